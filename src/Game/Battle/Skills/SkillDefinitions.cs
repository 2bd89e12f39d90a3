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
    public const int Adira = 10008;
    public const string Zombie = UnitTag.Zombie;
    public const string Marauder = UnitTag.Marauder;

    public static SkillCharInfo? GetSkillChar(int skillId, int level) => skillId switch
    {
        Scott => GetScottSkillCharInfo(),
        Hugh => GetHughSkillCharInfo(),
        Draco => new SkillCharInfo(string.Empty, null, typeof(DracoCaneSkill)),
        Caroline => new SkillCharInfo(string.Empty, null, typeof(CarolineCarnellSkill)),
        Casey => new SkillCharInfo(string.Empty, null, typeof(CaseyCarnellSkill)),
        Stella => new SkillCharInfo(string.Empty, null, typeof(StellaSkill)),
        Adira => new SkillCharInfo(string.Empty, null, typeof(AdiraSkill)),
        _ => null,
    };

    public static SkillCharInfo GetScottSkillCharInfo() => new(string.Empty,
    [
        new ConditionInfo(ConditionName.RangeCondition, new RangeConditionInfo(5f, [Zombie, Marauder], SearchSideDirection.Right)),
        new ConditionInfo(ConditionName.KillCondition, null),
    ], typeof(ScottSkill));

    public static SkillCharInfo GetHughSkillCharInfo() => new(string.Empty,
    [
        new ConditionInfo(ConditionName.CooldownCondition, new CooldownConditionInfo(8f)),
        new ConditionInfo(ConditionName.RangeCondition, new RangeConditionInfo(2f, [Zombie, Marauder], SearchSideDirection.Right)),
    ], typeof(HughSandersSkill));
}
