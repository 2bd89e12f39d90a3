using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Shell.Widgets.Items;

/// <summary>
/// One item a stage, battle or pack grants. <see cref="RewardId"/> is read back by the owner;
/// <see cref="IsDisabled"/> is for the owning view, the widget does not read it.
/// </summary>
public sealed class ItemRewardViewState : AppViewState
{
    private readonly ReactiveProperty<int> _rewardId = new();
    private readonly ReactiveProperty<int> _amount = new();
    private readonly ReactiveProperty<string?> _imageResourceKey = new();
    private readonly ReactiveProperty<bool> _isDisabled = new();
    private readonly ReactiveProperty<bool> _isFirstTime = new();

    public ReactiveProperty<int> RewardId => _rewardId;

    public ReactiveProperty<int> Amount => _amount;

    public ReactiveProperty<string?> ImageResourceKey => _imageResourceKey;

    public ReactiveProperty<bool> IsDisabled => _isDisabled;

    public ReactiveProperty<bool> IsFirstTime => _isFirstTime;

    /// <summary>Shows <paramref name="amount"/> of item <paramref name="itemId"/> with the item's icon.</summary>
    public void SetReward(int itemId, int amount, bool isFirstTime = false)
    {
        RewardId.Value = itemId;
        Amount.Value = amount;
        ImageResourceKey.Value = Constant.Textures.GetItemModel(itemId);
        IsFirstTime.Value = isFirstTime;
    }

    protected override void DisposeInternal()
    {
        _rewardId.Dispose();
        _amount.Dispose();
        _imageResourceKey.Dispose();
        _isDisabled.Dispose();
        _isFirstTime.Dispose();
    }
}
