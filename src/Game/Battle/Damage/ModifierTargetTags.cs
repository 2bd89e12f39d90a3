/*
 * Maps a modifier target to the unit tags it covers. ModifierInfo.AppliesTo searches the returned
 * span directly, while GetTargets copies it into a new list that its caller may change. The arrays
 * are static and shared by all modifiers, so they must not be modified.
 */
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Damage;

/// <summary>The unit tags each modifier target covers, held once so a hit can test a tag without a new list.</summary>
internal static class ModifierTargetTags
{
    private static readonly string[] EnemyAndBoss = [UnitTag.Zombie, UnitTag.Marauder, UnitTag.Boss];
    private static readonly string[] Unit = [UnitTag.Survivor];
    private static readonly string[] SurvivorBasement = [UnitTag.SurvivorBasement];
    private static readonly string[] EnemyBasement = [UnitTag.ZombieBasement];
    private static readonly string[] UnitAndBasement = [UnitTag.Survivor, UnitTag.SurvivorBasement];
    private static readonly string[] EnemyBossAndBasement = [UnitTag.Zombie, UnitTag.ZombieBasement, UnitTag.Boss];
    private static readonly string[] UnitAndEnemy = [UnitTag.Zombie, UnitTag.Marauder, UnitTag.Survivor];
    private static readonly string[] All =
        [UnitTag.Zombie, UnitTag.Marauder, UnitTag.Survivor, UnitTag.ZombieBasement, UnitTag.SurvivorBasement, UnitTag.Boss];
    private static readonly string[] Enemy = [UnitTag.Zombie, UnitTag.Marauder];
    private static readonly string[] Boss = [UnitTag.Boss];

    /// <summary>
    /// The span is a view over the shared array, so a lookup allocates nothing and callers cannot
    /// write through it. Self has no arm and falls to the empty default, as does an undefined
    /// value: AppliesTo is then false for every tag.
    /// </summary>
    public static ReadOnlySpan<string> Of(ModifierTarget target) => target switch
    {
        ModifierTarget.EnemyAndBoss => EnemyAndBoss,
        ModifierTarget.Unit => Unit,
        ModifierTarget.SurvivorBasement => SurvivorBasement,
        ModifierTarget.EnemyBasement => EnemyBasement,
        ModifierTarget.UnitAndBasement => UnitAndBasement,
        ModifierTarget.EnemyBossAndBasement => EnemyBossAndBasement,
        ModifierTarget.UnitAndEnemy => UnitAndEnemy,
        ModifierTarget.All => All,
        ModifierTarget.Enemy => Enemy,
        ModifierTarget.Boss => Boss,
        _ => [],
    };
}
