/*
 * Drives a draggable card and a drop zone with simulated pointer input. The constructor places
 * both and makes every callback write a line to the shared Journal, so tests can assert which
 * callbacks ran and in what order. Tests choose the object types, press, move and release the
 * pointer, then compare the Journal, the log and the card's position. A drop is reported between
 * the card's lift and unlift, and the card then returns to where it started.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Widgets.DragDrop;
using static LastBasement.Game.Core.Services.Enums;

namespace LastBasement.Game.Tests.Shell.Widgets;

public sealed class DragAndDropTests : WidgetTest
{
    /// <summary>
    /// The centres of the boxes built in the constructor: 100 + 200 / 2 for the card, 850 + 300 / 2
    /// and 450 + 300 / 2 for the zone. Moving a box means changing these too.
    /// </summary>
    private static readonly Vector2 CardCenter = new(200f, 200f);
    private static readonly Vector2 ZoneCenter = new(1000f, 600f);
    private readonly Draggable _card;
    private readonly DropZone _zone;

    public DragAndDropTests()
    {
        var zoneImage = Box("Zone", 850f, 450f, 300f, 300f);
        _zone = zoneImage.AddComponent<DropZone>();
        // The index and the main flag reappear in the expected Journal lines, such as "preview
        // swap 2 True".
        _zone.PositionIndex = 2;
        _zone.IsMain = true;
        _zone.CollectionToPreviewCallback = (i, main) => Journal.Add($"collection to preview {i} {main}");
        _zone.PreviewSwapCallback = (i, main) => Journal.Add($"preview swap {i} {main}");
        _zone.PreviewToCollectionCallback = () => Journal.Add("preview to collection");
        _zone.UnitPreviewAddedCallback = i => Journal.Add($"unit added {i}");
        _zone.UnitPreviewClickedCallback = i => Journal.Add($"unit clicked {i}");
        _zone.UnitPreviewSwapCallback = i => Journal.Add($"unit swap {i}");

        // The card is drawn above the zone, so only its pass-through image lets the drop reach the zone.
        var cardImage = Box("Card", 100f, 100f, 200f, 200f);
        _card = cardImage.AddComponent<Draggable>();
        // The draggable turns off this image's raycast target during a drag and on again
        // afterwards.
        _card.IgnoreRaycast = cardImage;
        _card.OnObjectLiftCallback = () => Journal.Add("lift");
        _card.UnliftCallback = () => Journal.Add("unlift");
        Frame();
    }

    /// <summary>
    /// The meaning of a drop depends on both kinds: a loadout preview swaps on a preview zone but
    /// is removed on a collection zone. The last two rows mix loadout with survivor, so they expect
    /// no callback and only the general log line.
    /// </summary>
    public static TheoryData<DragObject, DropObject, string?, string?> Pairs => new()
    {
        // dragged kind, zone kind → the zone's callback (this zone: index 2, main) and its fixed log line
        { DragObject.FormationLoadoutCard, DropObject.FormationLoadoutPreview, "collection to preview 2 True", "Invoke Collection to Preview change callback" },
        { DragObject.FormationLoadoutPreview, DropObject.FormationLoadoutPreview, "preview swap 2 True", "Invoke Preview swap callback" },
        { DragObject.FormationLoadoutPreview, DropObject.FormationLoadoutCollection, "preview to collection", "Invoke Loadout Preview remove callback" },
        { DragObject.FormationSurvivorCard, DropObject.FormationSurvivorPreview, "unit added 2", "Invoke Unit Preview add callback" },
        { DragObject.FormationSurvivorPreview, DropObject.FormationSurvivorCollection, "unit clicked 2", "Invoke Unit Preview remove callback" },
        { DragObject.FormationSurvivorPreview, DropObject.FormationSurvivorPreview, "unit swap 2", "Invoke Unit Preview swap callback" },
        { DragObject.FormationSurvivorCard, DropObject.FormationLoadoutPreview, null, null },
        { DragObject.FormationLoadoutCard, DropObject.FormationSurvivorCollection, null, null },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_drop_reports_its_pair_between_the_lift_and_the_unlift(DragObject dragged, DropObject zone, string? callback, string? line)
    {
        _card.ObjectType = dragged;
        _zone.ObjectType = zone;

        DragTo(ZoneCenter);

        // The order matters: the zone must report before the card is put down.
        Assert.Equal(callback is null ? ["lift", "unlift"] : ["lift", callback, "unlift"], Journal);
        var expectedLines = line is null ? new[] { $"{dragged} dropped on {zone}" } : [$"{dragged} dropped on {zone}", line];
        Assert.Equal(expectedLines, Log.Infos);
        // The card was placed 100 from the left and 100 from the top; anchored Y grows upwards,
        // hence the minus sign.
        Assert.Equal(new Vector2(100f, -100f), _card.RectTransform.AnchoredPosition);
        Assert.True(_card.IgnoreRaycast!.RaycastTarget);
    }

    [Fact]
    public void A_missing_callback_still_writes_both_lines()
    {
        _card.ObjectType = DragObject.FormationSurvivorCard;
        _zone.ObjectType = DropObject.FormationSurvivorPreview;
        // Only the callback is removed. The pair is still recognised, so its own line must follow
        // the general one.
        _zone.UnitPreviewAddedCallback = null;

        DragTo(ZoneCenter);

        Assert.Equal(["FormationSurvivorCard dropped on FormationSurvivorPreview", "Invoke Unit Preview add callback"], Log.Infos);
    }

    [Fact]
    public void A_drag_released_outside_every_zone_snaps_back_with_only_lift_and_unlift()
    {
        _card.ObjectType = DragObject.FormationLoadoutCard;
        _zone.ObjectType = DropObject.FormationLoadoutPreview;

        // The zone covers 850 to 1150 across and 450 to 750 down, so this point misses it.
        DragTo(new Vector2(1700f, 900f));

        Assert.Equal(["lift", "unlift"], Journal);
        Assert.Empty(Log.Infos);
        Assert.Equal(new Vector2(100f, -100f), _card.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void While_dragged_the_object_follows_the_pointer_by_its_move_times_1080_over_the_screen_height()
    {
        Press(CardCenter);
        MoveTo(CardCenter + new Vector2(40f, 30f));
        var afterFirstMove = _card.RectTransform.AnchoredPosition;
        // A frame without pointer movement must not shift the card, so the move may not be applied
        // again each frame.
        Frame();
        var stillPointer = _card.RectTransform.AnchoredPosition;
        // This offset is counted from the press, not from the previous move, so the card ends 100
        // and 10 factors from its start, the sum of both moves.
        MoveTo(CardCenter + new Vector2(100f, 10f));

        var factor = Draggable.DragFactor;
        // The factor is read from Draggable so that the expectation holds at whatever screen
        // height the test runs. A pointer moving down by 30 lowers anchored Y, so that term is
        // subtracted.
        Assert.Equal(new Vector2(100f + 40f * factor, -100f - 30f * factor), afterFirstMove);
        Assert.Equal(afterFirstMove, stillPointer);
        Assert.Equal(new Vector2(100f + 100f * factor, -100f - 10f * factor), _card.RectTransform.AnchoredPosition);
        Assert.False(_card.IgnoreRaycast!.RaycastTarget);
    }

    [Fact]
    public void A_drop_of_something_that_is_not_a_draggable_is_ignored()
    {
        _zone.ObjectType = DropObject.FormationLoadoutPreview;
        // Without this witness an empty log would also fit a drop that never reached the zone.
        _zone.AddComponent<DropWitness>().Journal = Journal;
        Box("Sticker", 1300f, 100f, 200f, 200f).AddComponent<NotDraggable>();
        Frame();

        Press(new Vector2(1400f, 200f));
        // This point lies outside both boxes, so the drag is under way before the pointer enters
        // the zone.
        MoveTo(new Vector2(1200f, 400f));
        MoveTo(ZoneCenter);
        Release(ZoneCenter);

        Assert.Equal(["drop delivered"], Journal);
        Assert.Empty(Log.Infos);
    }

    /// <summary>
    /// Only the survivor preview reports clicks, through the same callback that a survivor preview
    /// dropped on the survivor collection uses.
    /// </summary>
    [Theory]
    [InlineData(DropObject.FormationSurvivorPreview, "unit clicked 2")]
    [InlineData(DropObject.FormationSurvivorCollection, null)]
    [InlineData(DropObject.FormationLoadoutPreview, null)]
    public void A_click_on_a_survivor_preview_zone_reports_its_index(DropObject zone, string? callback)
    {
        _zone.ObjectType = zone;

        Click(ZoneCenter);

        Assert.Equal(callback is null ? [] : [callback], Journal);
    }

    /// <summary>
    /// Presses the card, moves in four equal steps and releases at the target. Towards the zone's
    /// centre the pointer passes 400,300, then 600,400 and 800,500, and reaches 1000,600 before the
    /// release.
    /// </summary>
    private void DragTo(Vector2 to)
    {
        Press(CardCenter);
        for (var i = 1; i <= 4; i++)
        {
            MoveTo(Vector2.Lerp(CardCenter, to, i / 4f));
        }
        Release(to);
    }

    /// <summary>A drag source of another kind, which lets the pointer through to the zone it is dragged over.</summary>
    private sealed class NotDraggable : Behaviour, IDragHandler
    {
        public void OnDrag(PointerEventData eventData) => GetComponent<Image>()!.RaycastTarget = false;
    }

    /// <summary>Shows that the zone's object did receive the drop.</summary>
    private sealed class DropWitness : Behaviour, IDropHandler
    {
        /// <summary>
        /// The test replaces this list with its own Journal, so the delivery and any zone callback
        /// land in one sequence.
        /// </summary>
        public List<string> Journal { get; set; } = new();

        public void OnDrop(PointerEventData eventData) => Journal.Add("drop delivered");
    }
}
