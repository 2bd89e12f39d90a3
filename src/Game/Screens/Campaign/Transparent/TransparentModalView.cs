/*
 * Forwards clicks on the backdrop button to the view state, which publishes them; the button must
 * be assigned before Initialize runs.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Transparent;

public sealed class TransparentModalView : AppView<TransparentModalViewState>
{
    public Button backdropReturnButton = null!;

    protected override Task Initialize(TransparentModalViewState viewState)
    {
        backdropReturnButton.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        return Task.CompletedTask;
    }
}
