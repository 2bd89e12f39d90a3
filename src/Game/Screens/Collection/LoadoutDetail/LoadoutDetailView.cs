/*
 * Binds the loadout detail page to its state, sends its button clicks back through
 * ILoadoutDetailViewState and runs the tutorial overlays. Initialize makes the cards first, then
 * binds the backdrop container and initialises the two pop-up views. When the page is shown again,
 * the presenter refills the state's list, then calls ReloadCollection for the cards and
 * SetupLoadoutSelectTutorial for the overlays.
 */
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

/// <summary>The loadout detail page: the list on the left, the picked loadout on the right, the two pop-ups over a dim backdrop.</summary>
public sealed class LoadoutDetailView : AppView<LoadoutDetailViewState>
{
    /// <summary>
    /// LoadoutDetailPageLayout assigns these fields while it builds the page. Their null! start
    /// merely quiets the compiler, so Initialize needs them to be set before it runs.
    /// </summary>
    public Button slideoutButton = null!;
    public Button returnButton = null!;
    public Button homeButton = null!;
    public Button formationButton = null!;
    public Button levelUpButton = null!;
    public Button ascendButton = null!;
    public Button skipTutorialButton = null!;
    public Text loadoutName = null!;
    public Text cost = null!;
    public Text cooldown = null!;
    public Text mechanic = null!;
    public Text result = null!;
    public Text userGold = null!;
    public Text userExperience = null!;
    public Text loadoutLevel = null!;
    public Text ascendStage = null!;
    public Image loadoutPreview = null!;
    public Transform loadoutListContainer = null!;
    public Prefab loadoutCard = null!;
    public Button loadoutInfoTutorial = null!;
    public Button mechanicTutorial = null!;
    public Button resultTutorial = null!;
    public SceneObject loadoutFormationTutorial = null!;
    public List<SceneObject> tutorialBlockList = new();
    public SceneObject container = null!;
    public LoadoutLevelUpView loadoutLevelUpView = null!;
    public LoadoutAscendView loadoutAscendView = null!;

    protected override async Task Initialize(LoadoutDetailViewState viewState)
    {
        CollectionViews.BindLoadoutDetail(this, viewState, (loadoutName, cost, cooldown, mechanic, result), loadoutPreview);
        // Typed as the interface so that the click methods can be called even where the state
        // implements them explicitly.
        ILoadoutDetailViewState sender = viewState;
        slideoutButton.SetOnClickDestination(sender.InvokeSlideoutButtonClicked);
        returnButton.SetOnClickDestination(sender.InvokeReturnButtonClicked);
        homeButton.SetOnClickDestination(sender.InvokeHomeButtonClicked);
        formationButton.SetOnClickDestination(sender.InvokeFormationButtonClicked);
        await ReloadCards(viewState);
        var levelUp = viewState.LoadoutLevelUpViewState;
        var ascend = viewState.LoadoutAscendViewState;
        // The container serves both pop-ups, so each binding also looks at the other's flag: if
        // the level-up closes while the ascend is on, false || true keeps the backdrop.
        this.BindEveryFrame(levelUp.IsOn, on => GO.SetActive(container, on || ascend.IsOn.Value));
        this.BindEveryFrame(ascend.IsOn, on => GO.SetActive(container, on || levelUp.IsOn.Value));
        this.BindEveryFrame(viewState.UserGold, value => userGold.Value = NumberText.Of(value));
        this.BindEveryFrame(viewState.UserExperience, value => userExperience.Value = NumberText.Of(value));
        await loadoutLevelUpView.InitializeAsync(levelUp);
        this.BindEveryFrame(viewState.LoadoutLevel, value => loadoutLevel.Value = value ?? "");
        levelUpButton.SetOnClickDestination(sender.InvokeLevelUpClicked);
        await loadoutAscendView.InitializeAsync(ascend);
        this.BindEveryFrame(viewState.AscendStage, value => ascendStage.Value = value ?? "");
        ascendButton.SetOnClickDestination(sender.InvokeAscendClicked);
        // Comes last and passes the wiring of the steps as a callback, along with the skip button
        // and the blocks.
        CollectionViews.SetupTutorial(Enums.Tutorial.SelectLoadout, skipTutorialButton, tutorialBlockList, InitializeLoadoutSelectTutorial);
    }

    /// <summary>
    /// Returns before the cards are finished, as the caller does not wait for them.
    /// </summary>
    public void ReloadCollection(LoadoutDetailViewState viewState) => ReloadCards(viewState).FireAndForget();

    /// <summary>The loadout tutorial's first overlays: info, then mechanic, then result, then the pointer at the formation button.</summary>
    public void InitializeLoadoutSelectTutorial()
    {
        // Each step hides itself and shows the next. The chain ends at the formation overlay,
        // which gets no click handler here.
        loadoutInfoTutorial.SetOnClickDestination(() => Step(loadoutInfoTutorial.SceneObject, mechanicTutorial.SceneObject));
        mechanicTutorial.SetOnClickDestination(() => Step(mechanicTutorial.SceneObject, resultTutorial.SceneObject));
        resultTutorial.SetOnClickDestination(() => Step(resultTutorial.SceneObject, loadoutFormationTutorial));
        SetupLoadoutSelectTutorial();
    }

    /// <summary>Shows the first step and the skip while the tutorial is in play and not yet done.</summary>
    public void SetupLoadoutSelectTutorial()
    {
        // Without a RuntimeData instance the comparison is null against a number, which is false.
        // A missing tutorial record fails the pattern in the same way, so nothing is shown.
        var show = RuntimeData.Instance?.TutorialInPlay == (int)Enums.Tutorial.SelectLoadout
            && UserTutorial.Instance.GetByTutorialId((int)Enums.Tutorial.SelectLoadout) is { isNew: true };
        GO.SetActive(loadoutInfoTutorial.SceneObject, show);
        GO.SetActive(skipTutorialButton.SceneObject, show);
        // The later steps are hidden whatever show is, so coming back in the middle of the
        // tutorial starts it again at the first step.
        GO.SetActive(mechanicTutorial.SceneObject, false);
        GO.SetActive(resultTutorial.SceneObject, false);
        GO.SetActive(loadoutFormationTutorial, false);
    }

    private static void Step(SceneObject done, SceneObject next)
    {
        GO.SetActive(done, false);
        GO.SetActive(next, true);
    }

    private async Task ReloadCards(LoadoutDetailViewState viewState)
    {
        // The old copies go first, or the new cards would be added after them.
        GO.Clear(loadoutListContainer);
        // Works on a copy of the list, because the loop awaits and the presenter can clear and
        // refill the list in between; changing a list during its own foreach throws.
        foreach (var card in viewState.LoadoutCardList.ToList())
        {
            var copy = SceneObject.Instantiate(loadoutCard, loadoutListContainer);
            // The id makes the copies distinct by name, such as LoadoutCard12 for loadout 12.
            copy.Name = loadoutCard.Name + card.LoadoutId.Value;
            // Awaited one by one, so the cards appear in list order. The view must sit on the
            // prefab's root, where BuildCard puts it.
            await copy.GetComponent<LoadoutDetailCardView>()!.InitializeAsync(card);
        }
    }
}
