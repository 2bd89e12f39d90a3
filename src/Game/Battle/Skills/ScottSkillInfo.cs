namespace LastBasement.Game.Battle.Skills;

/// <summary>Scott's throw: how far ahead his axes find their targets, the share of his melee damage they carry and what they strike.</summary>
public sealed class ScottSkillInfo
{
    public float rangeSkill = 6f;
    public float percentDamage = 1f;
    public List<string> targets = [SkillDefinitions.Zombie, SkillDefinitions.Marauder];
    public string axePrefab = ScottProjectilePool;

    public const string ScottProjectilePool = "ScottProjectile";
}
