using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>The battle formation: five survivor slots, their group bonuses and the loadouts they carry.</summary>
public sealed class FormationPage : Page<FormationView, FormationViewState>
{
}
