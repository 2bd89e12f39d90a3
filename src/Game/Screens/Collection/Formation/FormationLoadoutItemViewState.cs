using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>One main loadout of the strip beside the slots; hidden while its slot has no main.</summary>
public sealed class FormationLoadoutItemViewState : AppViewState
{
    public ReactiveProperty<bool> IsDisable { get; } = new(true);

    public ReactiveProperty<string?> ImageResourcesKey { get; } = new();

    public ReactiveProperty<int> Level { get; } = new();

    public ReactiveProperty<int> Cost { get; } = new();

    protected override void DisposeInternal()
    {
        IsDisable.Dispose();
        ImageResourcesKey.Dispose();
        Level.Dispose();
        Cost.Dispose();
    }
}
