/*
 * Drives the ride through three actions handed to the unit: StartSkillAction, EndSkillAction and
 * SwitchWeaponAction. Ending the ride starts the leap, swaps the speed buff for the reach buff and
 * sets off the bomb at once, while BurnZone waits as a routine and Roll runs when the leap is
 * done. SetInfoSkill must come first, since it wires these actions, sorts the rank rows and checks
 * that the bomb and zone rows exist. Stat changes take hold through Recompute after rows are added
 * or removed.
 */
using System.Collections;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// March's ride: untouchable and faster while riding; at his first target he leaps off and rolls, a bomb goes
/// off at his anchor and a burning patch follows a second later; his gun then reaches farther and sets off the
/// rank rows on hit until he switches to his blade.
/// </summary>
public sealed class MarchSkill : Skill
{
    public const string BombPool = "Bomb";
    public const string BurnZonePool = "BurnZone";
    public const string BombSound = "bomb_explosion";
    public const float BombLifetime = 2f;
    public const float RollDuration = 0.5f;

    public Vector3 jumpPos = new(2f, 0f, 0f);
    public Vector3 rollPos = new(1f, 0f, 0f);
    public MarchUnit? marchUnit;
    public ArcMovement? arcMovement;
    public Transform? explosionTrans;
    /// <summary>
    /// Both buffs are kept as fields because removal is given the same row that was added.
    /// </summary>
    public ModifierInfo buffSpeedRiding = SelfBuff("march_ride", ModifierStat.MoveSpeed, DataType.Percent, 0.5f);
    public ModifierInfo buffRangeAttack = SelfBuff("march_gun", ModifierStat.AttackRange, DataType.Raw, 2.3f);
    public float timeZoneExist = 10f;
    public float timeCreateZone = 1f;
    public MarchRangeDamageAOEDealer? marchRangeDamageAOEDealer;
    /// <summary>
    /// True once SetInfoSkill has found at least two unit rows; CreateBomb and BurnZone index rows
    /// 0 and 1 relying on it.
    /// </summary>
    private bool rowsChecked;

    public static ModifierInfo SelfBuff(string id, ModifierStat stat, DataType dataType, float value) => new(id, ModifierTarget.Self,
        ModifierType.StatModifier, DamageType.Default, dataType, OperatorType.Add, stat, stat, ModifierStatTarget.Sender,
        value, value, 0f, 0f, 1f, false, 0, false);

