/*
 * Lets the list's widgets report presses as calls without arguments, so the receiver has to know
 * for itself which survivor is selected.
 */
namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>What the survivor list's widgets send.</summary>
public interface ISurvivorListViewState
{
    void InvokeGroupButtonClicked();

    void InvokeRoleButtonClicked();

    void InvokeReturnButtonClicked();

    void InvokeHomeButtonClicked();

    void InvokeShopButtonClicked();

    void InvokeSurvivorDetailClicked();

    void InvokeFormationButtonClicked();

    void InvokeSortButtonClicked();
}
