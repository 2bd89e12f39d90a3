using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.DragDrop;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>
/// The formation page. Slots and the loadout strip follow their states; the cards and badges are copied again on
/// each change, and a newer copy supersedes one still in progress.
/// </summary>
public sealed class FormationView : AppView<FormationViewState>
{
    public Button returnButton = null!;
    public Button homeButton = null!;
    public Button changeLoadoutButton = null!;
    public Transform groupsContainer = null!;
    public Prefab groupTemplate = null!;
    public List<FormationUnitPreviewView> formationUnitPreviews = new();
    public Transform survivorCardsContainer = null!;
    public Prefab cardTemplate = null!;
    public List<FormationLoadoutItemView> loadoutItems = new();
    public DropZone cardCollection = null!;
    public DragGhost dragGhost = null!;

    private int _collectionGeneration;
    private int _groupGeneration;

    protected override async Task Initialize(FormationViewState viewState)
    {
        await ReloadGroup(viewState);
        for (var i = 0; i < formationUnitPreviews.Count && i < viewState.FormationUnitPreviewStates.Count; i++)
        {
            formationUnitPreviews[i].ghost = dragGhost;
            await formationUnitPreviews[i].InitializeAsync(viewState.FormationUnitPreviewStates[i]);
        }
        await ReloadCollection(viewState);
        for (var i = 0; i < loadoutItems.Count && i < viewState.FormationLoadoutStates.Count; i++)
        {
            await loadoutItems[i].InitializeAsync(viewState.FormationLoadoutStates[i]);
        }
        IFormationViewState sender = viewState;
        returnButton.SetOnClickDestination(sender.InvokeReturnButtonClicked);
        homeButton.SetOnClickDestination(sender.InvokeHomeButtonClicked);
        changeLoadoutButton.SetOnClickDestination(sender.InvokeChangeLoadoutButtonClicked);
        cardCollection.UnitPreviewClickedCallback = viewState.OnPreviewRemoveCallback;
    }

    /// <summary>Copies the cards again; a later call supersedes this one.</summary>
    public async Task ReloadCollection(FormationViewState viewState)
    {
        var generation = ++_collectionGeneration;
        GO.Clear(survivorCardsContainer);
        foreach (var card in viewState.FormationCardStates.ToList())
        {
            if (generation != _collectionGeneration || IsDestroyed)
            {
                return;
            }
            var copy = SceneObject.Instantiate(cardTemplate, survivorCardsContainer);
            copy.Name = cardTemplate.Name + card.SurvivorId.Value;
            var view = copy.GetComponent<FormationCardView>()!;
            view.ghost = dragGhost;
            await view.InitializeAsync(card);
        }
    }

    /// <summary>Copies the badges again; a later call supersedes this one.</summary>
    public async Task ReloadGroup(FormationViewState viewState)
    {
        var generation = ++_groupGeneration;
        GO.Clear(groupsContainer);
        foreach (var badge in viewState.FormationGroupViewStates.ToList())
        {
            if (generation != _groupGeneration || IsDestroyed)
            {
                return;
            }
            var copy = SceneObject.Instantiate(groupTemplate, groupsContainer);
            copy.Name = groupTemplate.Name + badge.GroupId;
            await copy.GetComponent<FormationGroupView>()!.InitializeAsync(badge);
        }
    }
}
