/*
 * Takes the page's two clicks, which NewCommanderPageViewState publishes as events.
 */
namespace LastBasement.Game.Screens.Shop.NewCommander;

public interface INewCommanderState
{
    void InvokeReturnButtonClicked();

    void InvokeTaptoContinueClicked();
}
