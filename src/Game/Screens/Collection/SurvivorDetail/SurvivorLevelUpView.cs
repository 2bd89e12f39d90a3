/*
 * Binds the level-up pop-up's widgets to its view state and sends the button click back through
 * it. SurvivorLevelUpFill has to run before this view is initialised, because it creates the row
 * states that are paired here.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>The level-up pop-up: level line, stat rows, gold and experience costs, the button or the maxed seal.</summary>
public sealed class SurvivorLevelUpView : AppView<SurvivorLevelUpViewState>
{
    public Text level = null!;
    public Button levelUpbutton = null!;
    public Text goldRequire = null!;
    public Text expRequire = null!;
    public SceneObject maxedLevelGO = null!;
    public List<SceneObject> maxedDisableGOs = new();
    public List<SurvivorLevelUpArgumentView> levelUpArgumentViews = new();

    protected override async Task Initialize(SurvivorLevelUpViewState viewState)
    {
        this.BindEveryFrame(viewState.IsOn, on => GO.SetActive(SceneObject, on));
        this.BindEveryFrame(viewState.Level, value => level.Value = value ?? "");
        this.BindEveryFrame(viewState.GoldCost, value => goldRequire.Value = value ?? "");
        this.BindEveryFrame(viewState.ExpCost, value => expRequire.Value = value ?? "");
        this.BindEveryFrame(viewState.IsMax, isMax => MaxedObjects.Apply(isMax, maxedLevelGO, maxedDisableGOs));
        // The cast is needed because the state implements this method explicitly, which keeps it
        // off the class's own public surface.
        levelUpbutton.SetOnClickDestination(((ISurvivorLevelUpState)viewState).InvokeLevelUpClicked);
        // Pairs rows by index and stops at the shorter list. With no states yet, no row would be
        // bound.
        for (var i = 0; i < levelUpArgumentViews.Count && i < viewState.ArgumentViewStates.Count; i++)
        {
            await levelUpArgumentViews[i].InitializeAsync(viewState.ArgumentViewStates[i]);
        }
    }
}
