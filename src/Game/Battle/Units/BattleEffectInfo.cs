namespace LastBasement.Game.Battle.Units;

/// <summary>An actor's explosion and damage-over-time numbers.</summary>
public struct BattleEffectInfo
{
    public float explosionDamage;
    public float explosionRange;
    public float burnDamage;
    public float poisonDamage;
}
