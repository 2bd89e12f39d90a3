/*
 * Holds the values shown on one day card as observable properties. NewCommanderPagePresenter
 * writes them while it builds the cards, and NewCommanderItemView binds to them. The text and key
 * properties start as null and the flags as false, so a value the presenter skips stays that way.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Shop.NewCommander;

/// <summary>One day's card: its first reward (and on day 7 a second one), a survivor rig when the day gives one.</summary>
public sealed class NewCommanderItemViewState : AppViewState
{
    /// <summary>
    /// Stays null when the day's first reward is a survivor or has no item id (-1).
    /// </summary>
    private readonly ReactiveProperty<string?> _rewardIconImageKey = new();
    private readonly ReactiveProperty<string?> _rewardValueText = new();
    /// <summary>
    /// This key and the amount below it are written only for day 7, from the day's second reward
    /// row.
    /// </summary>
    private readonly ReactiveProperty<string?> _rewardIconImageKey1 = new();
    private readonly ReactiveProperty<string?> _rewardValueText1 = new();
    private readonly ReactiveProperty<string?> _dayText = new();
    private readonly ReactiveProperty<bool> _hasGlow = new();
    private readonly ReactiveProperty<bool> _hasClaimed = new();
    /// <summary>
    /// Stays null when the first reward's model id is -1.
    /// </summary>
    private readonly ReactiveProperty<string?> _skeletonResourceKey = new();

    public ReactiveProperty<string?> RewardImageIconKey => _rewardIconImageKey;

    public ReactiveProperty<string?> RewardValueText => _rewardValueText;

    public ReactiveProperty<string?> RewardImageIconKey1 => _rewardIconImageKey1;

    public ReactiveProperty<string?> RewardValueText1 => _rewardValueText1;

    public ReactiveProperty<string?> DayText => _dayText;

    public ReactiveProperty<bool> HasGlow => _hasGlow;

    public ReactiveProperty<bool> HasClaimed => _hasClaimed;

    public ReactiveProperty<string?> SkeletonResourceKey => _skeletonResourceKey;

    /// <summary>
    /// NewCommanderPageViewState calls this through Dispose for each card it owns; a property added
    /// above needs its own line here.
    /// </summary>
    protected override void DisposeInternal()
    {
        _rewardIconImageKey.Dispose();
        _rewardValueText.Dispose();
        _rewardIconImageKey1.Dispose();
        _rewardValueText1.Dispose();
        _dayText.Dispose();
        _hasGlow.Dispose();
        _hasClaimed.Dispose();
        _skeletonResourceKey.Dispose();
    }
}
