/*
 * Maps each supported stat to the one field that holds it, spread over the entity, battle, battle
 * effect and resistance records of a UnitInfo. Read and Write keep parallel tables, so a stat
 * added to one needs its twin in the other. Health stats are in neither: IsHealth lets a caller
 * pick them out first and ask the unit or its health component instead. Writes change the passed
 * UnitInfo itself, so every holder of that reference sees them.
 */
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Units;

/// <summary>Reads and writes a record's stat by its <see cref="ModifierStat"/>; health stats live on the health component.</summary>
public static class UnitStats
{
    /// <summary>
    /// Utils.CalculatedStat relies on this to return a health modifier's plain value when it has
    /// only a record to work from.
    /// </summary>
    public static bool IsHealth(ModifierStat stat) => stat is ModifierStat.CurrentHealth or ModifierStat.LostHealth or ModifierStat.MaxHealth;

    /// <summary>The record's value of the stat, or none for the health stats and values outside the table.</summary>
    public static float? Read(UnitInfo info, ModifierStat stat) => stat switch
    {
        ModifierStat.MeleeDamage => info.battleInfo.meleeDamage,
        ModifierStat.RangeDamage => info.battleInfo.rangeDamage,
        ModifierStat.ExplosionDamage => info.battleEffectInfo.explosionDamage,
        ModifierStat.BurnDamage => info.battleEffectInfo.burnDamage,
        ModifierStat.PoisonDamage => info.battleEffectInfo.poisonDamage,
        ModifierStat.CriticalChance => info.battleInfo.critChance,
        ModifierStat.CriticalDamage => info.battleInfo.critDamage,
        ModifierStat.Accuarcy => info.battleInfo.accuracy,
        ModifierStat.Dodge => info.battleInfo.dodge,
        ModifierStat.MeleePenetration => info.battleInfo.meleePenetration,
        ModifierStat.RangePenetration => info.battleInfo.rangePenetration,
        ModifierStat.MoveSpeed => info.entityInfo.moveSpeed,
        ModifierStat.AttackSpeed => info.battleInfo.attackSpeed,
        ModifierStat.MeleeResistance => info.resistanceEffectInfo.meleeResistance,
        ModifierStat.RangeResistance => info.resistanceEffectInfo.rangeResistance,
        ModifierStat.ExplosionResistance => info.resistanceEffectInfo.explosionResistance,
        ModifierStat.BurnResistance => info.resistanceEffectInfo.burnResistance,
        ModifierStat.PoisonResistance => info.resistanceEffectInfo.poisonResistance,
        ModifierStat.KnockbackResistance => info.resistanceEffectInfo.knockbackResistance,
        ModifierStat.StunResistance => info.resistanceEffectInfo.stunResistance,
        ModifierStat.AttackRange => info.battleInfo.attackRange,
        ModifierStat.GunMagazine => info.battleInfo.gunMagazine,
        _ => null,
    };

    /// <summary>Writes the stat; the magazine is truncated toward zero; health stats are never written.</summary>
    public static void Write(UnitInfo info, ModifierStat stat, float value)
    {
        // The value replaces the field as it is, with no adding, scaling or range check, so the
        // caller passes the final number. A stat without a case falls through silently and leaves
        // the record unchanged.
        switch (stat)
        {
            case ModifierStat.MeleeDamage: info.battleInfo.meleeDamage = value; break;
            case ModifierStat.RangeDamage: info.battleInfo.rangeDamage = value; break;
            // Only the damage of an explosion can be written; explosionRange in the same record
            // has no case.
            case ModifierStat.ExplosionDamage: info.battleEffectInfo.explosionDamage = value; break;
            case ModifierStat.BurnDamage: info.battleEffectInfo.burnDamage = value; break;
            case ModifierStat.PoisonDamage: info.battleEffectInfo.poisonDamage = value; break;
            case ModifierStat.CriticalChance: info.battleInfo.critChance = value; break;
            case ModifierStat.CriticalDamage: info.battleInfo.critDamage = value; break;
            case ModifierStat.Accuarcy: info.battleInfo.accuracy = value; break;
            case ModifierStat.Dodge: info.battleInfo.dodge = value; break;
            case ModifierStat.MeleePenetration: info.battleInfo.meleePenetration = value; break;
            case ModifierStat.RangePenetration: info.battleInfo.rangePenetration = value; break;
            case ModifierStat.MoveSpeed: info.entityInfo.moveSpeed = value; break;
            // SurvivorUnit.InitUnit copies this into attackSpeedScale, taking 0 as 1, so a later
            // write does not reach that copy by itself.
            case ModifierStat.AttackSpeed: info.battleInfo.attackSpeed = value; break;
            case ModifierStat.MeleeResistance: info.resistanceEffectInfo.meleeResistance = value; break;
            case ModifierStat.RangeResistance: info.resistanceEffectInfo.rangeResistance = value; break;
            case ModifierStat.ExplosionResistance: info.resistanceEffectInfo.explosionResistance = value; break;
            // The record builders in Utils fill this field from the tables' fireResistance column.
            case ModifierStat.BurnResistance: info.resistanceEffectInfo.burnResistance = value; break;
            case ModifierStat.PoisonResistance: info.resistanceEffectInfo.poisonResistance = value; break;
            case ModifierStat.KnockbackResistance: info.resistanceEffectInfo.knockbackResistance = value; break;
            // The last resistance with a case: infectResistance and paralyzeResistance are in the
            // record but cannot be written through a stat.
            case ModifierStat.StunResistance: info.resistanceEffectInfo.stunResistance = value; break;
            case ModifierStat.AttackRange: info.battleInfo.attackRange = value; break;
            // The magazine is a whole number, so 7.9 is stored as 7 and a following Read gives 7,
            // not 7.9.
            case ModifierStat.GunMagazine: info.battleInfo.gunMagazine = (int)value; break;
        }
    }
}
