/*
 * Declares the call that reports a tap on an enemy.
 */
namespace LastBasement.Game.Screens.Campaign.StageDetail;

public interface IStageDetailEnemyState
{
    void InvokeStageDetailEnemyClicked();
}
