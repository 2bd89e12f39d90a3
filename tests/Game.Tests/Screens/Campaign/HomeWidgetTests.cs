/*
 * Builds the home button and banner views by hand from scene objects, as there is no layout to do
 * it, and binds each to a view state. The view's fields must be filled before InitializeAsync,
 * which connects them to the state. After that the tests change the state's lock flag and read
 * which objects are active.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Campaign.Home;
using LastBasement.Game.Tests.Shell.Support;
using R3;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The lobby's button and banner widgets, which no layout of the game uses, bound on their own.</summary>
public sealed class HomeWidgetTests : ShellTest
{
    [Fact]
    public void A_home_button_shows_the_face_of_its_flag_as_it_changes_with_its_name_on_both_and_forwards_taps()
    {
        var holder = new SceneObject("ReturnButton");
        var view = holder.AddComponent<HomeButtonView>();
        view.button = holder.AddComponent<Button>();
        view.lockedRoot = new SceneObject("Locked", holder.Transform);
        view.unlockedRoot = new SceneObject("Unlocked", holder.Transform);
        view.locked = view.lockedRoot.AddComponent<Text>();
        view.unlocked = view.unlockedRoot.AddComponent<Text>();
        using var state = new HomeButtonViewState { Name = "Return" };
        var taps = 0;
        state.OnClicked.Subscribe(_ => taps++);

        RunUntil(view.InitializeAsync(state));
        Assert.Equal(["Return", "Return"], new[] { view.locked.Value, view.unlocked.Value });
        // A new state starts unlocked, so the unlocked face shows first.
        Assert.Equal((false, true), (view.lockedRoot.ActiveSelf, view.unlockedRoot.ActiveSelf));
        // The faces swap as soon as the flag changes, with no frame stepped in between.
        state.IsLocked.Value = true;
        Assert.Equal((true, false), (view.lockedRoot.ActiveSelf, view.unlockedRoot.ActiveSelf));
        // Clicked while locked: the view forwards the tap all the same and leaves the decision to
        // whoever subscribes.
        view.button.Click();

        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_banner_is_shown_only_while_its_state_is_locked()
    {
        var banner = new SceneObject("Banner");
        var view = banner.AddComponent<HomeBannerView>();
        view.button = banner.AddComponent<Button>();
        using var state = new HomeBannerViewState();

        RunUntil(view.InitializeAsync(state));
        // The default state is unlocked, so binding alone hides the banner.
        Assert.False(banner.ActiveSelf);
        state.IsLocked.Value = true;

        Assert.True(banner.ActiveSelf);
    }
}
