using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.GroupList;

/// <summary>One group of the list: its name and icon, its stages, and whether the survivor asked about belongs to it.</summary>
public sealed class GroupListItemViewState : AppViewState
{
    public int GroupId { get; init; }

    public ReactiveProperty<string?> GroupName { get; } = new();

    public ReactiveProperty<string?> PotraitResourceKey { get; } = new();

    public ReactiveProperty<bool> IsSelected { get; } = new();

    public List<GroupStageViewState> StageStates { get; } = new();

    protected override void DisposeInternal()
    {
        GroupName.Dispose();
        PotraitResourceKey.Dispose();
        IsSelected.Dispose();
        foreach (var stage in StageStates)
        {
            stage.Dispose();
        }
    }
}
