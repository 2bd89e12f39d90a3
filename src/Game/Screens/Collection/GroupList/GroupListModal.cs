using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Collection.GroupList;

/// <summary>Every group with its stages, the survivor's own groups first and lit.</summary>
public sealed class GroupListModal : Modal<GroupListModalView, GroupListModalViewState>
{
    protected override ViewInitializationTiming RootInitializationTiming => ViewInitializationTiming.BeforeFirstEnter;
}
