/*
 * Draws one step of the daily reward ladder from its item state. Initialize binds picture, texts
 * and markers, so when the presenter refills the state after a watched ad the tile changes without
 * being initialized again. The watch click goes back through the state to the presenter, which
 * decides whether the step may be watched.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.DailySupport;

public sealed class DailySupportItemView : AppView<DailySupportItemViewState>
{
    public Image _rewardImage = null!;

    public Text _rewardAmountText = null!;

    public Text _limitText = null!;

    /// <summary>Lies on the claimable marker, so only the claimable step offers it.</summary>
    public Button _watchButton = null!;

    public SceneObject _goClaim = null!;

    public SceneObject _goLimit = null!;

    public SceneObject _goClaimed = null!;

    public SceneObject _goGray = null!;

    protected override Task Initialize(DailySupportItemViewState state)
    {
        // The key is passed on even when null, whereas the two texts turn null into an empty
        // string.
        this.BindEveryFrame(state.RewardImageKey, key => ShopImages.Load(_rewardImage, key));
        this.BindEveryFrame(state.RewardAmountText, text => _rewardAmountText.Value = text ?? "");
        this.BindEveryFrame(state.LimitText, text => _limitText.Value = text ?? "");
        this.BindEveryFrame(state.HasGoClaim, on => GO.SetActive(_goClaim, on));
        this.BindEveryFrame(state.HasGoLimit, on => GO.SetActive(_goLimit, on));
        // Tick and grey veil share one flag, so they cannot show separately.
        this.BindEveryFrame(state.HasGoClaimed, on =>
        {
            GO.SetActive(_goClaimed, on);
            GO.SetActive(_goGray, on);
        });
        _watchButton.SetOnClickDestination(state.InvokeWatchButtonClicked);
        return Task.CompletedTask;
    }
}
