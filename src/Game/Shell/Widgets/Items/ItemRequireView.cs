using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Widgets.Items;

/// <summary>An item an action costs: icon and amount, hidden as a whole while disabled; each value follows once per frame.</summary>
public sealed class ItemRequireView : AppView<ItemRequireViewState>
{
    public SceneObject Container { get; set; } = null!;

    public Text Amount { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    protected override Task Initialize(ItemRequireViewState viewState)
    {
        this.BindEveryFrame(viewState.IsDisabled, disabled => GO.SetActive(Container, !disabled));
        this.BindEveryFrame(viewState.Amount, amount => Amount.Value = amount ?? "");
        this.BindEveryFrame(viewState.ImageResourceKey, key =>
        {
            if (key is not null)
            {
                ItemIcon.LoadNativeSize(Icon, viewState.ImageResourceKey.Value ?? key).FireAndForget();
            }
        });
        return Task.CompletedTask;
    }
}
