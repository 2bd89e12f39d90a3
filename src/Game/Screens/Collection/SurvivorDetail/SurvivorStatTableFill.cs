/*
 * Writes a survivor's stats into the short and the extended table of the detail page. Fill looks
 * up one stat row, adds the evolve bonus and formats each figure into table rows found by name.
 * Both tables must already hold rows under the names used here, as Fill only sets them and never
 * adds any.
 */
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>Fills both stat tables from the stat row at the overall level, evolve bonus included; values as stored.</summary>
public static class SurvivorStatTableFill
{
    public const string SecondsFormat = "{0}s";

    public static void Fill(TightenStatTableViewState shortTable, ExtendStatTableViewState extendTable, int survivorId)
    {
        // Uses the overall level, not the level within the rank. Without a stat row both tables
        // keep what they showed before.
        var baseStat = SurvivorStatMaster.Instance.GetBySurvivorId(survivorId, SurvivorUtility.GetActualLevel(survivorId));
        if (baseStat is null)
        {
            return;
        }
        // The level-up panel reads its figures without this bonus, so its health can be lower than
        // the one shown here.
        var s = SurvivorUtility.AddEvolveStatTo(baseStat);
        var rows = shortTable.Rows;
        rows["Energy"].Set(Loc("stat_energy"), NumberText.Of(s.cost));
        rows["PrepareTime"].Set(Loc("stat_preptime"), Seconds(s.prepareTime));
        rows["Health"].Set(Loc("stat_health"), NumberText.Of(s.hp));
        // The short table has a single damage row, for the primary attack. With no match the row
        // is left as it was.
        if (DamageRow(s) is { } damage)
        {
            rows["Damage"].Set(Loc(damage.Key), NumberText.Of(damage.Value));
        }
        rows["MoveSpeed"].Set(Loc("stat_movespd"), NumberText.Of(s.moveSpeed));
        rows["AttackSpeed"].Set(Loc("stat_atkspd"), NumberText.Of(s.attackSpeed));

        var all = extendTable.Rows;
        // The first argument is the row's name in the table and the second its localisation key.
        // They are separate strings and must match their own sources exactly, spelling included:
        // "Cost" here and "Energy" in the short table both show s.cost under "stat_energy".
        void Row(string name, string key, string value) => all[name].Set(Loc(key), value);
        Row("Health", "stat_health", NumberText.Of(s.hp));
        Row("MeleeDamage", "stat_meleedmg", NumberText.Of(s.meleeDamage));
        Row("RangedDamage", "stat_rangeddmg", NumberText.Of(s.rangedDamage));
        Row("ExplosionDamage", "stat_explodmg", NumberText.Of(s.explosionDamage));
        Row("BurnDamage", "stat_burndmg", NumberText.Of(s.burnDamage));
        Row("PoisonDamage", "stat_poisiondmg", NumberText.Of(s.poisonDamage));
        Row("CriticalChance", "stat_critrate", NumberText.Of(s.criticalChance));
        Row("Accuarcy", "stat_accuracy", NumberText.Of(s.accuarcy));
        Row("Dodge", "stat_dodge", NumberText.Of(s.dodge));
        Row("MeleePenetration", "stat_meleepen", NumberText.Of(s.meleePenetration));
        Row("RangedPenetration", "stat_rangedpen", NumberText.Of(s.rangedPenetration));
        Row("MoveSpeed", "stat_movespd", NumberText.Of(s.moveSpeed));
        Row("AttackSpeed", "stat_atkspd", NumberText.Of(s.attackSpeed));
        Row("PrepareTime", "stat_preptime", Seconds(s.prepareTime));
        Row("Cost", "stat_energy", NumberText.Of(s.cost));
        Row("MeleeResistance", "stat_meleeres", NumberText.Of(s.meleeResistance));
        Row("RangedResistance", "stat_rangedres", NumberText.Of(s.rangedResistance));
        Row("ExplosionResistance", "stat_explores", NumberText.Of(s.explosionResistance));
        Row("FireResistance", "stat_fireres", NumberText.Of(s.fireResistance));
        Row("PoisonResistance", "stat_poisionres", NumberText.Of(s.poisonResistence));
        Row("KnockbackResistance", "stat_knockbackres", NumberText.Of(s.knockbackResistance));
        Row("StunResistance", "stat_stunres", NumberText.Of(s.stunResistance));
        Row("InfectResistance", "stat_infectres", NumberText.Of(s.infectResistance));
        Row("ParalyzeResistance", "stat_parares", NumberText.Of(s.paralyzeResistance));
    }

    /// <summary>
    /// Picks label and figure together so they cannot disagree: attack type 1 with a rangedDamage
    /// of 35 gives "stat_rangeddmg" and 35. Types other than 0, 1 and 2 give null.
    /// </summary>
    private static KeyValuePair<string, float>? DamageRow(SurvivorStatMasterData s) => s.attackType1 switch
    {
        0 => new("stat_meleedmg", s.meleeDamage),
        1 => new("stat_rangeddmg", s.rangedDamage),
        2 => new("stat_explodmg", s.explosionDamage),
        _ => null,
    };

    /// <summary>
    /// The number is already text when it gets here, so the culture passed in does not alter its
    /// digits or separator.
    /// </summary>
    private static string Seconds(float value) => string.Format(System.Globalization.CultureInfo.CurrentCulture, SecondsFormat, NumberText.Of(value));

    private static string Loc(string key) => Constant.Localized.KeyToLog(key);
}
