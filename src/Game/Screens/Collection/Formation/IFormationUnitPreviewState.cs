/*
 * Lets the slot view pass name plate clicks to its state.
 */
namespace LastBasement.Game.Screens.Collection.Formation;

public interface IFormationUnitPreviewState
{
    void InvokeStageDetailUnitClicked();
}
