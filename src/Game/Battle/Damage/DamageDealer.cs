using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// An attack-driven dealer: a trigger hitbox that a blow opens for a short window. Colliders that enter
/// while the window is open are struck; each start runs its own window and the first to end closes it.
/// </summary>
public abstract class DamageDealer : HitBoxDealer
{
    public Unit? originUnit;
    public Unit? currentTarget;
    public float damageCurrent;
    public virtual void SetInfoDealer(Unit attackerUnit)
    {
    }

    public virtual void SetInfoDealer(Unit attackerUnit, List<string> targets)
    {
    }

    public virtual void DealDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
    }

    public virtual void DealCriticalDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
    }

    /// <summary>A live window's struck receiver: the current target only, not reviving, not knocked down.</summary>
    protected IDamageReceive? CurrentTargetReceiver(Behaviour other)
    {
        if (!canDealDamage || other.GetComponent<Unit>() is not { } unit || unit != currentTarget)
        {
            return null;
        }
        return other.GetComponent<IDamageReceive>() is { IsReviving: false, IsKnockdown: false } receiver ? receiver : null;
    }

    /// <summary>The hit roll, then the damage formula; the reduced amount is kept, so a second contact in the window reduces again.</summary>
    protected void Strike(IDamageReceive receiver, float penetration, Func<UnitInfo, float> resistance, DamageVisualEffectType visual)
    {
        if (originUnit is null || receiver.UnitInfo is not { } target)
        {
            return;
        }
        if (!FormulaGlobal.AttackSuccess(originUnit.UnitInfo.battleInfo.accuracy, target.battleInfo.dodge))
        {
            if (Flow.BattleCreateManager.TryGetInstance(out var creator))
            {
                creator.CreateTextPrefab(receiver.BloodTrans);
            }
            return;
        }
        damageCurrent = FormulaGlobal.RealDamage(damageCurrent, penetration, resistance(target));
        receiver.ReceiveDamage(originUnit, damageCurrent, visual);
    }
}
