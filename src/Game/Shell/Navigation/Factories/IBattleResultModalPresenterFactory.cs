using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the battle-result modal, with exactly the values it is given.</summary>
public interface IBattleResultModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService, bool isVictory, int stageId, int difficulty, bool firstClear);
}
