using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Projectiles;

/// <summary>
/// A shooter's bullet: it takes the shooter's numbers, flies at its own speed, makes one hit roll and may
/// ricochet once with the skill's special modifier. Its extras stay until the next <see cref="SetModifier"/>.
/// </summary>
public abstract class BulletProjectile : Projectile, IGetModifier
{
    public float damageCurrent;
    public bool canDealDamage;
    public Unit? attackerUnit;
    public List<string> damageTargets = [];
    public DamageVisualEffectType currentVFXType;
    public bool canHitAgain = true;
    public Behaviour? currentHitCol;
    public ModifierInfo? specialDamageModifiers;
    private bool modifiersForThisShot;

    protected abstract string PoolName { get; }

    public override void SetInfoDealer(Unit? attackerUnit, Unit? receiverUnit, bool isCrit)
    {
        if (attackerUnit is null || receiverUnit is null)
        {
            return;
        }
        // A pooled bullet starts clean: extras only when the shooter handed them over for this shot.
        currentHitCol = null;
        canHitAgain = true;
        if (!modifiersForThisShot)
        {
            DisableModifier();
        }
        modifiersForThisShot = false;
        UnitInfo.SetBattleInfo(attackerUnit.UnitInfo);
        damageTargets = UnitInfo.battleTargetInfo.targets ?? [];
        var battle = UnitInfo.battleInfo;
        currentVFXType = isCrit ? DamageVisualEffectType.CriticalRanger : DamageVisualEffectType.NormalRanger;
        damageCurrent = isCrit ? FormulaGlobal.CriticalDamage(battle.rangeDamage, battle.critDamage) : battle.rangeDamage;
        this.attackerUnit = attackerUnit;
        Fly(receiverUnit.Transform.Position);
        canDealDamage = true;
    }

    /// <summary>The shot's extras; none (or too few) simply leaves the missing features off.</summary>
    public void SetModifier(List<ModifierInfo>? modifiers)
    {
        currentHitCol = null;
        canHitAgain = true;
        modifiersForThisShot = true;
        TakeModifiers(modifiers ?? []);
    }

    protected abstract void TakeModifiers(List<ModifierInfo> modifiers);

    public abstract void DisableModifier();

    protected override void OnTriggerEnter(Behaviour other)
    {
        var tag = other.SceneObject.Tag;
        if (!canDealDamage || !damageTargets.Contains(tag) || other == currentHitCol
            || other.GetComponent<IDamageReceive>() is not { IsReviving: false } receiver)
        {
            return;
        }
        currentHitCol = other;
        canDealDamage = false;
        if (receiver.UnitInfo is not { } target || !HitRoll.Lands(UnitInfo.battleInfo.accuracy, receiver, target))
        {
            return;
        }
        damageCurrent = FormulaGlobal.RealDamage(damageCurrent, UnitInfo.battleInfo.rangePenetration, target.resistanceEffectInfo.rangeResistance);
        OnHit(receiver, tag, damageCurrent);
        StopFlight();
    }

    /// <summary>The strike itself, with the damage after the formula.</summary>
    protected abstract void OnHit(IDamageReceive receiver, string tag, float damage);

    protected override void OnArrived()
    {
        if (canHitAgain && TryRicochet())
        {
            return;
        }
        canDealDamage = false;
        ReturnToPool(PoolName);
    }

    private bool TryRicochet()
    {
        if (specialDamageModifiers is not { } special || special.chance * 100f < FormulaGlobal.Draw()
            || RicochetPoint() is not { } point)
        {
            return false;
        }
        damageCurrent = Utils.CalculatedStat(special, UnitInfo);
        currentVFXType = DamageVisualEffectType.NormalRanger;
        Fly(point);
        canDealDamage = true;
        canHitAgain = false;
        return true;
    }

    /// <summary>Where a ricochet flies, or null when there is nowhere to go.</summary>
    protected abstract Vector3? RicochetPoint();
}
