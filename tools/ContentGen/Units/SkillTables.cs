using LastBasement.Tools.ContentGen.Output;
using LastBasement.Tools.ContentGen.Texts;

namespace LastBasement.Tools.ContentGen.Units;

/// <summary>
/// Passive, rank and enemy skill rows. Row order matters: the skills read their rows by position, and
/// the description texts take their numbers from fixed rows.
/// </summary>
internal static class SkillTables
{
    public const int RankLevels = 5;

    public static IEnumerable<Table> Build()
    {
        var unitRows = new List<Row>();
        foreach (var s in SurvivorRoster.All.OrderBy(s => s.PassiveSkillId))
        {
            AddRows(unitRows, s.PassiveSkillId, 1, Passive(s));
        }

        var rankRows = new List<Row>();
        foreach (var s in SurvivorRoster.All.OrderBy(s => s.RankSkillId))
        {
            for (var rank = 1; rank <= RankLevels; rank++)
            {
                AddRows(rankRows, s.RankSkillId, rank, [RankBuff(s, rank), .. RankPerks(s, rank)]);
            }
        }

        var enemyRows = new List<Row>();
        foreach (var e in EnemyRoster.Special)
        {
            AddRows(enemyRows, e.PassiveSkillId, 1, EnemyPassive(e.Id));
        }

        yield return new Table("SkillUnit", unitRows);
        yield return new Table("SkillRank", rankRows);
        yield return new Table("EnemySkillUnit", enemyRows);
        yield return new Table("SkillName", SurvivorRoster.All.OrderBy(s => s.PassiveSkillId)
            .SelectMany(s => new[] { s.PassiveSkillId, s.RankSkillId })
            .Order()
            .Select(id => new Row()
                .Int("id", id)
                .Text("name", Keys.SkillName(id))
                .Text("description", Keys.SkillDescription(id))
                .Int("modelId", id))
            .ToList());
    }

    /// <summary>Rank skills grow the survivor's main damage 6 % per rank (rank 1 rows are shown, never applied).</summary>
    public static double RankBonus(int rank) => 0.06 * rank;

    private static Modifier RankBuff(SurvivorSpec s, int rank) =>
        Modifier.SelfBuff($"rank_{s.RankSkillId}", s.IsRanged ? Modifier.RangeDamage : Modifier.MeleeDamage, RankBonus(rank));

    /// <summary>
    /// From rank 2 two skills gain rows that ride on the gun, after the rank's stat row (the rank text reads the
    /// first row). Stella's list is burn and splash, then these: a third on-hit row and, fourth, the ricochet.
    /// March's are his gun's on-hit list, valued from his stats when he is set up.
    /// </summary>
    private static IReadOnlyList<Modifier> RankPerks(SurvivorSpec s, int rank) => (s.Id, rank) switch
    {
        (_, < 2) => [],
        (Ids.Stella, _) =>
        [
            new("stella_rank_burn", Modifier.Burned, Modifier.EnemyAndBoss, Modifier.RangeDamage, 0.1) { DamageType = 5, Duration = 3, Tick = 1, Chance = 0.1 * (rank - 1) },
            new("stella_ricochet", Modifier.DealDamage, Modifier.EnemyAndBoss, Modifier.RangeDamage, 0.3 + 0.1 * (rank - 2)) { DamageType = 3, Chance = 0.15 + 0.05 * (rank - 2) },
        ],
        (Ids.March, _) => [new("march_rank_shrapnel", Modifier.DealDamage, Modifier.EnemyAndBoss, Modifier.RangeDamage, 0.1 * (rank - 1)) { DamageType = 4 }],
        _ => [],
    };

