/*
 * Makes the loading page's presenter for one stage and difficulty. Callers that hold the interface
 * pass a plain Page, which the explicit Create casts before it calls the typed one, so a page of
 * another type throws InvalidCastException.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Campaign.BattleLoading;

public sealed class BattleLoadingPagePresenterFactory : IBattleLoadingPagePresenterFactory
{
    public BattleLoadingPagePresenter Create(BattleLoadingPage page, ITransitionService transitionService, int stageId, int difficulty) =>
        new(page, transitionService, stageId, difficulty);

    IPagePresenter IBattleLoadingPagePresenterFactory.Create(Page page, ITransitionService transitionService, int stageId, int difficulty) =>
        Create((BattleLoadingPage)page, transitionService, stageId, difficulty);
}
