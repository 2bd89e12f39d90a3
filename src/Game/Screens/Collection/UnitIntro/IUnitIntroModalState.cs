/*
 * Lets the intro's view report the return tap to its state.
 */
namespace LastBasement.Game.Screens.Collection.UnitIntro;

public interface IUnitIntroModalState
{
    void InvokeReturnButtonClicked();
}
