/*
 * Shows one LoadoutLevelUpViewState in the level-up pop-up. Initialize binds the visibility, level
 * line, costs and maxed look, routes the button's click back into the state, then starts the value
 * rows one after another.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Screens.Collection.SurvivorDetail;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

/// <summary>The loadout level-up pop-up; the costs are plain numbers.</summary>
public sealed class LoadoutLevelUpView : AppView<LoadoutLevelUpViewState>
{
    public Text level = null!;
    public Button levelUpbutton = null!;
    public Text goldRequire = null!;
    public Text expRequire = null!;
    public SceneObject maxedLevelGO = null!;
    public List<SceneObject> maxedDisableGOs = new();
    public List<SurvivorLevelUpArgumentView> loadoutArgumentViews = new();

    protected override async Task Initialize(LoadoutLevelUpViewState viewState)
    {
        this.BindEveryFrame(viewState.IsOn, on => GO.SetActive(SceneObject, on));
        this.BindEveryFrame(viewState.Level, value => level.Value = value ?? "");
        this.BindEveryFrame(viewState.GoldCost, value => goldRequire.Value = NumberText.Of(value));
        this.BindEveryFrame(viewState.ExpCost, value => expRequire.Value = NumberText.Of(value));
        this.BindEveryFrame(viewState.IsMax, isMax => MaxedObjects.Apply(isMax, maxedLevelGO, maxedDisableGOs));
        levelUpbutton.SetOnClickDestination(((ILoadoutLevelUpState)viewState).InvokeLevelUpClicked);
        // Views and states pair by index and the shorter list ends the loop, so the states must
        // exist before this runs. LoadoutPanelsFill.FillLevelUp tops them up to four; a row state
        // added later gets no view here.
        for (var i = 0; i < loadoutArgumentViews.Count && i < viewState.LoadoutArgumentViewStates.Count; i++)
        {
            await loadoutArgumentViews[i].InitializeAsync(viewState.LoadoutArgumentViewStates[i]);
        }
    }
}
