/*
 * Forwards a press of the full-screen button to the view state, whose observable the presenter
 * listens to; nothing here is awaited.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Top;

/// <summary>The whole screen is one button.</summary>
public sealed class TopView : AppView<TopViewState>
{
    public Button screenButton = null!;

    protected override Task Initialize(TopViewState viewState)
    {
        screenButton.SetOnClickDestination(viewState.InvokeBackButtonClicked);
        return Task.CompletedTask;
    }
}
