/*
 * Runs the three difficulty tabs of the stage-detail modal with its return and start buttons.
 * Initialize rings the starting tab's button, loads the tab group and then disables the buttons of
 * locked difficulties. Every tab that loads gets its content and a tap handler, which stores the
 * chosen difficulty and shows its energy cost. Button order, tab index and the state's StageInfo
 * and Cost indexes must agree, with 0 for normal.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using R3;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

public sealed class StageDetailModalView : AppView<StageDetailModalViewState>
{
    public TabGroup tabGroup = null!;
    public DifficultyButton normalButton = null!;
    public DifficultyButton hardButton = null!;
    public DifficultyButton nightmareButton = null!;
    public Button returnButton = null!;
    public Button startButton = null!;
    public Text energyCost = null!;
    public List<StageDetailEnemyView> enemyViews = new();
    public List<StageDetailUnitView> unitViews = new();

    /// <summary>
    /// The order must match StageInfo(index) in the state; each read builds a new array from the
    /// three fields.
    /// </summary>
    private DifficultyButton[] Buttons => [normalButton, hardButton, nightmareButton];

    protected override async Task Initialize(StageDetailModalViewState viewState)
    {
        // Difficulties count from 1 and tabs from 0, so difficulty 2 opens tab 1, the hard one.
        var index = viewState.Difficulty.Value - 1;
        tabGroup.initialIndex = index;
        ActiveButtonOutline(index);
        // Subscribed before InitializeAsync, so a tab that loads during that call is not missed.
        tabGroup.OnTabLoaded.Subscribe((View: this, State: viewState), static (loaded, c) => c.View.OnTabLoaded(loaded, c.State)).AddTo(SceneObject);
        await tabGroup.InitializeAsync();
        SetupDifficultyButtonStatus(viewState);
        returnButton.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        startButton.SetOnClickDestination(viewState.InvokeStartButtonClicked);
    }

    /// <summary>A difficulty's button is usable, and shows its colours, only while that difficulty is unlocked.</summary>
    public void SetupDifficultyButtonStatus(StageDetailModalViewState viewState)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            var unlocked = viewState.StageInfo(i).IsUnlocked;
            GO.SetActive(Buttons[i].unlockedMask, unlocked);
            Buttons[i].button.Interactable = unlocked;
        }
    }

    /// <summary>Rings the button of tab <paramref name="index"/> only.</summary>
    public void ActiveButtonOutline(int index)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            GO.SetActive(Buttons[i].activeMask, i == index);
        }
    }

    private void OnTabLoaded(TabLoadedEvent loaded, StageDetailModalViewState viewState)
    {
        var index = loaded.Index;
        ((StageInfoSheet)loaded.Sheet).Setup(viewState.StageInfo(index));
        // The handler captures this tab's own index: tapping tab 2 selects difficulty 3 and shows
        // Cost[2], so Cost needs an entry for the tab by then.
        tabGroup.SetButtonOnClick(index, () =>
        {
            viewState.SelectedDifficulty.Value = index + 1;
            energyCost.Value = viewState.Cost[index].Value.ToString(CultureInfo.InvariantCulture);
            ActiveButtonOutline(index);
        }).FireAndForget();
    }
}
