/*
 * Checks the common, lockable and bonus buttons through their view states. Each test builds a
 * layout with a default label, initializes the view with a state, changes the state and reads the
 * view. Lock changes must show without a frame in between, while bonus changes must wait for the
 * next one.
 */
using LastBasement.Game.Shell.Widgets.Buttons;
using R3;

namespace LastBasement.Game.Tests.Shell.Widgets;

public sealed class ButtonTests : WidgetTest
{
    [Theory]
    [InlineData(null, "PLAY")]
    [InlineData("FIGHT", "FIGHT")]
    public void A_common_button_shows_its_name_or_keeps_the_layout_label(string? name, string shown)
    {
        var view = ButtonLayouts.Common(Canvas.Transform, "Play", "PLAY");
        using var state = new CommonButtonViewState { Name = name };
        var clicks = 0;
        state.OnClicked.Subscribe(_ => clicks++);

        RunUntil(view.InitializeAsync(state));
        view.Button.Click();
        // The second click comes in the same frame as the first, and both must be counted.
        view.Button.Click();

        Assert.Equal(shown, view.DisplayText.Value);
        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lock_decorations_switch_in_the_same_frame_and_a_locked_button_still_clicks(bool withUnlockedRoot)
    {
        var view = ButtonLayouts.Lockable(Canvas.Transform, "Shop", "SHOP");
        var unlocked = view.UnlockedRoot!;
        // The unlocked decoration is optional. Once detached from the view its object still
        // exists, and locking must leave it active, which the local variable lets the test check.
        if (!withUnlockedRoot)
        {
            view.UnlockedRoot = null;
        }
        using var state = new LockableButtonViewState();
        var clicks = 0;
        state.OnClicked.Subscribe(_ => clicks++);
        RunUntil(view.InitializeAsync(state));
        // Copies the flags before the lock is set, since the objects themselves change afterwards.
        var open = (view.LockedRoot!.ActiveSelf, unlocked.ActiveSelf);

        state.IsLocked.Value = true;
        view.Button.Click();

        Assert.Equal((false, true), open);
        Assert.True(view.LockedRoot.ActiveSelf);
        Assert.Equal(!withUnlockedRoot, unlocked.ActiveSelf);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_bonus_badge_and_amount_follow_at_the_next_frame()
    {
        var view = ButtonLayouts.Bonus(Canvas.Transform, "Chat", "CHAT");
        using var state = new BonusButtonViewState();
        RunUntil(view.InitializeAsync(state));

        state.IsBonusActive.Value = true;
        state.Amount.Value = "+50";
        // Read before any frame has run, so the badge is still hidden and the amount still empty.
        var sameFrame = (view.BonusContainer.ActiveSelf, view.Amount.Value);
        Frame();

        Assert.Equal((false, ""), sameFrame);
        Assert.Equal((true, "+50"), (view.BonusContainer.ActiveSelf, view.Amount.Value));
    }
}
