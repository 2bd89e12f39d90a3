/*
 * Holds what a bonus button shows and passes its clicks on: InvokeClicked pushes one unit into a
 * subject that OnClicked exposes as a stream to subscribe to, while both properties stay writable
 * from outside. A fresh state has the badge off and a null amount.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Shell.Widgets.Buttons;

/// <summary>A button with a bonus badge that can show or hide and an amount text.</summary>
public sealed class BonusButtonViewState : AppViewState, IBonusButtonState
{
    private readonly Subject<Unit> _onClickedSubject = new();
    private readonly ReactiveProperty<bool> _isBonusActive = new();
    private readonly ReactiveProperty<string?> _amount = new();

    public Observable<Unit> OnClicked => _onClickedSubject;

    public ReactiveProperty<bool> IsBonusActive => _isBonusActive;

    public ReactiveProperty<string?> Amount => _amount;

    public void InvokeClicked() => _onClickedSubject.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _onClickedSubject.Dispose();
        _isBonusActive.Dispose();
        _amount.Dispose();
    }
}
