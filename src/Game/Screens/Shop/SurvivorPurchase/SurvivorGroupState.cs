using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Shop.SurvivorPurchase;

/// <summary>One of the survivor's two group badges; a disabled one is hidden.</summary>
public sealed class SurvivorGroupState : AppViewState
{
    public bool IsDisabled { get; set; } = true;

    public string? GroupName { get; set; }

    public string? ResourceKey { get; set; }

    protected override void DisposeInternal()
    {
    }
}
