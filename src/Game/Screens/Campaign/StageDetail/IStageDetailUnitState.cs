/*
 * Declares the call that reports a tap on a unit.
 */
namespace LastBasement.Game.Screens.Campaign.StageDetail;

public interface IStageDetailUnitState
{
    void InvokeStageDetailUnitClicked();
}
