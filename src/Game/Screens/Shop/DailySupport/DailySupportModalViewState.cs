/*
 * Holds the ladder's item states, the countdown text and the close signal. The presenter fills the
 * list and writes the text, while the view reads both and reports closing through
 * InvokeCloseButtonClicked.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Shop.DailySupport;

public sealed class DailySupportModalViewState : AppViewState, IDailySupportModalState
{
    private readonly ReactiveProperty<string?> _resetOnText = new();
    private readonly Subject<Unit> _onCloseButtonClicked = new();

    public ReactiveProperty<string?> ResetOnText => _resetOnText;

    public Observable<Unit> CloseButtonCliked => _onCloseButtonClicked;

    /// <summary>Entry k is stage k; owned by this state.</summary>
    public List<DailySupportItemViewState> dailySupportItemViewStates { get; } = new();

    public void InvokeCloseButtonClicked() => _onCloseButtonClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _resetOnText.Dispose();
        _onCloseButtonClicked.Dispose();
        // Disposes whatever entries the presenter added, so they must not be used after the
        // modal's state is gone.
        foreach (var entry in dailySupportItemViewStates)
        {
            entry.Dispose();
        }
    }
}
