/*
 * Shows one stat row by binding its name and value texts to the view state; null, which both hold
 * until the first Set, is shown as empty text.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

public sealed class SurvivorStatElementView : AppView<SurvivorStatElementViewState>
{
    public Text statName = null!;
    public Text statValue = null!;
    public Image statIcon = null!;

    protected override Task Initialize(SurvivorStatElementViewState viewState)
    {
        this.BindEveryFrame(viewState.StatName, value => statName.Value = value ?? "");
        this.BindEveryFrame(viewState.StatValue, value => statValue.Value = value ?? "");
        return Task.CompletedTask;
    }
}
