/*
 * Lets a caller report a stage info tap without knowing the state class.
 */
namespace LastBasement.Game.Screens.Campaign.StageSelect;

public interface IStageInfoState
{
    void InvokeStageInfoClicked();
}
