/*
 * Keeps a unit's current and maximum health and turns each change into bar updates, effects and
 * callbacks. Derived classes supply ReceiveDamage and have helpers here for the kill credit, the
 * smallest amount and the shown number. GetHitHP passes the new total to SetValue, which caps it
 * and takes either the hit or the death branch. Both callbacks receive killedUnit, so CreditSender
 * has to run before the health changes. OnGetInfo makes the component ready with full health, an
 * enabled collider and a hidden bar.
 */
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// Health of one unit or base: takes hits and heals, shows numbers and effects, and calls its unit back
/// after a hit that leaves it alive (<c>getHit</c>) and once at death (<c>die</c>).
/// </summary>
public abstract class BaseHealthPointComponent : Behaviour, IDamageReceive, IOnGetInfo
{
    public Transform? bloodTrans;
    public float currentValue;
    /// <summary>
    /// Starts at 1 so that the percentage has no zero divisor before SetMaxHP is called.
    /// </summary>
    public float maxValue = 1f;
    /// <summary>
    /// The unit credited with the latest hit, so the attacker and not the one that died.
    /// </summary>
    public Unit? killedUnit;
    public BaseProcessBar? hpBarComponent;
    protected Action<Unit?>? getHit;
    protected Action<Unit?>? die;
    private Unit? ownedUnit;
    private IUnitCollider? unitCollider;

    public Action<Unit?>? OnGetHitAction { set => getHit = value; }

    public Action<Unit?>? OnDieAction { set => die = value; }

    /// <summary>
    /// Searched again once the cached unit no longer exists, whereas UnitCollider keeps what it
    /// found first.
    /// </summary>
    public Unit? OwnedUnit => ownedUnit.Exists() ? ownedUnit : ownedUnit = GetComponent<Unit>();

    public IUnitCollider? UnitCollider => unitCollider ??= GetComponent<IUnitCollider>();

    public virtual bool IsReviving => OwnedUnit?.CurrentState == UnitState.REVIVAL;

    public virtual bool IsKnockdown => OwnedUnit?.CurrentState == UnitState.KNOCKDOWN;

    public virtual Transform BloodTrans => bloodTrans ??= Transform;

    public virtual UnitInfo? UnitInfo { get; set; }

    /// <summary>
    /// A lethal hit can leave the stored value below zero: 10 minus 30 stores -20, and this returns
    /// 0. GetCurrentPercentHP works on the stored value without that floor.
    /// </summary>
    public virtual float GetCurrentHP() => Math.Max(currentValue, 0f);

    public virtual float GetMaxHP() => Math.Max(maxValue, 0f);

    public virtual float GetLostHP() => Math.Max(maxValue - currentValue, 0f);

    public virtual float GetCurrentPercentHP() => currentValue / maxValue;

    public virtual void OnGetInfo(UnitInfo info)
    {
        hpBarComponent?.ShowHPBar(false);
        SetColliderEnabled(true);
        SetMaxHP(info.entityInfo.health);
        UnitInfo = info;
    }

    /// <summary>
    /// Also refills: the current value becomes the new maximum.
    /// </summary>
    public virtual void SetMaxHP(float value)
    {
        currentValue = value;
        maxValue = value;
        hpBarComponent?.SetMaxValue(value);
    }

    /// <summary>
    /// A negative amount raises health: 90 of 100 with -20 gives 110, which SetValue caps at 100.
    /// </summary>
    public virtual void GetHitHP(float value, DamageType weaponAttackType) => SetValue(currentValue - value, weaponAttackType);

    public virtual void SetValue(float value, DamageType weaponAttackType)
    {
        // Only the upper end is capped here; values below zero are kept and lead to the death
        // branch.
        currentValue = Math.Min(maxValue, value);
        if (hpBarComponent is not null)
        {
            hpBarComponent.ShowHPBar(true);
            hpBarComponent.SetProcessBarValue(currentValue);
        }
        // Exactly zero counts as dead. The effect and the callback run while the collider is still
        // enabled; OnUnitDied then disables it and hides the bar that was shown just above.
        if (currentValue <= 0f)
        {
            OnDeathEffect(weaponAttackType);
            die?.Invoke(killedUnit);
            OnUnitDied();
        }
        else
        {
            // Taken whenever health stays above zero, so a rise through this method calls getHit
            // as well.
            OnHitEffect(weaponAttackType);
            getHit?.Invoke(killedUnit);
        }
    }

    public virtual void Revive(float damage)
    {
    }

    public abstract void ReceiveDamage(Unit? senderUnit, float damage, DamageVisualEffectType effectType);

    public abstract void ReceiveDamage(Unit? senderUnit, DamageData damageData);

    public virtual void OnUnitDied()
    {
        // UnitCapsuleQuery skips disabled colliders, so its searches stop finding the unit from
        // here on.
        SetColliderEnabled(false);
        hpBarComponent?.ShowHPBar(false);
    }

    protected virtual void OnHitEffect(DamageType weaponAttackType)
    {
    }

    protected virtual void OnDeathEffect(DamageType weaponAttackType)
    {
    }

    protected void SetColliderEnabled(bool enabled)
    {
        if (UnitCollider is { } collider)
        {
            collider.Enabled = enabled;
        }
    }

    /// <summary>A sender takes the kill credit and picks the weapon kind; without one the kind is plain and the credit stays.</summary>
    protected DamageType CreditSender(Unit? senderUnit, bool impactWithoutSender)
    {
        if (senderUnit is null)
        {
            if (impactWithoutSender)
            {
                OwnedUnit?.PlayImpactSound(DamageType.Default, false);
            }
            return DamageType.Default;
        }
        // Stored before the caller changes health, so the hit or death callback names this sender.
        killedUnit = senderUnit;
        OwnedUnit?.PlayImpactSound(senderUnit.weaponAttackType, false);
        return senderUnit.weaponAttackType;
    }

    /// <summary>Amounts between 0 and 1 count as one whole point.</summary>
    protected static float AtLeastOnePoint(float damage) => damage is > 0f and < 1f ? 1f : damage;

    protected static void ShowNumber(Transform at, float value, DamageVisualEffectType effectType)
    {
        if (SceneServices.TryGetCurrent<IHitFeedback>(out var creator))
        {
            // The cast drops the fraction, so 12.9 shows as 12.
            creator.CreateNumberPrefab(at, (int)value, effectType);
        }
    }
}
