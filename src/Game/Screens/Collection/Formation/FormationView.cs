using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.DragDrop;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>
/// The formation page. Slots and the loadout strip follow their states; the cards and badges are copied again on
/// each change, all in one go, so a newer copy replaces an older one whole while their pictures still load.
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

    protected override async Task Initialize(FormationViewState viewState)
    {
        var inits = new List<Task> { ReloadGroup(viewState) };
        for (var i = 0; i < formationUnitPreviews.Count && i < viewState.FormationUnitPreviewStates.Count; i++)
        {
            formationUnitPreviews[i].ghost = dragGhost;
            inits.Add(formationUnitPreviews[i].InitializeAsync(viewState.FormationUnitPreviewStates[i]));
        }
        inits.Add(ReloadCollection(viewState));
        for (var i = 0; i < loadoutItems.Count && i < viewState.FormationLoadoutStates.Count; i++)
        {
            inits.Add(loadoutItems[i].InitializeAsync(viewState.FormationLoadoutStates[i]));
        }
        // Every picture loads at once, not one after another.
        await Task.WhenAll(inits);
        IFormationViewState sender = viewState;
        returnButton.SetOnClickDestination(sender.InvokeReturnButtonClicked);
        homeButton.SetOnClickDestination(sender.InvokeHomeButtonClicked);
        changeLoadoutButton.SetOnClickDestination(sender.InvokeChangeLoadoutButtonClicked);
        cardCollection.UnitPreviewClickedCallback = viewState.OnPreviewRemoveCallback;
    }

    /// <summary>Copies the cards again, replacing every card of an earlier call at once.</summary>
    public Task ReloadCollection(FormationViewState viewState)
    {
        GO.Clear(survivorCardsContainer);
        var inits = new List<Task>();
        foreach (var card in viewState.FormationCardStates)
        {
            var copy = SceneObject.Instantiate(cardTemplate, survivorCardsContainer);
            copy.Name = cardTemplate.Name + card.SurvivorId.Value;
            var view = copy.GetComponent<FormationCardView>()!;
            view.ghost = dragGhost;
            inits.Add(view.InitializeAsync(card));
        }
        return Task.WhenAll(inits);
    }

    /// <summary>Copies the badges again, replacing every badge of an earlier call at once.</summary>
    public Task ReloadGroup(FormationViewState viewState)
    {
        GO.Clear(groupsContainer);
        var inits = new List<Task>();
        foreach (var badge in viewState.FormationGroupViewStates)
        {
            var copy = SceneObject.Instantiate(groupTemplate, groupsContainer);
            copy.Name = groupTemplate.Name + badge.GroupId;
            inits.Add(copy.GetComponent<FormationGroupView>()!.InitializeAsync(badge));
        }
        return Task.WhenAll(inits);
    }
}
