/*
 * Feeds scripted pointer, key and wheel input into InputState and checks what it reports after
 * each Update. Each Update counts as one frame: pressed, released, clicked and wheel values last
 * for that frame, while held and down last until the release. The script changes the source first,
 * and the state sees it only at the next Update.
 */
using System.Numerics;
using LastBasement.Engine.Input;

namespace LastBasement.Engine.Tests.Input;

public sealed class InputStateTests
{
    /// <summary>
    /// The limit is inclusive: a move of exactly DefaultClickSlop still clicks, and one unit more
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(InputState.DefaultClickSlop, true)]
    [InlineData(InputState.DefaultClickSlop + 1f, false)]
    [InlineData(300f, false)]
    public void A_click_is_a_press_and_release_close_together(float moved, bool clicked)
    {
        var source = new ScriptedInputSource();
        var input = new InputState();
        source.Press(new Vector2(100, 100));
        input.Update(source);
        Assert.True(input.PointerPressed);
        Assert.True(input.PointerHeld);

        source.Release(new Vector2(100 + moved, 100));
        input.Update(source);

        Assert.True(input.PointerReleased);
        Assert.False(input.PointerHeld);
        Assert.Equal(clicked, input.PointerClicked);
        // Nothing changed in the source, so this frame must clear the one-frame flags.
        input.Update(source);
        Assert.False(input.PointerReleased || input.PointerClicked || input.PointerPressed);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_still_a_click()
    {
        var source = new ScriptedInputSource();
        var input = new InputState();
        // An idle frame first, so that the tap starts from a known released state.
        input.Update(source);

        // The pointer is up again before the next Update, so comparing only the state at each
        // frame would miss the tap.
        source.Tap(new Vector2(40, 60));
        input.Update(source);

        Assert.True(input.PointerPressed && input.PointerReleased && input.PointerClicked);
        Assert.False(input.PointerHeld);
        Assert.Equal(new Vector2(40, 60), input.PressPosition);
        input.Update(source);
        Assert.False(input.PointerPressed || input.PointerReleased || input.PointerClicked);
    }

    [Fact]
    public void Keys_report_pressed_and_released_on_one_frame_only()
    {
        var source = new ScriptedInputSource();
        var input = new InputState();

        source.SetKey(Key.Q, true);
        input.Update(source);
        Assert.True(input.WasKeyPressed(Key.Q) && input.IsKeyDown(Key.Q));

        input.Update(source);
        Assert.False(input.WasKeyPressed(Key.Q));
        Assert.True(input.IsKeyDown(Key.Q));

        source.SetKey(Key.Q, false);
        input.Update(source);
        Assert.True(input.WasKeyReleased(Key.Q));
        Assert.False(input.IsKeyDown(Key.Q) || input.WasKeyPressed(Key.W));
    }

    [Fact]
    public void Wheel_is_reported_for_one_frame()
    {
        var source = new ScriptedInputSource { PendingWheel = 2f };
        var input = new InputState();

        input.Update(source);
        Assert.Equal(2f, input.Wheel);

        // The wheel amount is used up by the first Update, or scrolling would go on by itself.
        input.Update(source);
        Assert.Equal(0f, input.Wheel);
    }
}
