namespace LastBasement.Game.Battle.Skills;

/// <summary>Hugh's blow: the share of his melee damage it deals and the tags it strikes.</summary>
public sealed class HughSandersSkillInfo
{
    public float damageGainTime;
    public List<string> damageTargets = [];
}
