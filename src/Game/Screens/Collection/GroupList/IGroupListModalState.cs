/*
 * Exposes a return click as one method with no arguments and no result.
 */
namespace LastBasement.Game.Screens.Collection.GroupList;

public interface IGroupListModalState
{
    void InvokeReturnButtonClicked();
}
