/*
 * Taps a locked difficulty tab and follows its toast from start to end. The same tab is tapped
 * again while the toast is still in the air, and the tags are compared last to show that Normal
 * stayed chosen.
 */
using LastBasement.Game.Screens.Campaign.StageSelect;
using LastBasement.Game.Tests.Screens.Shop;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The stage select's locked difficulty tabs on a fresh save: a tap floats a toast instead of switching.</summary>
public sealed class StageSelectLockTests
{
    /// <summary>
    /// The widgets are given as functions because the view does not exist yet when the cases are
    /// built; each test applies them to the view it has opened.
    /// </summary>
    public static TheoryData<Func<StageSelectView, Engine.UI.Button>, Func<StageSelectView, Engine.UI.Text>, StageSelectView.FloatingPosition> Locked => new()
    {
        { v => v.hardButton, v => v.hardToastText, StageSelectView.FloatingPosition.HardButton },
        { v => v.nightmareButton, v => v.nightmareToastText, StageSelectView.FloatingPosition.NightmareButton },
    };

    [Theory]
    [MemberData(nameof(Locked))]
    public void A_locked_tab_floats_its_toast_up_while_it_fades_one_at_a_time_and_the_map_stays_on_normal(
        Func<StageSelectView, Engine.UI.Button> tab, Func<StageSelectView, Engine.UI.Text> toast, StageSelectView.FloatingPosition which)
    {
        using var f = new ShopScreens();
        f.Service.OpenStageSelectPage(-1, 1);
        f.Settle();
        var view = f.Top<StageSelectView>();
        var text = toast(view);
        var start = text.Rect.AnchoredPosition;

        tab(view).Click();
        f.Game.RunFor(1f);
        Assert.True(view.IsFloating(which));
        // After one second the toast is about half faded, so it is caught in mid-flight.
        Assert.InRange(text.Rect.AnchoredPosition.Y - start.Y, 20f, 30f);
        Assert.InRange(text.Alpha, 0.4f, 0.6f);
        // This second tap must not restart the toast: a restarted one would be only about half way
        // after the next 1.1 seconds, not gone.
        tab(view).Click();
        f.Game.RunFor(1.1f);

        Assert.False(view.IsFloating(which));
        Assert.False(text.SceneObject.ActiveSelf);
        Assert.Equal(start, text.Rect.AnchoredPosition);
        // Normal's tag stays dropped below the other two.
        Assert.True(view.normalTag.target.AnchoredPosition.Y < view.hardTag.target.AnchoredPosition.Y);
        Assert.Equal(view.hardTag.target.AnchoredPosition.Y, view.nightmareTag.target.AnchoredPosition.Y);
    }
}
