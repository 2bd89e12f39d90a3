/*
 * Maps a passive skill id to the skill class to attach and the conditions that gate it.
 * GetSkillChar picks the entry, SkillComponent attaches its class through SkillKinds, and a skill
 * that calls SetUpConditions turns each ConditionInfo into a component. The order inside a list
 * matters: conditions are set up and checked in that order, and the first unmet one ends the
 * check. Null conditions set up an empty list, for which AllMet is true.
 */
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Skills;

/// <summary>The skill definitions by passive skill id; each call builds a fresh one. An id without one gives no skill.</summary>
public static class SkillDefinitions
{
    public const int Scott = 10000;
    public const int Hugh = 10001;
    public const int Draco = 10002;
    public const int Caroline = 10003;
    public const int Casey = 10004;
    public const int Stella = 10006;
    public const int March = 10007;
    public const int Adira = 10008;
    public const int Famish = 20000;
    public const int Witch = 20001;
    public const int Boomer = 20002;
    public const int Devourer = 20003;
    public const int Parasite = 20004;
    public const string Zombie = UnitTag.Zombie;
    public const string Marauder = UnitTag.Marauder;

    /// <summary>
    /// Ids match exactly, so 10002 gives Draco's skill without conditions, while 10005, which has
    /// no arm, falls to the default and gives null; SkillComponent then attaches nothing.
    /// </summary>
    public static SkillCharInfo? GetSkillChar(int skillId, int level) => skillId switch
    {
        Scott => GetScottSkillCharInfo(),
        Hugh => GetHughSkillCharInfo(),
        Draco => new SkillCharInfo(string.Empty, null, typeof(DracoCaneSkill)),
        Caroline => new SkillCharInfo(string.Empty, null, typeof(CarolineCarnellSkill)),
        Casey => new SkillCharInfo(string.Empty, null, typeof(CaseyCarnellSkill)),
        Stella => new SkillCharInfo(string.Empty, null, typeof(StellaSkill)),
        March => new SkillCharInfo(string.Empty, null, typeof(MarchSkill)),
        Adira => new SkillCharInfo(string.Empty, null, typeof(AdiraSkill)),
        Famish => GetFamishSkillCharInfo(),
        Witch => new SkillCharInfo(string.Empty, null, typeof(WitchSkill)),
        Boomer => GetBoomberSkillCharInfo(),
        Devourer => GetDevourerSkillCharInfo(),
        Parasite => GetParasiteSkillCharInfo(),
        _ => null,
    };

    /// <summary>
    /// Both the range condition, 5 to the right, and the kill condition must hold; the latter is
    /// set up with null data.
    /// </summary>
    public static SkillCharInfo GetScottSkillCharInfo() => new(string.Empty,
    [
        new ConditionInfo(ConditionName.RangeCondition, new RangeConditionInfo(5f, [Zombie, Marauder], SearchSideDirection.Right)),
        new ConditionInfo(ConditionName.KillCondition, null),
    ], typeof(ScottSkill));

    /// <summary>The herbalist's definition; no skill id leads to it.</summary>
    public static SkillCharInfo GetHerbalistSkillCharInfo() => new(string.Empty,
    [
        new ConditionInfo(ConditionName.CooldownCondition, new CooldownConditionInfo(5f)),
        new ConditionInfo(ConditionName.RangeCondition, new RangeConditionInfo(5f, [Zombie, Marauder], SearchSideDirection.Right)),
    ], typeof(HerbalistSkill));

    /// <summary>
    /// The cooldown comes first, so while it is unmet AllMet stops before looking at the range of
    /// 2.
    /// </summary>
    public static SkillCharInfo GetHughSkillCharInfo() => new(string.Empty,
    [
        new ConditionInfo(ConditionName.CooldownCondition, new CooldownConditionInfo(8f)),
        new ConditionInfo(ConditionName.RangeCondition, new RangeConditionInfo(2f, [Zombie, Marauder], SearchSideDirection.Right)),
    ], typeof(HughSandersSkill));

    /// <summary>
    /// Range is the sole condition, so no cooldown in the definition spaces out repeated firings.
    /// </summary>
    public static SkillCharInfo GetFamishSkillCharInfo() => new(string.Empty,
        [Range(2f, [UnitTag.Survivor])], typeof(FamishSkill));

    public static SkillCharInfo GetBoomberSkillCharInfo() => new(string.Empty,
        [Cooldown(5f), Range(1.4f, [UnitTag.Survivor])], typeof(BoomerSkill));

    /// <summary>
    /// Besides survivors it accepts targets with the survivor basement tag, unlike the other enemy
    /// definitions here.
    /// </summary>
    public static SkillCharInfo GetDevourerSkillCharInfo() => new(string.Empty,
        [Cooldown(10f), Range(2f, [UnitTag.Survivor, UnitTag.SurvivorBasement])], typeof(DevourerSkill));

    public static SkillCharInfo GetParasiteSkillCharInfo() => new(string.Empty,
        [Range(4f, [UnitTag.Survivor])], typeof(ParasiteSkill));

    /// <summary>
    /// Wraps the seconds in the data object that the condition receives in OnSetUpCondition.
    /// </summary>
    private static ConditionInfo Cooldown(float seconds) => new(ConditionName.CooldownCondition, new CooldownConditionInfo(seconds));

    /// <summary>The enemies look for their prey on their left, the way they walk.</summary>
    private static ConditionInfo Range(float range, IReadOnlyList<string> targets) =>
        new(ConditionName.RangeCondition, new RangeConditionInfo(range, targets, SearchSideDirection.Left));
}
