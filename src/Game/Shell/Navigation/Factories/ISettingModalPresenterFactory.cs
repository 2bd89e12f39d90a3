using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the settings modal (the lobby and the in-battle layouts), with exactly the values it is given.</summary>
public interface ISettingModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService);
}
