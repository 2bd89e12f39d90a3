/*
 * Writes the seven survivor tables from SurvivorRoster.All and the Curves formulas. Most rows are
 * keyed by survivorId and follow roster order; level-up costs are instead keyed by upgradeId,
 * which survivors of the same rarity share. Build yields the tables one at a time, and each ToList
 * fills its rows completely before its table is handed over.
 */
using LastBasement.Tools.ContentGen.Output;
using LastBasement.Tools.ContentGen.Texts;

namespace LastBasement.Tools.ContentGen.Units;

/// <summary>Survivor rows, per-level stats, level-up and rank-up costs, unlocks and evolve rows.</summary>
internal static class SurvivorTables
{
    public static IEnumerable<Table> Build()
    {
        yield return new Table("Survivor", SurvivorRoster.All.Select(Survivor).ToList());
        yield return new Table("SurvivorUnlock", SurvivorRoster.All.Select(Unlock).ToList());
        yield return new Table("SurvivorStat", SurvivorRoster.All.SelectMany(Stats).ToList());
        yield return new Table("SurvivorUpgrade", Upgrades().ToList());
        yield return new Table("SurvivorRankUp", SurvivorRoster.All.SelectMany(RankUps).ToList());
        yield return new Table("EvolveStat", SurvivorRoster.All.Select(Evolve).ToList());
        // Has no rows because there are no evolve steps to pay for, yet the table is still part of
        // the output.
        yield return new Table("EvolveCost", []);
    }

    /// <summary>
    /// The infectedZombieId comes from the same Ids.InfectedOf call that gives EnemyRoster.Infected
    /// its ids, so it points at an existing Enemy row. The upgradeId selects the survivor's cost
    /// curve in SurvivorUpgrade.
    /// </summary>
    private static Row Survivor(SurvivorSpec s) => new Row()
        .Int("survivorId", s.Id)
        .Int("rarity", s.Rarity)
        .Int("group1", s.Group1)
        .Int("group2", s.Group2)
        .Int("role", s.Role)
        .Int("upgradeId", s.UpgradeId)
        .Int("passiveSkillId", s.PassiveSkillId)
        .Int("rankSkillId", s.RankSkillId)
        .Text("name", s.Name)
        .Text("shortDescription", s.IsRanged ? "Gunner" : "Brawler")
        .Text("longDescription", Keys.SurvivorDescription(s.Id))
        .Text("speech", s.IsRanged ? "Covering fire!" : "Stay behind me!")
        .Int("modelId", s.ModelId)
        .Int("infectedZombieId", Ids.InfectedOf(s.Id));

    /// <summary>Survivors 1-4 join on Normal stage clears; Stella comes first so stage 1 can teach the gunner card.</summary>
    private static Row Unlock(SurvivorSpec s)
    {
        // Only type 1 uses the stage; the other types write zero to both parameters. Hugh gets 2
        // and 1, while Stella's stage is 0, so her type and param_2 are what set her row apart. A
        // survivor without a case here, such as Casey, gets type 2.
        var (type, stage) = s.Id switch
        {
            Ids.Shaun => (3, 0),
            Ids.Stella => (1, 0),
            Ids.Hugh => (1, 2),
            Ids.Draco => (1, 5),
            Ids.Caroline => (1, 8),
            _ => (2, 0),
        };
        return new Row()
            .Int("survivorId", s.Id)
            .Int("unlockType", type)
            .Float("param_1", type == 1 ? stage : 0)
            .Float("param_2", type == 1 ? 1 : 0)
            .Int("initialLevel", 1);
    }

