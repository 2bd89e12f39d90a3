/*
 * Passes the page's return, home and change-loadout clicks to its state.
 */
namespace LastBasement.Game.Screens.Collection.Formation;

public interface IFormationViewState
{
    void InvokeReturnButtonClicked();

    void InvokeHomeButtonClicked();

    void InvokeChangeLoadoutButtonClicked();
}
