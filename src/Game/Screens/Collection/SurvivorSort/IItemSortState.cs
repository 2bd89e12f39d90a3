/*
 * Lets a sort option's view report a tap without reaching the subject.
 */
namespace LastBasement.Game.Screens.Collection.SurvivorSort;

public interface IItemSortState
{
    void InvokeItemSortClicked();
}
