using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.UnitIntro;

/// <summary>One of the intro's two group badges; disabled when the survivor has no such group.</summary>
public sealed class SurvivorGroupState : AppViewState
{
    public ReactiveProperty<bool> IsDisabled { get; } = new();

    public ReactiveProperty<string?> ResourceKey { get; } = new();

    public ReactiveProperty<string?> Name { get; } = new();

    protected override void DisposeInternal()
    {
        IsDisabled.Dispose();
        ResourceKey.Dispose();
        Name.Dispose();
    }
}
