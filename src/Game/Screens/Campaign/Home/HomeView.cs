/*
 * Binds the lobby's widgets to a HomeViewState. Initialize starts the child views together, waits
 * for them, then routes clicks to the state's Invoke methods, or to HomeDebugCheats for the cheat
 * buttons. Formation previews are created at run time through unitPreviewPref, and ReloadFormation
 * replaces them when the formation changes. The tutorial methods only switch blockers and the skip
 * button, with progress kept in TutorialRecords. The widget fields start as null, so whoever
 * builds the view must assign them before Initialize runs.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Buttons;
using LastBasement.Game.Shell.Widgets.Header;
using LastBasement.Game.Shell.Widgets.Tutorials;
using Tutorial = LastBasement.Game.Core.Services.Enums.Tutorial;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>
/// The lobby in the basement: the header, the menu on both walls, the formation standing in the middle, the door out
/// with the current stage's plate, and the lobby tutorials' blockers.
/// </summary>
public sealed class HomeView : AppView<HomeViewState>
{
    public HeaderView header = null!;
    public Text stageProgress = null!;
    public List<LockableButtonView> menuButtons = [];
    public CommonButtonView doorButton = null!;
    public Button comunityButton = null!;
    public Button loadoutButton = null!;
    public Button commanderButton = null!;
    public Button dailySupportButton = null!;
    public Transform formationPreviewContainer = null!;
    /// <summary>
    /// Creates the preview for the slot at the given index under the given parent; the caller still
    /// has to initialise the returned view.
    /// </summary>
    public Func<Transform, int, UnitPreviewView> unitPreviewPref = null!;
    public Button skipTutorialButton = null!;
    public SceneObject lobbyIntroBlocker = null!;
    public Button offLobbyIntroBlocker = null!;
    public SceneObject raycastBlocker2 = null!;
    public SceneObject raycastBlockerUnit = null!;
    public SceneObject raycastBlockerLoadout = null!;
    public List<SceneObject> tutorialBlockList = [];
    public SceneObject DebugContainer = null!;
    public Button supplyCheatButton = null!;
    public Button expCheatButton = null!;
    public Button levelCheatButton = null!;
    public Button survivorCheatButton = null!;
    public Button clearButton = null!;
    public Button backButton = null!;


    /// <summary>
    /// Copies the stage text once rather than binding it, so a later change to StageProgress shows
    /// only after another call; null becomes an empty text.
    /// </summary>
    public void ReloadDisplay(HomeViewState viewState) => stageProgress.Value = viewState.StageProgress.Value ?? "";

    public async Task ReloadFormation(HomeViewState viewState)
    {
        // SetFormationPreview only adds children, so without this clear each reload would stack
        // new previews on the old ones.
        GO.Clear(formationPreviewContainer);
        await SetFormationPreview(viewState);
    }

    /// <summary>
    /// Hides the blockers and the skip button without touching TutorialRecords, so no tutorial is
    /// marked as done here.
    /// </summary>
    public void DisableAllTutorial()
    {
        GO.SetActive(lobbyIntroBlocker, false);
        GO.SetActive(offLobbyIntroBlocker.SceneObject, false);
        GO.SetActive(raycastBlocker2, false);
        GO.SetActive(raycastBlockerUnit, false);
        GO.SetActive(raycastBlockerLoadout, false);
        GO.SetActive(skipTutorialButton.SceneObject, false);
    }

    public void ShowSkip(bool shown) => GO.SetActive(skipTutorialButton.SceneObject, shown);

    public void SetupSelectLoadoutTutorial()
    {
        // InPlay is set even when the tutorial is no longer new; only the blocker below depends on
        // IsNew.
        TutorialRecords.InPlay = (int)Tutorial.SelectLoadout;
        GO.SetActive(raycastBlockerLoadout, TutorialRecords.IsNew(Tutorial.SelectLoadout));
    }

    protected override async Task Initialize(HomeViewState viewState)
    {
        var inits = new List<Task> { header.InitializeAsync(viewState.Header) };
        // MenuButtons builds a new list on each read, so it is read once for the loop.
        var states = viewState.MenuButtons;
        // Buttons and states pair up by index and the shorter list ends the loop: with ten
        // buttons, the states at 10 and 11, MailButton and NewsButton, get no view.
        for (var i = 0; i < menuButtons.Count && i < states.Count; i++)
        {
            inits.Add(menuButtons[i].InitializeAsync(states[i]));
        }
        inits.Add(doorButton.InitializeAsync(viewState.DoorButton));
        inits.Add(SetFormationPreview(viewState));
        await Task.WhenAll(inits);
        ReloadDisplay(viewState);
        comunityButton.SetOnClickDestination(viewState.InvokeCommunityButtonClicked);
        loadoutButton.SetOnClickDestination(viewState.InvokeLoadoutButtonClicked);
        commanderButton.SetOnClickDestination(viewState.InvokeCommanderButtonClicked);
        dailySupportButton.SetOnClickDestination(viewState.InvokeDailySupportButtonClicked);
        // The commander button needs both the flag and CanShow, while daily support needs the flag
        // alone: with the flag true and CanShow false, only daily support appears.
        this.BindEveryFrame(viewState.EnableButtonAfterTutLoadout, enabled =>
        {
            GO.SetActive(commanderButton.SceneObject, enabled && UserNewCommander.Instance.CanShow);
            GO.SetActive(dailySupportButton.SceneObject, enabled);
        });
        // The subject behind this call does not replay, so a listener must have subscribed before
        // Initialize gets here or it misses the signal.
        viewState.InvokeSubscriptionReceive();
        skipTutorialButton.SetOnClickDestination(Skip);
        SetupDebugButton();
    }

    private void SetupDebugButton()
    {
        supplyCheatButton.SetOnClickDestination(HomeDebugCheats.AddGold);
        expCheatButton.SetOnClickDestination(HomeDebugCheats.AddExperience);
        levelCheatButton.SetOnClickDestination(HomeDebugCheats.RaiseLevel);
        survivorCheatButton.SetOnClickDestination(HomeDebugCheats.UnlockSurvivors);
        backButton.SetOnClickDestination(HomeDebugCheats.ClearStages);
        clearButton.SetOnClickDestination(() => GO.SetActive(DebugContainer, false));
    }

    private void Skip() => TutorialRecords.Skip(tutorialBlockList, skipTutorialButton);

    /// <summary>
    /// Creates one preview per state, in list order, and completes when all have initialised; an
    /// empty formation creates none.
    /// </summary>
    private async Task SetFormationPreview(HomeViewState viewState)
    {
        var inits = new List<Task>();
        for (var i = 0; i < viewState.FormationPreview.Count; i++)
        {
            inits.Add(unitPreviewPref(formationPreviewContainer, i).InitializeAsync(viewState.FormationPreview[i]));
        }
        await Task.WhenAll(inits);
    }
}
