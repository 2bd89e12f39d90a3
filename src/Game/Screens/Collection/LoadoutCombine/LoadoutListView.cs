/*
 * Connects the combine page's widgets to its view state and runs the loadout tutorial's prompts.
 * Initialize binds the details, initializes the slot previews, creates a card per card state and
 * sets the removal drop. The state's lists must be filled by then, as they are read once. The
 * tutorial alternates between this view and the presenter: tapping a prompt shows a dragging hint,
 * and the presenter's FinishSelect calls hide the hint and open the next prompt.
 */
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.DragDrop;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

/// <summary>The combine page: the picked loadout's details, the three slots, the collection, and the loadout tutorial's prompts.</summary>
public sealed class LoadoutListView : AppView<LoadoutListViewState>
{
    public Button returnButton = null!;
    public Button homeButton = null!;
    public Image loadoutImage = null!;
    public Text loadoutName = null!;
    public Text cost = null!;
    public Text cooldown = null!;
    public Text mechanic = null!;
    public Text result = null!;
    /// <summary>
    /// Filled by the layout in slot order; index i is paired with LoadoutPreviewList[i].
    /// </summary>
    public List<LoadoutPreviewView> loadoutPreviews = new();
    public Transform loadoutListContainer = null!;
    public Prefab loadoutCard = null!;
    public DropZone loadoutCollectionZone = null!;
    public Button skipTutorialButton = null!;
    public Button collectionTutorial = null!;
    public Button subloadoutTutorial = null!;
    public Button combineTutorial = null!;
    public SceneObject draggingLoadoutAnim = null!;
    public SceneObject draggingSubloadoutAnim = null!;
    public List<SceneObject> tutorialBlockList = new();
    public DragGhost dragGhost = null!;

    /// <summary>
    /// Slots and cards are awaited one after another, so they are set up in list order.
    /// </summary>
    protected override async Task Initialize(LoadoutListViewState viewState)
    {
        ILoadoutListViewState sender = viewState;
        returnButton.SetOnClickDestination(sender.InvokeReturnButtonClicked);
        homeButton.SetOnClickDestination(sender.InvokeHomeButtonClicked);
        CollectionViews.BindLoadoutDetail(this, viewState, (loadoutName, cost, cooldown, mechanic, result), loadoutImage);
        // Stops at the shorter list, so a preview without a state is left uninitialized instead of
        // throwing.
        for (var i = 0; i < loadoutPreviews.Count && i < viewState.LoadoutPreviewList.Count; i++)
        {
            // Must come before InitializeAsync, which reads the ghost's rect for dragging.
            loadoutPreviews[i].ghost = dragGhost;
            await loadoutPreviews[i].InitializeAsync(viewState.LoadoutPreviewList[i]);
        }
        // Empties the container first, so cards from an earlier run or the layout do not stay
        // beside the new ones.
        GO.Clear(loadoutListContainer);
        foreach (var card in viewState.LoadoutCardList)
        {
            var copy = SceneObject.Instantiate(loadoutCard, loadoutListContainer);
            // Adds the loadout id, so loadout 12 becomes "LoadoutCard12" and copies can be told
            // apart.
            copy.Name = loadoutCard.Name + card.LoadoutId.Value;
            var view = copy.GetComponent<LoadoutCardView>()!;
            view.ghost = dragGhost;
            await view.InitializeAsync(card);
        }
        // The lifted slot and half are read when the drop happens, not now; at this point they
        // still hold their starting values.
        loadoutCollectionZone.PreviewToCollectionCallback = () => viewState.OnLoadoutRemoved?.Invoke(viewState.SlotLiftIndex.Value, viewState.MainSlotLift.Value);
        CollectionViews.SetupTutorial(Enums.Tutorial.SelectLoadout, skipTutorialButton, tutorialBlockList, SetupLoadoutSelectTutorial);
    }

    /// <summary>The loadout tutorial's steps: drag a main onto the first slot, then a sub, then the closing prompt.</summary>
    public void SetupLoadoutSelectTutorial()
    {
        // The prompt makes way for the hint, and the page then waits for a drop on the first
        // slot's main half.
        collectionTutorial.SetOnClickDestination(() =>
        {
            GO.SetActive(collectionTutorial.SceneObject, false);
            GO.SetActive(draggingLoadoutAnim, true);
        });
        subloadoutTutorial.SetOnClickDestination(() =>
        {
            GO.SetActive(subloadoutTutorial.SceneObject, false);
            GO.SetActive(draggingSubloadoutAnim, true);
        });
        // The last tap ends the tutorial: it is marked as finished first and saved afterwards, so
        // that the save includes the mark.
        combineTutorial.SetOnClickDestination(() =>
        {
            GO.SetActive(combineTutorial.SceneObject, false);
            GO.SetActive(skipTutorialButton.SceneObject, false);
            UserTutorial.Instance.FinishTutorialId((int)Enums.Tutorial.SelectLoadout);
            DataManager.Instance!.SaveAllUserData();
        });
        // Opens the first step only after the three click handlers are in place.
        GO.SetActive(collectionTutorial.SceneObject, true);
    }

    /// <summary>
    /// Called by the presenter once a main was accepted; moves from the drag hint to the sub
    /// prompt.
    /// </summary>
    public void FinishSelectMainLoadout()
    {
        GO.SetActive(draggingLoadoutAnim, false);
        GO.SetActive(subloadoutTutorial.SceneObject, true);
    }

    /// <summary>
    /// Called by the presenter once a sub was accepted; only the closing prompt is left.
    /// </summary>
    public void FinishSelectSubLoadout()
    {
        GO.SetActive(draggingSubloadoutAnim, false);
        GO.SetActive(combineTutorial.SceneObject, true);
    }
}
