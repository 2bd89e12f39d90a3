using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.RoleList;

/// <summary>One role of the list: its name, description and icon, and whether it is the one asked about.</summary>
public sealed class RoleListItemViewState : AppViewState
{
    public int RoleId { get; init; }

    public ReactiveProperty<string?> RoleName { get; } = new();

    public ReactiveProperty<string?> Description { get; } = new();

    public ReactiveProperty<string?> PotraitResourceKey { get; } = new();

    public ReactiveProperty<bool> IsSelected { get; } = new();

    protected override void DisposeInternal()
    {
        RoleName.Dispose();
        Description.Dispose();
        PotraitResourceKey.Dispose();
        IsSelected.Dispose();
    }
}
