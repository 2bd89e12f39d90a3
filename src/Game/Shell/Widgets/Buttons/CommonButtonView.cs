/*
 * Forwards clicks to the state and copies the state's name into the label once, during Initialize.
 * A later change of the name is not followed, and a null name leaves the layout's text.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Widgets.Buttons;

public sealed class CommonButtonView : AppView<CommonButtonViewState>
{
    public Button Button { get; set; } = null!;

    public Text DisplayText { get; set; } = null!;

    protected override Task Initialize(CommonButtonViewState state)
    {
        Button.SetOnClickDestination(state.InvokeClicked);
        if (state.Name is not null)
        {
            DisplayText.Value = state.Name;
        }
        return Task.CompletedTask;
    }
}
