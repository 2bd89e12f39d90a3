namespace LastBasement.Tools.ContentGen.Units;

/// <summary>A survivor's identity and its level-1 numbers; the stat curve scales them per level.</summary>
internal sealed record SurvivorSpec(
    int Id,
    string Name,
    int Rarity,
    int Group1,
    int Group2,
    int Role,
    int AttackType,
    double Hp,
    double Damage,
    double Range,
    int Magazine,
    double DelayOnAttack,
    int MoveSpeed,
    int Cost,
    double PrepareTime,
    double Crit,
    double MeleeResistance,
    double ExplosionDamage = 0,
    double ExplosionRange = 0)
{
    public int PassiveSkillId => 10000 + SkillSlot;

    public int RankSkillId => 11000 + SkillSlot;

    /// <summary>Skill ids skip 5, so the last three survivors sit one slot higher.</summary>
    public int SkillSlot => Id switch
    {
        Ids.Shaun => 0,
        Ids.Hugh => 1,
        Ids.Draco => 2,
        Ids.Caroline => 3,
        Ids.Casey => 4,
        Ids.Stella => 6,
        Ids.March => 7,
        Ids.Adira => 8,
        _ => throw new ArgumentOutOfRangeException(nameof(Id)),
    };

    public bool IsRanged => AttackType == 1;

    public int UpgradeId => Rarity + 1;

    public int ModelId => Id;
}
