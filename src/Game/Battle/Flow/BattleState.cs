/*
 * Labels the battle's phase, which GameplayManager changes and tests.
 */
namespace LastBasement.Game.Battle.Flow;

public enum BattleState
{
    None = 0,
    Playing = 1,
    Pause = 2,
    Win = 3,
    Lose = 4,
    Reset = 5,
}
