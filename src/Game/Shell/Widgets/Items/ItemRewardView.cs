using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Widgets.Items;

/// <summary>
/// An item granted: the amount (no text at 0 or less), the icon, shown only while the amount is above 0,
/// and the first-clear sticker; each value follows once per frame.
/// </summary>
public sealed class ItemRewardView : AppView<ItemRewardViewState>
{
    /// <summary>The whole slot; the owning view decides whether it shows.</summary>
    public SceneObject Container { get; set; } = null!;

    public Text Amount { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public SceneObject FirstTimeSticker { get; set; } = null!;

    protected override Task Initialize(ItemRewardViewState viewState)
    {
        // The icon's visibility follows the amount too, so a reused slot never shows "5" without its icon.
        this.BindEveryFrame(viewState.Amount, amount =>
        {
            Amount.Value = amount <= 0 ? "" : amount.ToString(CultureInfo.InvariantCulture);
            GO.SetActive(Icon.SceneObject, amount > 0);
        });
        this.BindEveryFrame(viewState.ImageResourceKey, key =>
        {
            if (key is not null)
            {
                ItemIcon.LoadNativeSize(Icon, viewState.ImageResourceKey.Value ?? key).FireAndForget();
            }
        });
        this.BindEveryFrame(viewState.IsFirstTime, firstTime => GO.SetActive(FirstTimeSticker, firstTime));
        return Task.CompletedTask;
    }
}
