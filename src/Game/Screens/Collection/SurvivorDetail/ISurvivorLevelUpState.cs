/*
 * Carries the level-up tap to the state behind it.
 */
namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

public interface ISurvivorLevelUpState
{
    void InvokeLevelUpClicked();
}
