/*
 * Shows one sub tab from its SubcategoryTabViewState: the name, the selected or unselected look,
 * and a button that reports clicks to the state.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public sealed class SubcategoryTabView : AppView<SubcategoryTabViewState>
{
    public Text activeText = null!;

    public Text inactiveText = null!;

    public SceneObject selectedMask = null!;

    public SceneObject inactiveMask = null!;

    public Button button = null!;

    protected override Task Initialize(SubcategoryTabViewState state)
    {
        // Both labels get the same name, so a change of selection needs no text update.
        this.BindEveryFrame(state.CategoryName, name => activeText.Value = inactiveText.Value = name ?? "");
        this.BindEveryFrame(state.IsSelecting, on =>
        {
            // The two masks are opposites, so each update leaves exactly one active.
            GO.SetActive(selectedMask, on);
            GO.SetActive(inactiveMask, !on);
        });
        button.SetOnClickDestination(state.InvokeSubcategoryTabClicked);
        return Task.CompletedTask;
    }
}
