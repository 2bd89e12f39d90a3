/*
 * Binds one day card's widgets to its view state. Each binding carries a value from the state into
 * a picture, a text or an object's visibility. The second reward is bound only where the layout
 * created its widgets. The survivor rig loads on its own, so Initialize finishes without waiting
 * for it.
 */
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.NewCommander;

/// <summary>A day's card; the second icon and amount exist on day 7 only (null elsewhere).</summary>
public sealed class NewCommanderItemView : AppView<NewCommanderItemViewState>
{
    /// <summary>
    /// Each rig loaded by a card is shown with this skin and animation, so its data needs both.
    /// </summary>
    public const string RigSkin = "1";
    public const string RigAnimation = "idle";

    public Image _rewardIconImage = null!;

    public Text _rewardValueText = null!;

    public Image? _rewardIconImage1;

    public Text? _rewardValueText1;

    public Text _dayText = null!;

    public SceneObject _glowEffect = null!;

    public SceneObject _hasClaimed = null!;

    public FigureGraphic _skeletonGraphic = null!;

    protected override Task Initialize(NewCommanderItemViewState state)
    {
        this.BindEveryFrame(state.RewardImageIconKey, key => ShopImages.Load(_rewardIconImage, key));
        this.BindEveryFrame(state.RewardValueText, text => _rewardValueText.Value = text ?? "");
        // Copying the field into a local gives the callback a non-null reference.
        if (_rewardIconImage1 is { } second)
        {
            this.BindEveryFrame(state.RewardImageIconKey1, key => ShopImages.Load(second, key));
        }
        if (_rewardValueText1 is { } secondText)
        {
            this.BindEveryFrame(state.RewardValueText1, text =>
            {
                // A null leaves the present text as it is, while the first amount turns null into
                // an empty text.
                if (text is not null)
                {
                    secondText.Value = text;
                }
            });
        }
        this.BindEveryFrame(state.DayText, text => _dayText.Value = text ?? "");
        this.BindEveryFrame(state.HasGlow, on => GO.SetActive(_glowEffect, on));
        this.BindEveryFrame(state.HasClaimed, on => GO.SetActive(_hasClaimed, on));
        this.BindEveryFrame(state.SkeletonResourceKey, key =>
        {
            // Days without a survivor keep a null key and load nothing.
            if (key is not null)
            {
                LoadRig(key).FireAndForget();
            }
        });
        return Task.CompletedTask;
    }

    private async Task LoadRig(string key)
    {
        await AssetLoadUtility.ExceptionHandledLoad(_skeletonGraphic, key);
        // The card can be destroyed during the await, and a load can end without data; in both
        // cases there is nothing to pose.
        if (_skeletonGraphic.IsDestroyed || _skeletonGraphic.Data is null)
        {
            return;
        }
        // Skin and animation are set before Rebuild, so the rebuilt figure uses them.
        _skeletonGraphic.Skin = RigSkin;
        _skeletonGraphic.Animation = RigAnimation;
        _skeletonGraphic.Rebuild();
    }
}
