/*
 * Lets the sort modal's view report the return tap to its state.
 */
namespace LastBasement.Game.Screens.Collection.SurvivorSort;

public interface ISurvivorSortModalState
{
    void InvokeReturnButtonClicked();
}
