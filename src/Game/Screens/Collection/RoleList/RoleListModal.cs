using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Collection.RoleList;

/// <summary>Every role and what it does, the one asked about first and lit.</summary>
public sealed class RoleListModal : Modal<RoleListModalView, RoleListModalViewState>
{
    protected override ViewInitializationTiming RootInitializationTiming => ViewInitializationTiming.BeforeFirstEnter;
}
