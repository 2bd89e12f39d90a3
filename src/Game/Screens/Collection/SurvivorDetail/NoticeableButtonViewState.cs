/*
 * Holds whether a button's badge is due and turns the button's taps into an observable.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>A button with a badge that calls for attention when the action is possible.</summary>
public sealed class NoticeableButtonViewState : AppViewState, INoticeableButtonState
{
    private readonly Subject<Unit> _onNociteableButtonClicked = new();

    /// <summary>
    /// NoticeableButtonView reads this once in Initialize, so a later change does not move the
    /// badge by itself.
    /// </summary>
    public ReactiveProperty<bool> Upgradeable { get; } = new();

    public Observable<Unit> OnNociteableButtonClicked => _onNociteableButtonClicked;

    void INoticeableButtonState.InvokeNoticeableButtonClicked() => _onNociteableButtonClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        Upgradeable.Dispose();
        _onNociteableButtonClicked.Dispose();
    }
}
