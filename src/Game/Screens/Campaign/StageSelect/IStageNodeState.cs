/*
 * Lets a caller report a node tap along with a horizontal position.
 */
namespace LastBasement.Game.Screens.Campaign.StageSelect;

public interface IStageNodeState
{
    void InvokeStageNodeClicked(float posX);
}