    /// <summary>
    /// Splits the rank rows by type: stat rows go onto the unit at once, the others are worked out
    /// against the owner's stats and handed to the gun's dealer for its hits.
    /// </summary>
    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        IsActivated = false;
        marchUnit = owner as MarchUnit;
        if (marchUnit is not null)
        {
            marchUnit.StartSkillAction = StartSkillAction;
            marchUnit.EndSkillAction = EndSkillAction;
            marchUnit.SwitchWeaponAction = SwitchWeapon;
        }
        var onHit = new List<ModifierInfo>();
        foreach (var row in SkillRankModifiers)
        {
            if (row.modifierType == ModifierType.StatModifier)
            {
                owner.StatModifierInfo?.AddStatModifier(row);
                Recompute();
            }
            else
            {
                // The row object itself is changed, so the dealer's list holds the computed number
                // instead of the one from the table.
                row.value = Utils.CalculatedStat(row, owner);
                onHit.Add(row);
            }
        }
        marchRangeDamageAOEDealer?.SetModifier(onHit);
        rowsChecked = HasBombRows();
    }

    /// <summary>
    /// Only raises the flag; the ride itself is run by the actions given to the unit.
    /// </summary>
    public override void ActiveSkill()
    {
        if (!IsActivated && !isDisabled)
        {
            IsActivated = true;
        }
    }

    /// <summary>
    /// Also takes the rank rows off the gun's dealer, which holds its own set from SetInfoSkill.
    /// </summary>
    public override void DisableSkill()
    {
        base.DisableSkill();
        marchRangeDamageAOEDealer?.DisableModifier();
    }

    /// <summary>The ride starts: nothing can hit him and he rides faster.</summary>
    public void StartSkillAction()
    {
        SetHittable(false);
        OwnedUnit?.StatModifierInfo?.AddStatModifier(buffSpeedRiding);
        Recompute();
    }

    /// <summary>The ride ends at his target: the leap (never past the enemy base), the gun's reach and the bomb.</summary>
    public void EndSkillAction()
    {
        if (arcMovement is { } arc)
        {
            // The limit and the landing action are set before the move starts, so both hold for
            // the whole leap. From x = 3 he aims at 5, and the roll then aims 1 further from where
            // he landed.
            arc.hasLimit = true;
            arc.maxXLimit = GameplayManager.Instance.RightBaseLimit;
            arc.DoneMoveAction = Roll;
            arc.StartMove(Transform.Position + jumpPos, OwnedUnit?.UnitInfo ?? new UnitInfo());
        }
        if (OwnedUnit?.StatModifierInfo is { } receiver)
        {
            receiver.RemoveStatModifier(buffSpeedRiding);
            receiver.AddStatModifier(buffRangeAttack);
        }
        // One recompute covers both the removed speed and the added reach.
        Recompute();
        CreateBomb();
    }

    /// <summary>
    /// Takes back the reach given at the end of the ride, as it belongs to the gun only.
    /// </summary>
    public void SwitchWeapon()
    {
        OwnedUnit?.StatModifierInfo?.RemoveStatModifier(buffRangeAttack);
        Recompute();
    }

    public void CreateBomb()
    {
        // The row check comes first, so no bomb is taken from the pool when row 0 or 1 is missing.
        if (!rowsChecked || BattleCreateManager.Instance.CreatObjectPrefab(BombPool) is not { } bomb)
        {
            return;
        }
        BattleAudio.Current?.PlayAudio(BombSound);
        // The spot is read once and passed on to BurnZone, because he has leapt and rolled away by
        // the time the patch appears. Without an anchor, his own position serves.
        var at = explosionTrans?.Position ?? Transform.Position;
        bomb.Transform.Position = at;
        bomb.SetActive(true);
        PooledEffects.StartAll(bomb);
        var row = SkillUnitModifiers[0];
        // Worked out at the blast, so it uses the stats he has after the buff swap above.
        row.value = Utils.CalculatedStat(row, OwnedUnit);
        if (bomb.GetComponent<ExplosionDamageDealer>() is { } dealer)
        {
            dealer.DealDamage(row);
            dealer.ActionOnkill = null;
        }
        AutoDisable(bomb, BombLifetime, BombPool);
        StartRoutine(BurnZone(at));
    }

    /// <summary>A second after the bomb, a burning patch where it went off.</summary>
    public IEnumerator BurnZone(Vector3 position)
    {
        yield return Wait.Seconds(timeCreateZone);
        var row = SkillUnitModifiers[1];
        // Sets value and maxValue to the same number, leaving the row no spread between them. The
        // stats are read after the wait, not when the bomb went off.
        row.value = row.maxValue = Utils.CalculatedStat(row, marchUnit);
        if (BattleCreateManager.Instance.CreatObjectPrefab(BurnZonePool) is not { } zone)
        {
            yield break;
        }
        zone.Transform.Position = position;
        zone.SetActive(true);
        PooledEffects.StartAll(zone);
        if (zone.GetComponent<ExplosionWithEffectDamageDealer>() is { } dealer)
        {
            dealer.DealDamage([row], true);
            dealer.ActionOnkill = null;
        }
        AutoDisable(zone, timeZoneExist, BurnZonePool);
        // Registers the patch with the battle under its pool name, besides the timed return set
        // above.
        GameplayManager.Instance.AddObject(BurnZonePool, zone);
    }

    /// <summary>The roll after the leap lands; he can be hit again from here on.</summary>
    private void Roll()
    {
        if (arcMovement is { } arc)
        {
            // The same mover is reused with no height and a duration of 0.5 s, so the second move
            // runs flat along the ground. The base limit set for the leap is left in place.
            arc.arcHeight = 0f;
            arc.duration = RollDuration;
            arc.StartMove(Transform.Position + rollPos, OwnedUnit?.UnitInfo ?? new UnitInfo());
            // Cleared so that the end of the roll does not start another roll.
            arc.DoneMoveAction = null;
        }
        SetHittable(true);
    }

    /// <summary>
    /// Needs row 0 for the bomb and row 1 for the burning patch; with only one row both are dropped
    /// and an error is logged.
    /// </summary>
    private bool HasBombRows()
    {
        if (SkillUnitModifiers.Count >= 2)
        {
            return true;
        }
        Log.Error("{0}: March's skill has {1} of its 2 rows (bomb, burning zone): no bomb or zone", SceneObject.Name, SkillUnitModifiers.Count);
        return false;
    }

    private void SetHittable(bool on)
    {
        // He is made untouchable by switching off his health component's collider; without a
        // component or collider nothing changes.
        if (GetComponent<BaseHealthPointComponent>()?.UnitCollider is { } collider)
        {
            collider.Enabled = on;
        }
    }

    /// <summary>
    /// Called after each change to the stat rows, since adding or removing a row is followed by a
    /// separate apply pass.
    /// </summary>
    private void Recompute() => OwnedUnit?.StatModifierInfo?.ApllyAllModifiers(false, ModifierStat.MeleeDamage);

    /// <summary>
    /// Reuses the timer component already on a pooled prop and adds one only when there is none, so
    /// reuse doesn't stack timers.
    /// </summary>
    private static void AutoDisable(SceneObject prop, float seconds, string pool) =>
        (prop.GetComponent<AutoDisableComponent>() ?? prop.AddComponent<VFXAutoDisableComponent>()).AutoDisable(seconds, pool);
}
