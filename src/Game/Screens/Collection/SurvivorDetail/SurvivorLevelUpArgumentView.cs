/*
 * Shows one stat row of the level-up panel by copying its view state into texts and active flags.
 * SurvivorLevelUpFill writes the state, SurvivorLevelUpView hands it to this row, and the bindings
 * carry each change to the widgets.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

public sealed class SurvivorLevelUpArgumentView : AppView<SurvivorLevelUpArgumentViewState>
{
    public SceneObject container = null!;
    public Text statName = null!;
    public Image icon = null!;
    public Text currentBonus = null!;
    public SceneObject arrow = null!;
    public Text nextBonus = null!;

    protected override Task Initialize(SurvivorLevelUpArgumentViewState viewState)
    {
        this.BindEveryFrame(viewState.IsDisabled, disabled => GO.SetActive(container, !disabled));
        this.BindEveryFrame(viewState.ArgumentName, value => statName.Value = value ?? "");
        this.BindEveryFrame(viewState.CurrentBonus, value => currentBonus.Value = NumberText.Of(value));
        this.BindEveryFrame(viewState.NextBonus, value => nextBonus.Value = RichTextColors.Format(RichTextColors.Increase, NumberText.Of(value)));
        // The current value stays visible at the maximum. Only the arrow and next value go,
        // because the fill then writes the current figure into both.
        this.BindEveryFrame(viewState.IsMaxed, maxed =>
        {
            GO.SetActive(nextBonus.SceneObject, !maxed);
            GO.SetActive(arrow, !maxed);
        });
        return Task.CompletedTask;
    }
}