    private static IReadOnlyList<Modifier> Passive(SurvivorSpec s) => s.Id switch
    {
        // The axe throw: each axe carries 150 % of Shaun's melee damage.
        Ids.Shaun => [new("shaun_axe", Modifier.DealDamage, Modifier.EnemyAndBoss, Modifier.MeleeDamage, 1.5) { DamageType = 1 }],
        // The heavy blow: 250 % melee damage every 8 seconds.
        Ids.Hugh => [new("hugh_blow", Modifier.DealDamage, Modifier.EnemyAndBoss, Modifier.MeleeDamage, 2.5) { DamageType = 2 }],
        // Every hit on the same target adds 6 % melee damage, up to five stacks.
        Ids.Draco => [Modifier.SelfBuff("draco_focus", Modifier.MeleeDamage, 0.06) with { Stackable = true, MaxStack = 5 }],
        // 5 % ranged damage per enemy in reach, at most 25 %.
        Ids.Caroline => [Modifier.SelfBuff("caroline_focus", Modifier.RangeDamage, 0.05) with { MaxValue = 0.25, Renewable = true }],
        // The sweep: 50 % of the hit to every enemy around the target, the enemy base among them.
        Ids.Casey => [new("casey_sweep", Modifier.DealDamage, Modifier.EnemyBossAndBasement, Modifier.MeleeDamage, 0.5) { DamageType = 2 }],
        // Rows 0 and 1 ride on every bullet; row 2 is a permanent buff.
        Ids.Stella =>
        [
            new("stella_burn", Modifier.Burned, Modifier.EnemyAndBoss, Modifier.RangeDamage, 0.2) { DamageType = 5, Duration = 3, Tick = 1, Chance = 0.3 },
            new("stella_splash", Modifier.DealDamage, Modifier.EnemyAndBoss, Modifier.RangeDamage, 0.3) { DamageType = 4 },
            Modifier.SelfBuff("stella_aim", Modifier.RangeDamage, 0.1),
        ],
        // Row 0 is the bomb at the end of the ride, row 1 the burning ground it leaves.
        Ids.March =>
        [
            new("march_bomb", Modifier.DealDamage, Modifier.EnemyAndBoss, Modifier.ExplosionDamage, 1.0) { DamageType = 4 },
            new("march_fire", Modifier.Burned, Modifier.EnemyAndBoss, Modifier.ExplosionDamage, 0.2) { DamageType = 5, Duration = 3, Tick = 1 },
        ],
        // Her gun cycles its on-hit rows by four: rows 0 and 1 ride on three shots, rows 2 and 3 on every fourth,
        // row 4 (the ricochet) on every shot; rows 5-7 are permanent buffs.
        Ids.Adira =>
        [
            new("adira_execute", Modifier.InstantKill, Modifier.EnemyAndBoss, Modifier.MaxHealth, 0.15) { DamageType = 3 },
            new("adira_execute_boss", Modifier.InstantKill, Modifier.Boss, Modifier.MaxHealth, 0.05) { DamageType = 3 },
            new("adira_execute_fourth", Modifier.InstantKill, Modifier.EnemyAndBoss, Modifier.MaxHealth, 0.3) { DamageType = 3 },
            new("adira_execute_boss_fourth", Modifier.InstantKill, Modifier.Boss, Modifier.MaxHealth, 0.1) { DamageType = 3 },
            new("adira_ricochet", Modifier.DealDamage, Modifier.EnemyAndBoss, Modifier.RangeDamage, 0.6) { DamageType = 3, Chance = 0.3 },
            Modifier.SelfBuff("adira_crit", Modifier.CriticalChance, 0.1) with { DataType = 0 },
            Modifier.SelfBuff("adira_tempo", Modifier.AttackSpeed, 0.1),
            Modifier.SelfBuff("adira_power", Modifier.RangeDamage, 0.15),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(s)),
    };

    private static IReadOnlyList<Modifier> EnemyPassive(int enemyId) => enemyId switch
    {
        Ids.Famish => [new("famish_feed", Modifier.DealDamage, Modifier.UnitTarget, Modifier.MeleeDamage, 1.0)],
        Ids.Parasite => [new("parasite_mind", Modifier.DealDamage, Modifier.UnitTarget, Modifier.MeleeDamage, 1.0)],
        // The witch powers up once: harder and faster.
        Ids.Witch =>
        [
            Modifier.SelfBuff("witch_rage", Modifier.MeleeDamage, 0.3),
            Modifier.SelfBuff("witch_haste", Modifier.MoveSpeed, 0.3),
        ],
        // Row 0 is the blast when hit, rows 1 and 2 the poison burst when it dies.
        Ids.Boomer =>
        [
            new("boomer_blast", Modifier.DealDamage, Modifier.UnitTarget, Modifier.ExplosionDamage, 1.0) { DamageType = 4 },
            new("boomer_burst", Modifier.DealDamage, Modifier.UnitTarget, Modifier.PoisonDamage, 1.0) { DamageType = 6 },
            new("boomer_poison", Modifier.Poisoned, Modifier.UnitTarget, Modifier.PoisonDamage, 0.5) { DamageType = 6, Duration = 5, Tick = 1 },
        ],
        // Row 0 is the spit, which hurts the base it faces too; row 1 the poison pool it drops.
        Ids.Devourer =>
        [
            new("devourer_spit", Modifier.DealDamage, Modifier.UnitAndBasement, Modifier.PoisonDamage, 0.5) { DamageType = 6, Duration = 2, Tick = 0.5 },
            new("poison_bomb_damage", Modifier.Poisoned, Modifier.UnitTarget, Modifier.PoisonDamage, 1.0) { DamageType = 6, Duration = 15, Tick = 1 },
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(enemyId)),
    };

    private static void AddRows(List<Row> rows, int skillId, int level, IReadOnlyList<Modifier> modifiers)
    {
        foreach (var m in modifiers)
        {
            rows.Add(new Row()
                .Int("id", rows.Count)
                .Int("skillId", skillId)
                .Int("level", level)
                .Text("modifierId", m.Id)
                .Int("modifierType", m.Type)
                .Int("damageType", m.DamageType)
                .Int("target", m.Target)
                .Int("dataType", m.DataType)
                .Int("operation", 0)
                .Int("statModified", m.Stat)
                .Int("statUse", m.Stat)
                .Int("statTarget", m.Type == Modifier.StatModifier ? 1 : 0)
                .Float("value", m.Value)
                .Float("maxValue", double.IsNaN(m.MaxValue) ? m.Value : m.MaxValue)
                .Float("duration", m.Duration)
                .Float("tick", m.Tick)
                .Float("chance", m.Chance)
                .Bool("stackable", m.Stackable)
                .Int("maxStack", m.MaxStack)
                .Bool("renewable", m.Renewable));
        }
    }
}
