using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>One of the two group entries of the info panel; a survivor without that group disables it.</summary>
public sealed class SurvivorGroupState : IDisposable
{
    public ReactiveProperty<bool> IsDisabled { get; } = new();

    public ReactiveProperty<string?> ResourceKey { get; } = new();

    public ReactiveProperty<string?> Name { get; } = new();

    public void Dispose()
    {
        IsDisabled.Dispose();
        ResourceKey.Dispose();
        Name.Dispose();
    }
}
