/*
 * Turns each spec in EnemyRoster.All, infected survivors included, into one Enemy row and one
 * EnemyStat row per level. The two tables share enemyId as their link and follow the roster's
 * order. Curves supplies the growth: health and damage are multiplied by it, while resistance has
 * a bonus added.
 */
using LastBasement.Tools.ContentGen.Output;
using LastBasement.Tools.ContentGen.Texts;

namespace LastBasement.Tools.ContentGen.Units;

/// <summary>Enemy rows and their stats at every level the waves, the school bus and fallen survivors use.</summary>
internal static class EnemyTables
{
    public static IEnumerable<Table> Build()
    {
        yield return new Table("Enemy", EnemyRoster.All.Select(Enemy).ToList());
        yield return new Table("EnemyStat", EnemyRoster.All.SelectMany(Stats).ToList());
    }

    /// <summary>
    /// Kind 0 reads "Zombie" and 1 "Elite"; any other value falls through to "Boss", as Devourer's
    /// 2 does.
    /// </summary>
    private static Row Enemy(EnemySpec e) => new Row()
        .Int("enemyId", e.Id)
        .Int("kind", e.Kind)
        .Int("modelId", e.ModelId)
        .Int("passiveSkillId", e.PassiveSkillId)
        .Text("name", e.Name)
        .Text("shortDescription", e.Kind == 0 ? "Zombie" : e.Kind == 1 ? "Elite" : "Boss")
        .Text("longDescription", Keys.EnemyDescription(e.Id))
        .Text("speech", "Grrr...");

    /// <summary>
    /// Health is rounded to whole numbers and damage to one decimal. A stat that is zero in the
    /// spec stays zero at each level. With a damage growth of 1.5, Boomer's explosion of 40 becomes
    /// 60 and its poison of 6 becomes 9.
    /// </summary>
    private static IEnumerable<Row> Stats(EnemySpec e)
    {
        for (var level = 1; level <= Curves.MaxEnemyLevel; level++)
        {
            var hp = Curves.EnemyHealthGrowth(level);
            var dmg = Curves.EnemyDamageGrowth(level);
            // Added rather than multiplied, so enemies with no resistance of their own gain it
            // too. A bonus of 0.1 takes Brute's melee resistance from 0.15 to 0.25 and its other
            // damage resistances to 0.1; knockback stays at the spec's value.
            var res = Curves.EnemyResistanceBonus(level);
            yield return new Row()
                .Int("enemyId", e.Id)
                .Int("level", level)
                .Float("hp", Math.Round(e.Hp * hp))
                .Float("meleeDamage", Math.Round(e.Melee * dmg, 1))
                .Float("rangedDamage", Math.Round(e.Ranged * dmg, 1))
                .Int("attackRange", e.AttackRange)
                .Int("gunMagazine", 0)
                .Float("explosionDamage", Math.Round(e.Explosion * dmg, 1))
                .Float("explosionRange", e.ExplosionRange)
                .Float("burnDamage", 0)
                .Float("poisonDamage", Math.Round(e.Poison * dmg, 1))
                .Float("criticalChance", 0)
                .Float("accuarcy", 0)
                .Float("dodge", 0)
                .Float("meleePenetration", 0)
                .Float("rangedPenetration", 0)
                .Int("moveSpeed", e.MoveSpeed)
                .Float("delayMoveTime", e.DelayMoveTime)
                .Float("moveTime", e.MoveTime)
                .Float("attackSpeed", 1)
                .Float("delayOnAttack", e.DelayOnAttack)
                .Float("meleeResistance", e.MeleeResistance + res)
                .Float("rangedResistance", res)
                .Float("explosionResistance", res)
                .Float("fireResistance", res)
                .Float("poisonResistance", res)
                .Float("knockbackResistance", e.KnockbackResistance)
                .Float("stunResistance", 0)
                .Float("infectResistance", 0)
                .Float("paralyzeResistance", 0)
                .Int("insanityDrop", e.InsanityDrop);
        }
    }
}
