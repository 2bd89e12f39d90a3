/*
 * Takes the confirm click, which ItemReceiveModalViewState turns into an event.
 */
namespace LastBasement.Game.Screens.Shop.ItemReceive;

public interface IItemReceiveModalState
{
    void InvokeConfirmButtonClicked();
}
