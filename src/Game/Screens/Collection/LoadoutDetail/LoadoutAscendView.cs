/*
 * Binds the ascend pop-up's widgets to its view state and sends the button's click back through
 * ILoadoutAscendState. IsOn switches the whole pop-up, while IsMax and CanAscend both lead to
 * ShowStep, which decides what is visible inside it. The item rows are paired with the state's row
 * states by index and initialised one after another once the bindings are made.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Screens.Collection.SurvivorDetail;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

/// <summary>The ascend pop-up: the button once the level reaches the stage's cap, else the hint naming that cap.</summary>
public sealed class LoadoutAscendView : AppView<LoadoutAscendViewState>
{
    public const string CapFormat = "Level cap raise to {0}";
    public const string HintFormat = "Need loadout level {0} to ascend";

    public Text stage = null!;
    public Text levelCap = null!;
    public Text hint = null!;
    public Button ascendbutton = null!;
    public Text goldRequire = null!;
    public SceneObject maxedAscendGO = null!;
    public List<SceneObject> maxedDisableGOs = new();
    public List<ItemRequireView> ascendItemsRequire = new();

    protected override async Task Initialize(LoadoutAscendViewState viewState)
    {
        this.BindEveryFrame(viewState.IsOn, on => GO.SetActive(SceneObject, on));
        // Either flag can change alone, so both bindings call ShowStep, which ignores the passed
        // value and reads the two from the state.
        this.BindEveryFrame(viewState.IsMax, _ => ShowStep(viewState));
        this.BindEveryFrame(viewState.CanAscend, _ => ShowStep(viewState));
        this.BindEveryFrame(viewState.Stage, value => stage.Value = value ?? "");
        this.BindEveryFrame(viewState.NextLevelCap, value => levelCap.Value = RichTextColors.Format(CapFormat, value));
        this.BindEveryFrame(viewState.LevelCap, value => hint.Value = RichTextColors.Format(HintFormat, value));
        this.BindEveryFrame(viewState.GoldCost, value => goldRequire.Value = NumberText.Of(value));
        ascendbutton.SetOnClickDestination(((ILoadoutAscendState)viewState).InvokeAscendClicked);
        // Stops at the shorter list: with two row widgets and one row state, the second widget is
        // not initialised.
        for (var i = 0; i < ascendItemsRequire.Count && i < viewState.AscendItemRequireViewStates.Count; i++)
        {
            await ascendItemsRequire[i].InitializeAsync(viewState.AscendItemRequireViewStates[i]);
        }
    }

    // The maxed look hides the button and the hint; below the top stage one of the two shows.
    private void ShowStep(LoadoutAscendViewState viewState)
    {
        var isMax = viewState.IsMax.Value;
        // The layout lists both the button and the hint in maxedDisableGOs, so the choice between
        // them has to come after this call.
        MaxedObjects.Apply(isMax, maxedAscendGO, maxedDisableGOs);
        if (!isMax)
        {
            GO.SetActive(ascendbutton.SceneObject, viewState.CanAscend.Value);
            GO.SetActive(hint.SceneObject, !viewState.CanAscend.Value);
        }
    }
}
