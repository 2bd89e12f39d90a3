/*
 * Carries a group badge's click into the state implementing it.
 */
namespace LastBasement.Game.Screens.Collection.Formation;

public interface IFormationGroupState
{
    void InvokeGroupClicked();
}
