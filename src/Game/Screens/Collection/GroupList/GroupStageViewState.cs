using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.GroupList;

/// <summary>One stage of a group: what its members gain once enough of them deploy.</summary>
public sealed class GroupStageViewState : AppViewState
{
    public ReactiveProperty<string?> Description { get; } = new();

    protected override void DisposeInternal() => Description.Dispose();
}
