/*
 * Turns table rows into the UnitInfo a battle actor starts from, and modifiers into plain amounts.
 * Survivors, zombies and basements each have a builder that fills the records it has data for; the
 * zombie and basement lookups return null on a missing row before their builder runs. Effects and
 * Resistances do the field mapping the builders share. The CalculatedStat overloads differ in
 * where health comes from: a bare record has none, while a unit or damage receiver supplies it
 * through WithHealth, which hands the other stats back to the record overload.
 */
using LastBasement.Engine;
using LastBasement.Engine.Platform;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>Builds unit records from the tables and turns percent modifiers into amounts.</summary>
public static class Utils
{
    public static UnitInfo GetSurvivorInfoFromMasterData(SurvivorMasterData data, SurvivorStatMasterData dataStat, UserSurvivorData? userSurvivor)
    {
        var info = new UnitInfo { unitId = data.survivorId };
        // The level comes from the stat row, not from the player's data. Only the rank does, and
        // it falls back to 1 when there is no player record.
        info.masterInfo = new MasterInfo
        {
            unitName = data.name,
            unitTag = UnitTag.Survivor,
            level = dataStat.level,
            rank = userSurvivor?.rank ?? 1,
            infectedZombieId = data.infectedZombieId,
            modelId = data.modelId,
        };
        info.entityInfo = new EntityInfo
        {
            health = dataStat.hp,
            moveSpeed = dataStat.moveSpeed,
            energyCost = dataStat.cost,
            insanityDrop = dataStat.insanityDrop,
            prepareTime = dataStat.prepareTime,
        };
        // A new list for each record, but copies made by the UnitInfo constructor share it.
        // Replace the list to change one unit's targets, as AISideChange does; editing it in place
        // would change every copy.
        info.battleTargetInfo.targets = [UnitTag.Zombie, UnitTag.ZombieBasement];
        // Every number here is the row's own except critDamage, which is one constant for all
        // survivors.
        info.battleInfo = new BattleInfo
        {
            attackSpeed = dataStat.attackSpeed,
            attackRange = dataStat.attackRange,
            accuracy = dataStat.accuarcy,
            dodge = dataStat.dodge,
            gunMagazine = dataStat.gunMagazine,
            rangeDamage = dataStat.rangedDamage,
            meleeDamage = dataStat.meleeDamage,
            rangePenetration = dataStat.rangedPenetration,
            meleePenetration = dataStat.meleePenetration,
            critChance = dataStat.criticalChance,
            critDamage = ConstantValues.DefaultCritDamage,
            delayOnAttack = dataStat.delayOnAttack,
        };
        info.battleEffectInfo = Effects(dataStat.explosionDamage, dataStat.explosionRange, dataStat.burnDamage, dataStat.poisonDamage);
        // The arguments go by position, ranged before melee, and all are floats, so a swapped pair
        // would still compile.
        info.resistanceEffectInfo = Resistances(dataStat.rangedResistance, dataStat.meleeResistance, dataStat.explosionResistance,
            dataStat.fireResistance, dataStat.poisonResistence, dataStat.knockbackResistance, dataStat.stunResistance,
            dataStat.infectResistance, dataStat.paralyzeResistance);
        info.skillInfo = new SkillInfo { passiveSkillId = data.passiveSkillId, rankSkillId = data.rankSkillId };
        return info;
    }

    /// <summary>A fresh zombie record, or none when either row is missing (each lookup logs its own miss).</summary>
    public static UnitInfo? GetZombieInfoFromMasterData(int id, int level)
    {
        // Both lookups run before the null test, so when both rows are missing both misses are
        // logged.
        var enemy = EnemyMaster.Instance.GetByEnemyId(id);
        var stat = EnemyStatMaster.Instance.GetByEnemyId(id, level);
        return enemy is null || stat is null ? null : BuildZombie(enemy, stat, level);
    }

    internal static UnitInfo BuildZombie(EnemyMasterData enemy, EnemyStatMasterData stat, int level)
    {
        var info = new UnitInfo { unitId = enemy.enemyId };
        // Rank and infectedZombieId are not set for a zombie and keep their defaults.
        info.masterInfo = new MasterInfo { unitName = enemy.name, unitTag = UnitTag.Zombie, level = level, modelId = enemy.modelId };
        // The walk time is drawn before the pause time; a time zeroed by its first test takes no draw.
        var moveTime = stat.moveTime <= 0f || stat.moveTime <= stat.delayMoveTime ? 0f : Jittered(stat.moveTime);
        // The walk time was tested against the table's pause, not this drawn one, so the drawn
        // pause can exceed the drawn walk. A walk of 2 and a pause of 1.5 may become 1.6 and 1.9.
        var delayMoveTime = stat.delayMoveTime <= 0f ? 0f : Jittered(stat.delayMoveTime);
        info.entityInfo = new EntityInfo
        {
            health = stat.hp,
            moveSpeed = stat.moveSpeed,
            moveTime = moveTime,
            delayMoveTime = delayMoveTime,
            insanityDrop = stat.insanityDrop,
        };
        // The same tags that AISideChange gives a brainwashed survivor.
        info.battleTargetInfo.targets = [UnitTag.Survivor, UnitTag.SurvivorBasement];
        // Unlike for survivors, critDamage is not set here and keeps the record's default.
        info.battleInfo = new BattleInfo
        {
            gunMagazine = stat.gunMagazine,
            attackSpeed = stat.attackSpeed,
            delayOnAttack = stat.delayOnAttack,
            accuracy = stat.accuarcy,
            dodge = stat.dodge,
            rangeDamage = stat.rangedDamage,
            meleeDamage = stat.meleeDamage,
            attackRange = stat.attackRange,
            critChance = stat.criticalChance,
            rangePenetration = stat.rangedPenetration,
            meleePenetration = stat.meleePenetration,
        };
        info.battleEffectInfo = Effects(stat.explosionDamage, stat.explosionRange, stat.burnDamage, stat.poisonDamage);
        info.resistanceEffectInfo = Resistances(stat.rangedResistance, stat.meleeResistance, stat.explosionResistance, stat.fireResistance,
            stat.poisonResistance, stat.knockbackResistance, stat.stunResistance, stat.infectResistance, stat.paralyzeResistance);
        // Zombies get a passive skill only; the rank skill id is left at its default.
        info.skillInfo = new SkillInfo { passiveSkillId = enemy.passiveSkillId };
        return info;
    }

