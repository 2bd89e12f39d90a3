/*
 * Drives simulated pointer input through small canvases and checks which object receives each
 * event, and in what order. A test builds overlapping or nested boxes, attaches handlers that
 * write "name:event" lines to the shared Events list, and compares that list after the input. A
 * frame is run between building the scene and pointing at it, so positions are solved before
 * anything is hit. Coordinates are screen pixels with y down, while anchored positions have y up.
 */
using System.Numerics;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UI;

public sealed class EventSystemTests : UiTest
{
    public static TheoryData<string, string> Overlaps => new()
    {
        // set-up of two overlapping boxes "lower" (first sibling) and "upper" → who gets the click
        { "plain", "upper" },
        { "upper not a raycast target", "lower" },
        { "upper group lets raycasts through", "lower" },
        { "upper canvas sorted below", "lower" },
        { "upper outside its mask", "lower" },
        { "upper canvas disabled", "lower" },
        { "upper object inactive", "lower" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void The_topmost_raycast_target_takes_the_pointer(string setup, string winner)
    {
        // Sort order 5 leaves room on both sides: a second canvas at 1 lies below this one and at
        // 10 above it.
        var lowerCanvas = NewCanvas(sortOrder: 5, "lower canvas");
        var upperCanvas = setup == "upper canvas sorted below" || setup == "upper canvas disabled" ? NewCanvas(sortOrder: 1, "upper canvas") : lowerCanvas;
        var lower = Box(lowerCanvas.Transform, "lower", 100, 100, 300, 300);
        var upperParent = setup == "upper outside its mask" ? Box(upperCanvas.Transform, "mask", 600, 600, 100, 100).Transform : upperCanvas.Transform;
        var upper = Box(upperParent, "upper", 100, 100, 300, 300);
        if (setup == "upper outside its mask")
        {
            upperParent.SceneObject.AddComponent<RectMask>();
            // The mask sits at (600, 600), so an offset of (-500, 500) with y up brings the box
            // back to (100, 100) on screen. It then covers the same area as "lower" but lies
            // wholly outside its mask, which is what must cost it the click.
            upper.Rect.Place(Alignment.UpperLeft, new Vector2(-500, 500), new Vector2(300, 300));
        }
        switch (setup)
        {
            case "upper not a raycast target":
                upper.RaycastTarget = false;
                break;
            case "upper group lets raycasts through":
                upper.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "upper canvas disabled":
                // Raised above the lower canvas first, so only the disabled state can explain why
                // "lower" wins.
                upperCanvas.SortOrder = 10;
                upperCanvas.Enabled = false;
                break;
            case "upper object inactive":
                upper.SceneObject.SetActive(false);
                break;
        }
        Probe(lower);
        Probe(upper);

        Frame();
        Click(200, 200);

        Assert.Contains($"{winner}:click", Events);
        // The winner's click alone is not enough: a click that also reached the other box must
        // fail the test.
        Assert.DoesNotContain(Events, e => e.EndsWith(":click", StringComparison.Ordinal) && !e.StartsWith(winner + ":", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_go_to_the_nearest_parent_that_handles_them()
    {
        var canvas = NewCanvas();
        var card = Box(canvas.Transform, "card", 100, 100, 300, 300);
        // The icon covers 110 to 160 on both axes, so the click at 120 hits it first. It has no
        // probe, and the events have to climb to the card.
        Box(card.Transform, "icon", 10, 10, 50, 50);
        Probe(card);
        Frame();

        Click(120, 120);

        Assert.Equal(["card:enter", "card:down", "card:up", "card:click"], Events);
    }

    public static TheoryData<float, string> Moves => new()
    {
        // how far the press moves before the release → events of the pressed box
        { 4f, "box:down box:up box:click" },
        { 30f, "box:down box:begin-drag box:up box:drop(box) box:end-drag" },
    };

    /// <summary>
    /// Both moves stay inside the box (100 to 400), so no exit is logged. After a 30 px move the
    /// box lies under the pointer at the release and so becomes its own drop target, and the click
    /// is left out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void The_drag_threshold_separates_clicks_from_drags(float distance, string expected)
    {
        var canvas = NewCanvas();
        var box = Box(canvas.Transform, "box", 100, 100, 300, 300);
        // Hides the repeated drag entries, so the expected text does not depend on how many moves
        // the drag is made of.
        Probe(box).Quiet = true;
        Frame();

        Drag(new Vector2(200, 200), new Vector2(200 + distance, 200));

        Assert.Equal(expected, string.Join(' ', Events.Where(e => !e.EndsWith("enter", StringComparison.Ordinal))));
    }

    [Fact]
    public void A_drop_reaches_the_zone_under_the_pointer_before_the_drag_ends()
    {
        var canvas = NewCanvas();
        var zone = Box(canvas.Transform, "zone", 600, 100, 300, 300);
        // Created after the zone, so it lies on top. Dragged 500 px to the right it covers the
        // release point, and the zone is found only because FollowPointer turns off the card's
        // raycast target.
        var card = Box(canvas.Transform, "card", 100, 100, 200, 200);
        var follow = card.AddComponent<FollowPointer>();
        follow.Log = Events;
        Probe(zone).Quiet = true;
        Frame();

        Drag(new Vector2(200, 200), new Vector2(700, 200));

        Assert.Equal(["card:lift", "zone:enter", "zone:drop(card)", "card:unlift"], Events);
        // The end of the drag put the card back where it started.
        Assert.Equal(new Vector2(100, -100), card.Rect.AnchoredPosition);
    }

    /// <summary>
    /// The panel spans 100 to 500 and the button 150 to 250. Moving from 120 to 170 enters the
    /// button without leaving the panel, because a parent stays entered while the pointer is over
    /// its child.
    /// </summary>
    [Fact]
    public void Enter_and_exit_follow_the_pointer_across_nested_objects()
    {
        var canvas = NewCanvas();
        var panel = Box(canvas.Transform, "panel", 100, 100, 400, 400);
        var button = Box(panel.Transform, "button", 50, 50, 100, 100);
        Probe(panel);
        Probe(button);
        Frame();

        MoveTo(120, 120);
        MoveTo(170, 170);
        MoveTo(300, 300);
        MoveTo(900, 900);

        Assert.Equal(["panel:enter", "button:enter", "button:exit", "panel:exit"], Events);
    }

    [Fact]
    public void Blocked_input_reaches_nothing_and_ends_a_press_without_a_click()
    {
        var canvas = NewCanvas();
        var box = Box(canvas.Transform, "box", 100, 100, 300, 300);
        Probe(box).Quiet = true;
        var transition = false;
        // The predicate captures the local variable, so flipping it blocks or frees input without
        // registering again.
        using var blocker = Ui.Events.AddInputBlocker(() => transition);
        Frame();

        Press(200, 200);
        transition = true;
        // Released while blocked: the box still gets its up and exit, so it is not left pressed,
        // but no click.
        Release(200, 200);
        Click(200, 200);
        transition = false;
        Ui.Events.BlockInput = true;
        Click(200, 200);
        Ui.Events.BlockInput = false;
        Click(200, 200);

        // The first four entries are the interrupted press. The two blocked clicks add nothing,
        // and the last click starts afresh with an enter.
        Assert.Equal(["box:enter", "box:down", "box:up", "box:exit", "box:enter", "box:down", "box:up", "box:click"], Events);
    }

    [Fact]
    public void The_shield_claims_points_over_ui_targets_only()
    {
        var canvas = NewCanvas();
        Box(canvas.Transform, "box", 100, 100, 300, 300);
        Frame();
        var shield = new UiPointerShield(Ui.Events);

        Assert.True(shield.ContainsPoint(new Vector2(200, 200)));
        Assert.False(shield.ContainsPoint(new Vector2(800, 800)));
    }

    /// <summary>A card that follows the drag and springs back, logging lift and unlift like the game's draggables.</summary>
    private sealed class FollowPointer : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Anchored position when the drag began, kept for OnEndDrag to restore.
        /// </summary>
        private Vector2 _start;

        /// <summary>
        /// The test replaces this list with the shared one, so lift and unlift fall in order among
        /// the zone's entries.
        /// </summary>
        public List<string> Log { get; set; } = new();

        public void OnBeginDrag(PointerEventData eventData)
        {
            var rect = GetComponent<UiRect>()!;
            _start = rect.AnchoredPosition;
            // Without this the card would catch the pointer itself and hide the drop zone beneath
            // it.
            GetComponent<Graphic>()!.RaycastTarget = false;
            Log.Add("card:lift");
        }

        public void OnDrag(PointerEventData eventData) => GetComponent<UiRect>()!.AnchoredPosition += eventData.AnchoredDelta;

        public void OnEndDrag(PointerEventData eventData)
        {
            GetComponent<UiRect>()!.AnchoredPosition = _start;
            GetComponent<Graphic>()!.RaycastTarget = true;
            Log.Add("card:unlift");
        }
    }
}
