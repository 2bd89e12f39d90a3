/*
 * Wires the return button, then hands each option's state to an ItemSortView. The stat views
 * already exist in the layout, while Fill creates the group and role views from the template.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorSort;

/// <summary>The sort modal: five stat pictures, then a row of group icons and a row of role icons copied from one template.</summary>
public sealed class SurvivorSortModalView : AppView<SurvivorSortModalViewState>
{
    public List<ItemSortView> statSortOption = new();
    public Button returnButton = null!;
    public Transform groupContainer = null!;
    public Transform roleContainer = null!;
    public Prefab sortItem = null!;

    protected override async Task Initialize(SurvivorSortModalViewState viewState)
    {
        returnButton.SetOnClickDestination(((ISurvivorSortModalState)viewState).InvokeReturnButtonClicked);
        // Zip pairs by index and stops at the shorter list, so a tile without a state gets no
        // click.
        await Task.WhenAll(statSortOption.Zip(viewState.StatSortOptions, (view, state) => view.InitializeAsync(state)));
        await Fill(groupContainer, viewState.GroupSortOptions, "GroupOption");
        await Fill(roleContainer, viewState.RoleSortOptions, "RoleOption");
    }

    private Task Fill(Transform container, List<ItemSortViewState> options, string name)
    {
        GO.Clear(container);
        var started = new List<Task>();
        foreach (var option in options)
        {
            var copy = SceneObject.Instantiate(sortItem, container);
            copy.Name = name + option.Id;
            // Started without waiting, so a row's icons load side by side; the returned task ends
            // when the slowest is done.
            started.Add(copy.GetComponent<ItemSortView>()!.InitializeAsync(option));
            GO.SetActive(copy, true);
        }
        return Task.WhenAll(started);
    }
}
