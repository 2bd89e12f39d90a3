/*
 * Lets the page view report return and home clicks; LoadoutListViewState implements both
 * explicitly.
 */
namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

public interface ILoadoutListViewState
{
    void InvokeReturnButtonClicked();

    void InvokeHomeButtonClicked();
}
