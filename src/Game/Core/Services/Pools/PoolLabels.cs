namespace LastBasement.Game.Core.Services.Pools;

/// <summary>The asset label of the battle's pooled templates (units, numbers, effects, projectiles, props).</summary>
public static class PoolLabels
{
    public const string Battle = "battle_pool";
}
