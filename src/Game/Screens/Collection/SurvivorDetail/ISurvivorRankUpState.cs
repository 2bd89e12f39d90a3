/*
 * Carries rank-up and level-up taps to one state.
 */
namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

public interface ISurvivorRankUpState
{
    void InvokeRankUpClicked();

    void InvokeLevelUpClicked();
}
