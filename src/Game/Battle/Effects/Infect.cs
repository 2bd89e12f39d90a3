namespace LastBasement.Game.Battle.Effects;

/// <summary>Carried by the tables; it has no effect of its own.</summary>
public sealed class Infect : InstantEffect
{
    protected override void Apply(EffectBattleInfo info)
    {
    }
}
