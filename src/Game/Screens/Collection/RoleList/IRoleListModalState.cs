/*
 * Carries the role list's return tap from its view to its state.
 */
namespace LastBasement.Game.Screens.Collection.RoleList;

public interface IRoleListModalState
{
    void InvokeReturnButtonClicked();
}
