/*
 * Ties a banner's visibility to its lock flag and passes taps to its state.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>The banner's own object is shown while its state is locked.</summary>
public sealed class HomeBannerView : AppView<HomeBannerViewState>
{
    public Button button = null!;

    protected override Task Initialize(HomeBannerViewState state)
    {
        // The binding follows later changes of the flag and is tied to this view's lifetime by
        // AddTo.
        SceneObject.SetActiveSelfSource(state.IsLocked).AddTo(this);
        button.SetOnClickDestination(state.InvokeClicked);
        return Task.CompletedTask;
    }
}
