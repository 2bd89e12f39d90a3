/*
 * Carries a formation card's click into the state implementing it.
 */
namespace LastBasement.Game.Screens.Collection.Formation;

public interface IFormationCardState
{
    void InvokeFormationCardUnitClicked();
}
