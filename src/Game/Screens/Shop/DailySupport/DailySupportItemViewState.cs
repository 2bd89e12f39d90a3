/*
 * Links one ladder tile to the presenter, which writes the reward and the three marker flags and
 * listens for the watch click. The flags are independent properties; the presenter keeps exactly
 * one of them true by comparing the watch count with the step.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Shop.DailySupport;

/// <summary>One step of the ladder: its first reward, how far the count is, and whether it is claimable, locked or claimed.</summary>
public sealed class DailySupportItemViewState : AppViewState, IDailySupportItemState
{
    private readonly ReactiveProperty<string?> _rewardImageKey = new();
    private readonly ReactiveProperty<string?> _rewardAmountText = new();
    private readonly ReactiveProperty<string?> _limitText = new();
    private readonly Subject<Unit> _onWatchButtonClickedSubject = new();
    /// <summary>
    /// The flags start false, so until the presenter fills the entry none of the markers is on.
    /// </summary>
    private readonly ReactiveProperty<bool> _hasGoClaim = new();
    private readonly ReactiveProperty<bool> _hasGoLimit = new();
    private readonly ReactiveProperty<bool> _hasGoClaimed = new();

    public ReactiveProperty<string?> RewardImageKey => _rewardImageKey;

    public ReactiveProperty<string?> RewardAmountText => _rewardAmountText;

    public ReactiveProperty<string?> LimitText => _limitText;

    /// <summary>
    /// Exposed as an observable, so a subscriber can listen but has to use InvokeWatchButtonClicked
    /// to raise it.
    /// </summary>
    public Observable<Unit> OnWatchButtonClicked => _onWatchButtonClickedSubject;

    public ReactiveProperty<bool> HasGoClaim => _hasGoClaim;

    public ReactiveProperty<bool> HasGoLimit => _hasGoLimit;

    public ReactiveProperty<bool> HasGoClaimed => _hasGoClaimed;

    /// <summary>
    /// Does not say which step was tapped; the presenter's subscription adds the stage number.
    /// </summary>
    public void InvokeWatchButtonClicked() => _onWatchButtonClickedSubject.OnNext(Unit.Default);

    /// <summary>
    /// Called through the modal state that owns the entry, so a tile's view must not dispose it
    /// itself.
    /// </summary>
    protected override void DisposeInternal()
    {
        _rewardImageKey.Dispose();
        _rewardAmountText.Dispose();
        _limitText.Dispose();
        _onWatchButtonClickedSubject.Dispose();
        _hasGoClaim.Dispose();
        _hasGoLimit.Dispose();
        _hasGoClaimed.Dispose();
    }
}
