/*
 * Builds the presenter for the battle result modal from the outcome, stage and difficulty; the
 * interface's version forwards to the typed one.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Campaign.BattleResult;

public sealed class BattleResultModalPresenterFactory : IBattleResultModalPresenterFactory
{
    public BattleResultModalPresenter Create(BattleResultModal modal, ITransitionService transitionService, bool isVictory, int stageId, int difficulty, bool firstClear) =>
        new(modal, transitionService, isVictory, stageId, difficulty, firstClear);

    /// <summary>
    /// The interface accepts a plain Modal, so the cast throws InvalidCastException when it is
    /// given another kind of modal.
    /// </summary>
    IModalPresenter IBattleResultModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, bool isVictory, int stageId, int difficulty, bool firstClear) =>
        Create((BattleResultModal)modal, transitionService, isVictory, stageId, difficulty, firstClear);
}
