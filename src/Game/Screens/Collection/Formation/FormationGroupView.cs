/*
 * Fills one group badge from its state, once, when the view is initialized. Each stage has an
 * active and an inactive look, and the stage number in the state decides which of the two is
 * shown. A click goes back through IFormationGroupState to whoever subscribed to the state.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>A group badge: the group's icon, the member count of each stage and a lamp lit at the stage reached.</summary>
public sealed class FormationGroupView : AppView<FormationGroupViewState>
{
    public Image icon = null!;
    public Text firstStageCount = null!;
    public Text secondStageCount = null!;
    public Text thirdStageCount = null!;
    public Text firstInactiveStageCount = null!;
    public Text secondInactiveStageCount = null!;
    public Text thirdInactiveStageCount = null!;
    public List<SceneObject> activeStages = new();
    public List<SceneObject> inactiveStages = new();
    public Button button = null!;

    protected override async Task Initialize(FormationGroupViewState viewState)
    {
        // Both looks of a stage get the same number, since either may be the visible one. A stage
        // without a table row keeps the default and reads 0.
        var counts = new[] { viewState.FirstStageCount.Value, viewState.SecondStageCount.Value, viewState.ThirdStageCount.Value };
        var texts = new[] { (firstStageCount, firstInactiveStageCount), (secondStageCount, secondInactiveStageCount), (thirdStageCount, thirdInactiveStageCount) };
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i].Item1.Value = Common.NumberText.Of(counts[i]);
            texts[i].Item2.Value = Common.NumberText.Of(counts[i]);
        }
        for (var i = 0; i < activeStages.Count; i++)
        {
            // Stages count from 1 and lamps from 0, and only the stage reached is lit, not those
            // below it: at stage 2, index 1 is active while 0 and 2 are inactive.
            var reached = i + 1 == viewState.CurrentStage.Value;
            GO.SetActive(activeStages[i], reached);
            if (i < inactiveStages.Count)
            {
                GO.SetActive(inactiveStages[i], !reached);
            }
        }
        // Wired before the icon is awaited, so the badge answers clicks while its picture is still
        // loading.
        button.SetOnClickDestination(((IFormationGroupState)viewState).InvokeGroupClicked);
        if (viewState.GroupResourceKey.Value is { } key)
        {
            await ItemIcon.LoadNativeSize(icon, key);
        }
    }
}
