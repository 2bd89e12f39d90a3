/*
 * Creates the presenter that drives a given settings modal. The typed Create does the work, and
 * the interface version forwards to it.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Campaign.Setting;

/// <summary>One factory for both layouts: the lobby's and the in-battle one.</summary>
public sealed class SettingModalPresenterFactory : ISettingModalPresenterFactory
{
    public SettingModalPresenter Create(SettingModal modal, ITransitionService transitionService) => new(modal, transitionService);

    /// <summary>
    /// Callers pass the base Modal type; anything other than a SettingModal fails here with an
    /// InvalidCastException.
    /// </summary>
    IModalPresenter ISettingModalPresenterFactory.Create(Modal modal, ITransitionService transitionService) =>
        Create((SettingModal)modal, transitionService);
}
