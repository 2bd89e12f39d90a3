/*
 * Carries a card's click from its view to its state.
 */
namespace LastBasement.Game.Screens.Collection.SurvivorList;

public interface ISurvivorCardState
{
    void InvokeSurvivorCardClicked();
}
