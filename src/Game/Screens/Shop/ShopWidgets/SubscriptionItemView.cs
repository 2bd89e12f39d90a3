/*
 * Fills a pass card from its SubscriptionItemViewState and reports clicks back to it, where they
 * are emitted with the SubscriptionId. The widget fields are assigned by
 * SubscriptionCardLayout.Build and must be set before Initialize runs.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>Carried by each pass's own card layout.</summary>
public sealed class SubscriptionItemView : AppView<SubscriptionItemViewState>
{
    public Text price = null!;

    public Text bonus = null!;

    public SceneObject bonusTag = null!;

    public SceneObject expiredObj = null!;

    public Text expiredTime = null!;

    public Button button = null!;

    protected override Task Initialize(SubscriptionItemViewState state)
    {
        this.BindEveryFrame(state.Price, text => price.Value = text ?? "");
        // A value of 30 shows "30%"; 0 or less hides the whole tag.
        this.BindEveryFrame(state.Percentage, percent =>
        {
            bonus.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
            GO.SetActive(bonusTag, percent > 0);
        });
        // The text doubles as the subscribed flag: null or empty hides the pill along with its
        // label.
        this.BindEveryFrame(state.ExpiredTime, text =>
        {
            expiredTime.Value = text ?? "";
            GO.SetActive(expiredObj, !string.IsNullOrEmpty(text));
        });
        button.SetOnClickDestination(state.InvokeSubscriptionItemClicked);
        return Task.CompletedTask;
    }
}
