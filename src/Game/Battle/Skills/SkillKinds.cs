/*
 * Turns the names and types in skill definitions into components on a scene object.
 * Skill.SetUpConditions asks Condition by name and SkillComponent asks Attach by type; each finds
 * a delegate in its table and runs it on the owner. A kind needs an entry here to be usable, since
 * a lookup that misses returns null and the caller skips it.
 */
using LastBasement.Engine;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// The skill and condition kinds by the names the definitions use, each attached through its get-or-add:
/// built once, never filled at run time.
/// </summary>
public static class SkillKinds
{
    /// <summary>
    /// Keys compare ordinally, so case and prefix must match exactly. Get-or-add means two
    /// conditions of one kind on a unit share a component, and the later set-up replaces the
    /// earlier data.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Func<SceneObject, SkillCondition>> Conditions =
        new Dictionary<string, Func<SceneObject, SkillCondition>>(StringComparer.Ordinal)
        {
            ["TORVA.CooldownCondition"] = o => o.GetOrAddComponent<CooldownCondition>(),
            ["TORVA.RangeCondition"] = o => o.GetOrAddComponent<RangeCondition>(),
            ["TORVA.KillCondition"] = o => o.GetOrAddComponent<KillCondition>(),
            ["TORVA.HPBelowCondition"] = o => o.GetOrAddComponent<HPBelowCondition>(),
        };

    /// <summary>
    /// Lookup is by exact type: a class derived from a listed one is not found.
    /// </summary>
    private static readonly IReadOnlyDictionary<Type, Func<SceneObject, Skill>> Skills = new Dictionary<Type, Func<SceneObject, Skill>>
    {
        [typeof(HughSandersSkill)] = o => o.GetOrAddComponent<HughSandersSkill>(),
        [typeof(DracoCaneSkill)] = o => o.GetOrAddComponent<DracoCaneSkill>(),
        [typeof(CarolineCarnellSkill)] = o => o.GetOrAddComponent<CarolineCarnellSkill>(),
        [typeof(StellaSkill)] = o => o.GetOrAddComponent<StellaSkill>(),
        [typeof(CaseyCarnellSkill)] = o => o.GetOrAddComponent<CaseyCarnellSkill>(),
        [typeof(ScottSkill)] = o => o.GetOrAddComponent<ScottSkill>(),
        [typeof(AdiraSkill)] = o => o.GetOrAddComponent<AdiraSkill>(),
        [typeof(FamishSkill)] = o => o.GetOrAddComponent<FamishSkill>(),
        [typeof(WitchSkill)] = o => o.GetOrAddComponent<WitchSkill>(),
        [typeof(BoomerSkill)] = o => o.GetOrAddComponent<BoomerSkill>(),
        [typeof(DevourerSkill)] = o => o.GetOrAddComponent<DevourerSkill>(),
        [typeof(ParasiteSkill)] = o => o.GetOrAddComponent<ParasiteSkill>(),
        [typeof(MarchSkill)] = o => o.GetOrAddComponent<MarchSkill>(),
    };

    public static SkillCondition? Condition(SceneObject owner, string typeName) =>
        Conditions.TryGetValue(typeName, out var attach) ? attach(owner) : null;

    public static Skill? Attach(SceneObject owner, Type skillType) => Skills.TryGetValue(skillType, out var attach) ? attach(owner) : null;
}