    /// <summary>
    /// Health, damage and explosion damage grow with level; range, magazine, timing, critical
    /// chance, resistances and cost repeat unchanged in each row.
    /// </summary>
    private static IEnumerable<Row> Stats(SurvivorSpec s)
    {
        for (var level = 1; level <= Curves.MaxSurvivorLevel; level++)
        {
            var g = Curves.SurvivorGrowth(level);
            // Left unrounded so that the gunner's 80% melee share is rounded only once. At a
            // growth of 1.5, Stella's 12 damage gives 18 ranged and 14.4 melee; a brawler puts the
            // full value in melee and 0 in ranged.
            var damage = s.Damage * g;
            // The second attack type is 2 only for a spec with explosion damage, which in the
            // roster is March; the others get -1.
            yield return new Row()
                .Int("survivorId", s.Id)
                .Int("level", level)
                .Float("hp", Math.Round(s.Hp * g))
                .Int("attackType1", s.AttackType)
                .Int("attackType2", s.ExplosionDamage > 0 ? 2 : -1)
                .Float("meleeDamage", Math.Round(s.IsRanged ? damage * 0.8 : damage, 1))
                .Float("rangedDamage", Math.Round(s.IsRanged ? damage : 0, 1))
                .Int("gunMagazine", s.Magazine)
                .Float("attackRange", s.Range)
                .Float("explosionDamage", Math.Round(s.ExplosionDamage * g, 1))
                .Float("explosionRange", s.ExplosionRange)
                .Float("burnDamage", 0)
                .Float("poisonDamage", 0)
                .Float("criticalChance", s.Crit)
                .Float("accuarcy", 0.05)
                .Float("dodge", 0.05)
                .Int("meleePenetration", 0)
                .Float("rangedPenetration", s.IsRanged ? 0.05 : 0)
                .Int("moveSpeed", s.MoveSpeed)
                .Float("attackSpeed", 1)
                .Float("delayOnAttack", s.DelayOnAttack)
                .Float("meleeResistance", s.MeleeResistance)
                .Float("rangedResistance", 0)
                .Float("explosionResistance", 0)
                .Float("fireResistance", 0)
                .Float("poisonResistence", 0)
                .Float("knockbackResistance", s.IsRanged ? 0 : 0.2)
                .Float("stunResistance", 0)
                .Float("infectResistance", 0)
                .Float("paralyzeResistance", 0)
                .Float("prepareTime", s.PrepareTime)
                .Int("cost", s.Cost)
                .Int("insanityDrop", 10);
        }
    }

    /// <summary>One curve per rarity, rows 1..30, which covers every row the level-up rule reads.</summary>
    private static IEnumerable<Row> Upgrades()
    {
        // One counter runs through all the curves, so ids stay unique across rarities. With 30
        // levels, the second curve starts at id 30.
        var id = 0;
        // Rarities 0 to 2 give upgrade ids 1 to 3, each kept once. Sorting them keeps row ids
        // independent of the roster's order, but a new lower rarity would shift the ids after it.
        foreach (var upgradeId in SurvivorRoster.All.Select(s => s.UpgradeId).Distinct().Order())
        {
            for (var n = 1; n <= Curves.MaxSurvivorLevel; n++)
            {
                yield return new Row()
                    .Int("id", id++)
                    .Int("upgradeId", upgradeId)
                    .Int("level", n)
                    .Int("supply", Curves.LevelUpGold(upgradeId, n))
                    .Int("experience", Curves.LevelUpExperience(upgradeId, n));
            }
        }
    }

    private static IEnumerable<Row> RankUps(SurvivorSpec s)
    {
        // The number of level limits decides how many ranks exist. Ranks start at 1 and the list
        // at 0, hence the rank - 1 below; adding a limit also asks the gold, medal and insignia
        // curves for one more rank.
        for (var rank = 1; rank <= Curves.RankLevelLimits.Count; rank++)
        {
            // The id joins survivor and rank, so survivor id 3 at rank 2 gets 32. It stays unique
            // up to ten ranks: an eleventh for id 1 would be 21, the same as id 2 at rank 1.
            yield return new Row()
                .Int("id", s.Id * 10 + rank)
                .Int("survivorId", s.Id)
                .Int("rank", rank)
                .Int("levelLimit", Curves.RankLevelLimits[rank - 1])
                .Int("gold", Curves.RankGold(rank))
                .Int("item_1", Ids.RankMedal)
                .Int("amount_1", Curves.RankMedals(rank))
                .Int("item_2", Ids.RankInsignia)
                .Int("amount_2", Curves.RankInsignias(rank));
        }
    }

    /// <summary>Evolving is not offered, but screens and the battle read the step-0 row.</summary>
    private static Row Evolve(SurvivorSpec s) => new Row()
        .Int("id", s.Id)
        .Int("survivorId", s.Id)
        .Int("stage", 0)
        .Float("hp", 0)
        .Float("primaryDamage", 0)
        .Float("secondaryDamage", 0);
}
