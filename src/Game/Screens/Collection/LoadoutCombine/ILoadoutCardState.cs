/*
 * Lets the card view report a tap; LoadoutCardViewState implements the method explicitly.
 */
namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

public interface ILoadoutCardState
{
    void InvokeCardClicked();
}
