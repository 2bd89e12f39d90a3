/*
 * Connects a bonus button's scene objects to its state: Initialize sends clicks to InvokeClicked
 * and binds the badge and the amount, which follow the state from then on. The three properties
 * must be filled before Initialize runs.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Widgets.Buttons;

/// <summary>The badge and the amount follow their state once per frame.</summary>
public sealed class BonusButtonView : AppView<BonusButtonViewState>
{
    public Button Button { get; set; } = null!;

    public SceneObject BonusContainer { get; set; } = null!;

    public Text Amount { get; set; } = null!;

    protected override Task Initialize(BonusButtonViewState state)
    {
        Button.SetOnClickDestination(state.InvokeClicked);
        this.BindEveryFrame(state.IsBonusActive, active => GO.SetActive(BonusContainer, active));
        // A null amount shows as empty text.
        this.BindEveryFrame(state.Amount, amount => Amount.Value = amount ?? "");
        return Task.CompletedTask;
    }
}
