/*
 * Checks buttons, toggles, sliders, dropdowns and scroll lists through scripted pointer input, not
 * by calling their handlers. Tests place a widget at a known screen rectangle, run a frame, act at
 * pixel positions inside or outside it, then compare the state and the published values. NewButton
 * and NewScroll build the two layouts that several tests share, and the numbers in the cases
 * depend on their positions and sizes.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using R3;

namespace LastBasement.Engine.Tests.UI;

public sealed class WidgetTests : UiTest
{
    /// <summary>
    /// Four different colours, so that a tint taken from the wrong state fails the comparison.
    /// </summary>
    private static readonly ColorBlock Tints = new(Color.White, new Color(1, 1, 1), new Color(2, 2, 2), new Color(3, 3, 3));

    public static TheoryData<string, SelectionState> ButtonStates => new()
    {
        { "away", SelectionState.Normal },
        { "over", SelectionState.Highlighted },
        { "held", SelectionState.Pressed },
        { "held, moved off", SelectionState.Normal },
        { "not interactable", SelectionState.Disabled },
        { "group not interactable", SelectionState.Disabled },
    };

    [Theory]
    [MemberData(nameof(ButtonStates))]
    public void Buttons_tint_their_graphic_by_state(string pointer, SelectionState expected)
    {
        var button = NewButton();
        button.Interactable = pointer != "not interactable";
        if (pointer == "group not interactable")
        {
            // The group sits on the panel above the button, so the button itself stays
            // interactable and must take the disabled state from its parent.
            button.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        }
        Frame();

        switch (pointer)
        {
            case "away":
                MoveTo(1500, 900);
                break;
            case "held":
                Press(200, 200);
                break;
            case "held, moved off":
                // The button is not released after moving off, so the expected Normal state comes
                // from leaving it while held.
                Press(200, 200);
                MoveTo(1500, 900);
                break;
            // Both disabled cases also hover over the button, which shows that Disabled wins over
            // Highlighted.
            default:
                MoveTo(200, 200);
                break;
        }

        Assert.Equal(expected, button.State);
        Assert.Equal(Tints.For(expected), button.TargetGraphic!.TransitionTint);
    }

    [Fact]
    public void Clicks_are_published_only_while_interactable_and_survive_a_throwing_listener()
    {
        var button = NewButton();
        var clicks = 0;
        // Subscribed before the counting listener, so the count also shows that an exception in
        // one listener does not keep the click from the next, nor from later clicks.
        using var throwing = button.OnClick.Subscribe(_ => throw new InvalidOperationException("boom"));
        using var counting = button.AddListener(() => clicks++);
        var downs = 0;
        using var down = button.PointerDowns.Subscribe(_ => downs++);
        Frame();

        Click(200, 200);
        button.Interactable = false;
        Click(200, 200);
        button.Interactable = true;
        Click(200, 200);

        // Of three clicks the middle one falls while the button is not interactable, and it counts
        // neither as a click nor as a pointer down.
        Assert.Equal(2, clicks);
        Assert.Equal(2, downs);
    }

    [Fact]
    public void Toggles_flip_on_click_and_show_their_checkmark()
    {
        var canvas = NewCanvas();
        var toggle = UiBuilder.Toggle(canvas.Transform, "toggle", "Sound");
        toggle.Rect.Place(Alignment.UpperLeft, new Vector2(100, -100), new Vector2(320, 64));
        var values = new List<bool>();
        using var _ = toggle.OnValueChanged.Subscribe(values.Add);
        Frame();

        Click(130, 130);
        Click(130, 130);
        toggle.IsOn = true;
        // Setting the value it already has publishes nothing: the two clicks give true and false,
        // the first assignment gives true, and this one adds no fourth entry.
        toggle.IsOn = true;

        Assert.Equal([true, false, true], values);
        Assert.True(toggle.Checkmark!.Enabled);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 200f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 200f, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, 50f, 0f)]
    [InlineData(SliderDirection.LeftToRight, 900f, 1f)]
    public void Sliders_take_the_value_under_the_pointer(SliderDirection direction, float x, float expected)
    {
        var canvas = NewCanvas();
        var slider = UiBuilder.Slider(canvas.Transform, "slider");
        // The track runs from x 100 to 500. At x 200 the value is (200 - 100) / 400 = 0.25, or
        // 0.75 from right to left; x 50 and 900 lie outside and are held at 0 and 1.
        slider.Rect.Place(Alignment.UpperLeft, new Vector2(100, -100), new Vector2(400, 40));
        slider.Direction = direction;
        var values = new List<float>();
        using var _ = slider.OnValueChanged.Subscribe(values.Add);
        Frame();

        // The press has to land on the slider, so it starts at the middle and only the move goes
        // to x, which may be outside.
        Press(300, 120);
        MoveTo(x, 120);
        Release(x, 120);
        Frame();

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, values[^1], 3);
        // Compares the moving edge of the fill: its right edge from left to right, its left edge
        // otherwise. At 0.75 from right to left that edge is 0.25 * 400 = 100 px from the track's
        // start.
        Assert.Equal(direction == SliderDirection.LeftToRight ? expected * 400f : (1f - expected) * 400f, slider.FillRect!.ScreenRect.X - 100f + (direction == SliderDirection.LeftToRight ? slider.FillRect.ScreenRect.Width : 0f), 1);
    }

    [Fact]
    public void Dropdowns_open_a_list_above_everything_and_choose_an_option()
    {
        var canvas = NewCanvas();
        var dropdown = UiBuilder.Dropdown(canvas.Transform, "language", ["English", "Deutsch", "日本語"]);
        dropdown.Rect.Place(Alignment.UpperLeft, new Vector2(100, -100), new Vector2(360, 72));
        NewCanvas(sortOrder: 50, "modal");
        var chosen = new List<string>();
        using var _ = dropdown.OnValueChanged.Subscribe(i => chosen.Add(dropdown.Options[i]));
        Frame();

        Click(200, 130);
        Assert.True(dropdown.IsOpen);
        // Second item: the list starts under the caption at y 172 (8 px padding, 64 px rows).
        Click(200, 172 + 8 + 64 + 32);
        Frame();

        Assert.False(dropdown.IsOpen);
        Assert.Equal(["Deutsch"], chosen);
        Assert.Equal("Deutsch", dropdown.CaptionText!.Value);

        // Opens the list again and clicks far outside it, which must close it and keep the chosen
        // index 1.
        Click(200, 130);
        Click(1500, 900);
        Frame();
        Assert.False(dropdown.IsOpen);
        Assert.Equal(1, dropdown.Value);
    }

    /// <summary>
    /// The viewport is 400 px high, so content of 1000 can scroll by 600: a drag of 900 ends there,
    /// and a downward drag settles back at 0. Content of 300 fits and does not stay scrolled.
    /// </summary>
    public static TheoryData<float, float, float> Scrolls => new()
    {
        // drag distance up (pixels), content height → content offset after settling (y up)
        { 100f, 1000f, 100f },
        { 900f, 1000f, 600f },
        { -200f, 1000f, 0f },
        { 300f, 300f, 0f },
    };

    [Theory]
    [MemberData(nameof(Scrolls))]
    public void Scroll_lists_stay_within_their_content(float dragUp, float contentHeight, float expected)
    {
        var (scroll, content) = NewScroll(contentHeight);
        // Without this the list could coast on after the release, and the offset would no longer
        // equal the drag distance.
        scroll.Inertia = false;
        Frame();

        Drag(new Vector2(300, 700), new Vector2(300, 700 - dragUp), steps: 8);
        Frame();

        Assert.Equal(expected, content.AnchoredPosition.Y, 2);
        // The range is content minus viewport, 600 for 1000 px. For 300 px it would be -100, so
        // the divisor is held at 1 and the expected result stays 0.
        Assert.Equal(expected / MathF.Max(1f, contentHeight - 400f), scroll.NormalizedPosition.Y, 2);
    }

    /// <summary>
    /// A wheel value of -2 scrolls 120 px, so 60 px per unit. 2 would scroll above the top and
    /// stays at 0; -100 would ask for 6000 and stops at the end, 600.
    /// </summary>
    [Theory]
    [InlineData(-2f, 120f)]
    [InlineData(2f, 0f)]
    [InlineData(-100f, 600f)]
    public void The_wheel_scrolls_by_steps_within_bounds(float wheel, float expected)
    {
        var (scroll, content) = NewScroll(1000f);
        Frame();

        Source.Pointer = new Vector2(300, 600);
        Source.PendingWheel = wheel;
        Frame(2);

        Assert.Equal(expected, content.AnchoredPosition.Y, 2);
        // Wheel steps leave no velocity behind, although inertia has not been switched off here.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_a_list_scrolls_and_does_not_click()
    {
        var (scroll, content) = NewScroll(1000f);
        scroll.Inertia = false;
        var button = content.GetComponentInChildren<Button>()!;
        var clicks = 0;
        using var _ = button.AddListener(() => clicks++);
        Frame();

        Drag(new Vector2(300, 700), new Vector2(300, 600));
        // The drag began on the same button at the same point. The single counted click must come
        // from this call, and the pointer still rests on the button afterwards, hence Highlighted.
        Click(300, 700);

        Assert.Equal(100f, content.AnchoredPosition.Y, 2);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Highlighted, button.State);
    }

    [Fact]
    public void A_flicked_list_coasts_and_slows_down_until_it_stops()
    {
        // A tall content leaves 4600 px of range, far more than the 200 px drag, so there is room
        // to coast.
        var (scroll, content) = NewScroll(5000f);
        Frame();

        Drag(new Vector2(300, 700), new Vector2(300, 500), steps: 4);
        // Taken right after the release frame; any further offset comes from inertia, as the
        // pointer no longer drags.
        var released = content.AnchoredPosition.Y;
        Frame();
        var speed = scroll.Velocity.Y;
        Frame(600);

        Assert.True(speed > 0f);
        Assert.True(content.AnchoredPosition.Y > released);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    private Button NewButton()
    {
        var canvas = NewCanvas();
        // The panel between canvas and button gives tests a parent on which to put a CanvasGroup.
        // The button covers 100 to 400 on both axes.
        var panel = UiBuilder.Node(canvas.Transform, "panel").Stretch();
        var button = UiBuilder.Button(panel.Transform, "button", "Play");
        button.Rect.Place(Alignment.UpperLeft, new Vector2(100, -100), new Vector2(300, 300));
        button.Colors = Tints;
        return button;
    }

    private (ScrollRect Scroll, UiRect Content) NewScroll(float contentHeight)
    {
        var canvas = NewCanvas();
        // The viewport covers x 100 to 500 and y 400 to 800 on screen; pointer positions in the
        // scroll tests must start inside it.
        var area = UiBuilder.Node(canvas.Transform, "area").Place(Alignment.UpperLeft, new Vector2(100, -400), new Vector2(400, 400));
        var scroll = UiBuilder.ScrollList(area.Transform, "list", out var content);
        scroll.GetComponent<UiRect>()!.Stretch();
        var item = UiBuilder.Button(content.Transform, "item", "Item");
        // The list adds 32 px around its single item, so the item is made that much shorter to
        // bring the content to contentHeight.
        item.Rect.SizeDelta = new Vector2(0, contentHeight - 32f);
        return (scroll, content);
    }
}
