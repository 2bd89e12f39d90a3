/*
 * Binds the battle page's widgets to their view state and holds back the work that needs a started
 * level. Initialization first listens for the level start, then binds buttons and cards, and
 * launches a background wait. When the start has been seen, that wait applies a forced insanity,
 * sets up the tutorials and only then reports the level as set up. Destroying the view removes the
 * listener and ends the wait.
 */
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Buttons;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>
/// The battle page over the lane: the meters, the formation's unit cards, the loadout cards, the settings and
/// energy-ad buttons, and the first battles' tutorial overlays. What depends on the level's own start (a forced
/// insanity, the tutorials) waits until the battle has started the level, since the start resets the meters.
/// </summary>
public sealed class BattleView : AppView<BattleViewState>
{
    public Button settingButton = null!;
    public Button energyAdsButton = null!;
    public CommonButtonView zompediaButton = null!;
    public CommonButtonView victoryButton = null!;
    public CommonButtonView defeatedButton = null!;
    public List<UnitCardView> unitCardButtons = [];
    public List<BattleLoadoutCardView> battleLoadoutCardButtons = [];
    public List<UnitCardView> cheatButtons = [];
    public List<BattleLoadoutCardView> cheatLoadoutButtons = [];
    public Button skipTutorialButton = null!;
    public UiRect formationTransform = null!;
    /// <summary>
    /// Null when the page has no loadout row; code that hides the row has to test for it.
    /// </summary>
    public UiRect? loadoutTransform;
    public UiRect resourcesTransform = null!;
    public BattleTutorials tutorials = null!;

    /// <summary>
    /// Latches the start notice, so a level that starts while the widgets are still initializing
    /// isn't missed by the later wait.
    /// </summary>
    private bool _levelStarted;
    /// <summary>
    /// Kept in a field because removal needs the same delegate that was registered.
    /// </summary>
    private CallBackObserver? _onStartLevel;

    /// <summary>True once the level's own start ran after this view was bound, so the forced values have landed.</summary>
    public bool IsLevelSetUp { get; private set; }

    /// <summary>Hides every battle control when the battle ends; the energy-ad and skip buttons keep their state.</summary>
    public void HideAllUI()
    {
        GO.SetActive(zompediaButton.SceneObject, false);
        GO.SetActive(victoryButton.SceneObject, false);
        GO.SetActive(defeatedButton.SceneObject, false);
        GO.SetActive(formationTransform.SceneObject, false);
        if (loadoutTransform is not null)
        {
            GO.SetActive(loadoutTransform.SceneObject, false);
        }
        GO.SetActive(resourcesTransform.SceneObject, false);
        GO.SetActive(settingButton.SceneObject, false);
    }

    public void SetupFirstLoadoutUseTutorial() => tutorials.SetupFirstLoadoutUseTutorial();

    protected override async Task Initialize(BattleViewState viewState)
    {
        // Registered before the first await; after it, a start sent during widget initialization
        // would go unheard and the wait below would not end until the view is destroyed.
        _onStartLevel = _ => _levelStarted = true;
        Observer.Instance.AddObserver(ObserverKey.OnStartLevel, _onStartLevel);
        await Task.WhenAll(
            zompediaButton.InitializeAsync(viewState.ZompediaButton),
            victoryButton.InitializeAsync(viewState.VictoryButton),
            defeatedButton.InitializeAsync(viewState.DefeatedButton),
            InitializeUnitCardButton(viewState.UnitCards),
            InitializeBattleLoadoutCardButton(viewState.BattleLoadoutCards));
        // These two are plain buttons, so their clicks go straight to the view state's methods
        // instead of through a button view state.
        settingButton.SetOnClickDestination(viewState.InvokeSettingButtonClicked);
        energyAdsButton.SetOnClickDestination(viewState.InvokeEnergyButtonClicked);
        tutorials.BindSkip(skipTutorialButton);
        // Not awaited, so initialization completes without waiting for the level to start.
        AfterLevelStart(viewState).FireAndForget();
    }

    protected override void OnDestroy()
    {
        if (_onStartLevel is not null)
        {
            Observer.Instance.RemoveObserver(ObserverKey.OnStartLevel, _onStartLevel);
        }
    }

    private async Task AfterLevelStart(BattleViewState viewState)
    {
        // Destruction also ends the wait; otherwise a page closed before the start would leave it
        // polling on. The check below then tells the two outcomes apart.
        await Frames.WaitUntil(() => _levelStarted || IsDestroyed);
        if (IsDestroyed)
        {
            return;
        }
        // Zero means no forced value, so the meter keeps what the level's start gave it. A value
        // such as 40 is written over it.
        if (viewState.ForceInsanity.Value > 0)
        {
            BattleResourceManager.Instance.Insanity = viewState.ForceInsanity.Value;
        }
        tutorials.SetupLevelTutorials(this);
        // Set last, so whoever sees true can rely on both the forced insanity and the tutorials
        // being in place.
        IsLevelSetUp = true;
    }

    private async Task InitializeUnitCardButton(List<UnitCardViewState> cards)
    {
        var inits = new List<Task>();
        // Pairs views and states by index and stops at the shorter list: with 6 views and 4
        // states, views 0 to 3 are bound and the last two are left as they are.
        for (var i = 0; i < unitCardButtons.Count && i < cards.Count; i++)
        {
            inits.Add(unitCardButtons[i].InitializeAsync(cards[i]));
        }
        // The cheat buttons start again at index 0, so they share states with the normal cards,
        // and a tap on either reaches the same card state.
        for (var i = 0; i < cheatButtons.Count && i < cards.Count; i++)
        {
            inits.Add(cheatButtons[i].InitializeAsync(cards[i]));
        }
        await Task.WhenAll(inits);
    }

    private async Task InitializeBattleLoadoutCardButton(List<BattleLoadoutCardViewState> cards)
    {
        var inits = new List<Task>();
        for (var i = 0; i < battleLoadoutCardButtons.Count && i < cards.Count; i++)
        {
            inits.Add(battleLoadoutCardButtons[i].InitializeAsync(cards[i]));
        }
        // As with the unit cards, the second set reuses the same loadout states from the first
        // index on.
        for (var i = 0; i < cheatLoadoutButtons.Count && i < cards.Count; i++)
        {
            inits.Add(cheatLoadoutButtons[i].InitializeAsync(cards[i]));
        }
        await Task.WhenAll(inits);
    }
}
