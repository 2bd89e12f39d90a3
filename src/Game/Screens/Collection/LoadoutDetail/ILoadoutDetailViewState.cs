/*
 * Carries the page's button clicks from the view, which holds its state through this type to send
 * them.
 */
namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

public interface ILoadoutDetailViewState
{
    void InvokeSlideoutButtonClicked();

    void InvokeReturnButtonClicked();

    void InvokeHomeButtonClicked();

    void InvokeFormationButtonClicked();

    void InvokeLevelUpClicked();

    void InvokeAscendClicked();
}
