using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>One of the detail page's two group badges; a survivor without that group disables it.</summary>
public sealed class SurvivorGroupState : IDisposable
{
    public ReactiveProperty<bool> IsDisabled { get; } = new();

    public ReactiveProperty<string?> GroupName { get; } = new();

    public ReactiveProperty<string?> ResourceKey { get; } = new();

    public void Dispose()
    {
        IsDisabled.Dispose();
        GroupName.Dispose();
        ResourceKey.Dispose();
    }
}
