using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Shell.Widgets.Buttons;

/// <summary>A labelled button whose decoration shows whether its feature is locked; a locked button still clicks.</summary>
public sealed class LockableButtonViewState : AppViewState, ILockableButtonState
{
    private readonly ReactiveProperty<bool> _isLocked = new();
    private readonly Subject<Unit> _onClickedSubject = new();

    public ReactiveProperty<bool> IsLocked => _isLocked;

    public Observable<Unit> OnClicked => _onClickedSubject;

    /// <summary>Set before the view is initialised.</summary>
    public string? Name { get; set; }

    public void InvokeClicked() => _onClickedSubject.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _onClickedSubject.Dispose();
        _isLocked.Dispose();
    }
}
