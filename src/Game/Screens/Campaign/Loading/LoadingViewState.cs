using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.Loading;

public sealed class LoadingViewState : AppViewState
{
    /// <summary>Started by the view once it is bound; the presenter sets it.</summary>
    public Action? LoadingCallback { get; set; }

    protected override void DisposeInternal()
    {
    }
}
