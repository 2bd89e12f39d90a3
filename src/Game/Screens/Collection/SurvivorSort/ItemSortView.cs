using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorSort;

/// <summary>A sort option: it answers once its icon has loaded (at its laid-out size).</summary>
public sealed class ItemSortView : AppView<ItemSortViewState>
{
    public Image icon = null!;
    public Button button = null!;

    protected override async Task Initialize(ItemSortViewState viewState)
    {
        if (viewState.PotraitResourceKey.Value is { } key)
        {
            await AssetLoadUtility.ExceptionHandledLoad(icon, key);
        }
        button.SetOnClickDestination(((IItemSortState)viewState).InvokeItemSortClicked);
    }
}
