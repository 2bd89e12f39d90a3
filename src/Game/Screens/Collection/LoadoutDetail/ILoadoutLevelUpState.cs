/*
 * Gives a level-up click one call to be reported through.
 */
namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

public interface ILoadoutLevelUpState
{
    void InvokeLevelUpClicked();
}
