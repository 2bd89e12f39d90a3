using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>A lobby button with a locked and an unlocked face; the page keeps one for its return.</summary>
public sealed class HomeButtonViewState : AppViewState
{
    private readonly Subject<Unit> _onClicked = new();

    public ReactiveProperty<bool> IsLocked { get; } = new();

    public string? Name { get; set; }

    public Observable<Unit> OnClicked => _onClicked;

    public void InvokeClicked() => _onClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        IsLocked.Dispose();
        _onClicked.Dispose();
    }
}
