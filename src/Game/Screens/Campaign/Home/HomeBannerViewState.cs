/*
 * Holds a banner's lock flag and turns InvokeClicked calls into a click stream that others
 * subscribe to; both end when the state is disposed.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>A lobby banner: shown while locked, tapped like a button.</summary>
public sealed class HomeBannerViewState : AppViewState
{
    private readonly Subject<Unit> _onClicked = new();

    public ReactiveProperty<bool> IsLocked { get; } = new();

    public Observable<Unit> OnClicked => _onClicked;

    public void InvokeClicked() => _onClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        IsLocked.Dispose();
        _onClicked.Dispose();
    }
}
