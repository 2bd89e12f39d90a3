/*
 * Shows a main tab in its selected or idle look and passes taps to its state.
 * ShopRowLayouts.MainTab assigns the fields before Initialize binds them.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public sealed class MainCategoryTabView : AppView<MainCategoryTabViewState>
{
    public Text activeText = null!;

    public Text inactiveText = null!;

    public SceneObject selectedMask = null!;

    public Button button = null!;

    protected override Task Initialize(MainCategoryTabViewState state)
    {
        this.BindEveryFrame(state.CategoryName, name => activeText.Value = inactiveText.Value = name ?? "");
        this.BindEveryFrame(state.IsSelecting, on =>
        {
            GO.SetActive(selectedMask, on);
            // The active text needs no switch of its own, since it is a child of selectedMask; the
            // idle text hangs from the root and is toggled here.
            GO.SetActive(inactiveText.SceneObject, !on);
        });
        button.SetOnClickDestination(state.InvokeMainCategoryTabClicked);
        return Task.CompletedTask;
    }
}
