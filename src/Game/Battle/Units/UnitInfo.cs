namespace LastBasement.Game.Battle.Units;

/// <summary>Every number the battle works with for one actor, shared by reference.</summary>
public sealed class UnitInfo
{
    public int unitId;
    public MasterInfo masterInfo;
    public EntityInfo entityInfo;
    public BattleTargetInfo battleTargetInfo;
    public BattleInfo battleInfo;
    public BattleEffectInfo battleEffectInfo;
    public ResistanceEffectInfo resistanceEffectInfo;
    public SkillInfo skillInfo;

    public UnitInfo()
    {
    }

    /// <summary>Copies every record; the targets list itself is shared with <paramref name="other"/>.</summary>
    public UnitInfo(UnitInfo other)
    {
        unitId = other.unitId;
        masterInfo = other.masterInfo;
        entityInfo = other.entityInfo;
        battleTargetInfo = other.battleTargetInfo;
        battleInfo = other.battleInfo;
        battleEffectInfo = other.battleEffectInfo;
        resistanceEffectInfo = other.resistanceEffectInfo;
        skillInfo = other.skillInfo;
    }

    /// <summary>Takes the stat records of <paramref name="other"/>; identity, targets and skills stay.</summary>
    public void SetStatUnitInfo(UnitInfo other)
    {
        entityInfo = other.entityInfo;
        battleInfo = other.battleInfo;
        battleEffectInfo = other.battleEffectInfo;
        resistanceEffectInfo = other.resistanceEffectInfo;
    }

    /// <summary>Takes a shooter's targets list and attack numbers.</summary>
    public void SetBattleInfo(UnitInfo other)
    {
        battleTargetInfo.targets = other.battleTargetInfo.targets;
        battleInfo = other.battleInfo;
    }
}
