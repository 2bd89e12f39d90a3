/*
 * Creates the battle page's presenter from a page, a transition service, a stage id and a
 * difficulty; the interface's method forwards to the typed one.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Campaign.Battle;

public sealed class BattlePagePresenterFactory : IBattlePagePresenterFactory
{
    public BattlePagePresenter Create(BattlePage page, ITransitionService transitionService, int stageId, int difficulty) =>
        new(page, transitionService, stageId, difficulty);

    /// <summary>
    /// The cast makes a page of another type fail here with an InvalidCastException.
    /// </summary>
    IPagePresenter IBattlePagePresenterFactory.Create(Page page, ITransitionService transitionService, int stageId, int difficulty) =>
        Create((BattlePage)page, transitionService, stageId, difficulty);
}