    /// <summary>A basement record: health grows per level above 1; identity beyond id, tag and model stays empty.</summary>
    public static UnitInfo? GetBasementInfoFromMasterData(int id, int level, string unitTag)
    {
        var row = BasementMaster.Instance.GetById(id);
        return row is null ? null : BuildBasement(row, level, unitTag);
    }

    internal static UnitInfo BuildBasement(BasementMasterData row, int level, string unitTag)
    {
        // Attack numbers, targets, effects and skills are not filled for a basement and stay as
        // the new record has them.
        var info = new UnitInfo { unitId = row.id };
        info.masterInfo.unitTag = unitTag;
        info.masterInfo.modelId = row.modelId;
        // With hp 100 and levelIncrease 20, level 3 gives 100 + 20 * 2 = 140. Levels below 1 count
        // as 1, so health does not drop under the row's hp.
        info.entityInfo.health = row.hp + row.levelIncrease * (Math.Max(level, 1) - 1);
        info.resistanceEffectInfo = Resistances(row.rangedResistance, row.meleeResistance, row.explosionResistance, row.fireResistance,
            row.poisonResistance, row.knockbackResistance, row.stunResistance, row.infectResistance, row.paralyzeResistance);
        return info;
    }

    /// <summary>A pause time with a ±0.5 s draw, or 0 when that is not positive.</summary>
    public static float RandomDelayMoveTime(float delayMoveTime) => Jittered(delayMoveTime);

    /// <summary>The modifier's value as an amount; a record has no health values, so those give the value itself.</summary>
    public static float CalculatedStat(ModifierInfo modifier, UnitInfo source) =>
        modifier.dataType != Enums.DataType.Percent || UnitStats.IsHealth(modifier.statUse)
            ? modifier.value
            : modifier.value * (UnitStats.Read(source, modifier.statUse) ?? 1f);

    /// <summary>As for a record, with the health values through the unit; an absent unit gives the value itself.</summary>
    public static float CalculatedStat(ModifierInfo modifier, Unit? source) =>
        source.Exists()
            ? WithHealth(modifier, source.UnitInfo, source, static u => u.GetCurrentHP(), static u => u.GetLostHP(), static u => u.GetMaxHP())
            : modifier.value;

    /// <summary>As for a record, with the health values through the health component.</summary>
    public static float CalculatedStat(ModifierInfo modifier, IDamageReceive source) =>
        WithHealth(modifier, source.UnitInfo, source, static r => r.GetCurrentHP(), static r => r.GetLostHP(), static r => r.GetMaxHP());

    // The health readers take the source rather than close over it: a recomputation calls this for every modifier.
    private static float WithHealth<T>(ModifierInfo modifier, UnitInfo? info, T source, Func<T, float> current, Func<T, float> lost,
        Func<T, float> max)
    {
        // A flat modifier needs no source, so it returns before any health reader is called.
        if (modifier.dataType != Enums.DataType.Percent)
        {
            return modifier.value;
        }
        // A percent value is a fraction: 0.2 of a maximum health of 500 gives 100. Other stats go
        // to the record overload, where a stat that Read does not know multiplies by 1. Without a
        // record the value is returned unscaled.
        return modifier.statUse switch
        {
            ModifierStat.CurrentHealth => modifier.value * current(source),
            ModifierStat.LostHealth => modifier.value * lost(source),
            ModifierStat.MaxHealth => modifier.value * max(source),
            _ => info is null ? modifier.value : CalculatedStat(modifier, info),
        };
    }

    /// <summary>
    /// Shared by the zombie builder and RandomDelayMoveTime, so a pause drawn again later follows
    /// the same rule as the first.
    /// </summary>
    private static float Jittered(float time)
    {
        var value = time + Rng.Range(-0.5f, 0.5f);
        // Short times can be drawn below zero: 0.3 with a draw of -0.4 becomes 0, not -0.1.
        return value <= 0f ? 0f : value;
    }

    /// <summary>
    /// Four floats taken by position, so callers must keep the order of damage, range, burn,
    /// poison.
    /// </summary>
    private static BattleEffectInfo Effects(float explosionDamage, float explosionRange, float burnDamage, float poisonDamage) => new()
    {
        explosionDamage = explosionDamage,
        explosionRange = explosionRange,
        burnDamage = burnDamage,
        poisonDamage = poisonDamage,
    };

    /// <summary>
    /// The fire value lands in burnResistance, the field that the BurnResistance stat reads and
    /// writes.
    /// </summary>
    private static ResistanceEffectInfo Resistances(float ranged, float melee, float explosion, float fire, float poison,
        float knockback, float stun, float infect, float paralyze) => new()
        {
            rangeResistance = ranged,
            meleeResistance = melee,
            explosionResistance = explosion,
            burnResistance = fire,
            poisonResistance = poison,
            knockbackResistance = knockback,
            stunResistance = stun,
            infectResistance = infect,
            paralyzeResistance = paralyze,
        };
}
