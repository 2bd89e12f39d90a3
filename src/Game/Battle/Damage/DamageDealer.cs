using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Physics;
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

    /// <summary>A ranged hitbox: a bar 0.1 high from the dealer out to the range, 0.8 above its origin.</summary>
    protected void SizeToRange(float range)
    {
        if (HitBox?.Collider is BoxCollider2D box)
        {
            box.Size = new Vector2(range, 0.1f);
            box.Offset = new Vector2(range * 0.5f, 0.8f);
        }
    }

    /// <summary>A live window's struck receiver: the current target only, not reviving, not knocked down unless asked.</summary>
    protected IDamageReceive? CurrentTargetReceiver(Behaviour other, bool knockedDownToo = false)
    {
        if (!canDealDamage || other.GetComponent<Unit>() is not { } unit || unit != currentTarget)
        {
            return null;
        }
        return other.GetComponent<IDamageReceive>() is { IsReviving: false } receiver && (knockedDownToo || !receiver.IsKnockdown) ? receiver : null;
    }

    /// <summary>
    /// The hit roll (a miss shows its popup), then the damage formula, of which the receiver takes
    /// <paramref name="share"/>. Single-target kinds keep the reduced amount, so a second contact in the same
    /// window is reduced again; area kinds keep the shot as it was.
    /// </summary>
    protected void Strike(IDamageReceive receiver, float penetration, Func<UnitInfo, float> resistance, DamageVisualEffectType visual,
        bool keepReduced = true, float share = 1f)
    {
        if (originUnit is null || receiver.UnitInfo is not { } target)
        {
            return;
        }
        if (!HitRoll.Lands(originUnit.UnitInfo.battleInfo.accuracy, receiver, target))
        {
            return;
        }
        var damage = FormulaGlobal.RealDamage(damageCurrent, penetration, resistance(target));
        if (keepReduced)
        {
            damageCurrent = damage;
        }
        receiver.ReceiveDamage(originUnit, damage * share, visual);
    }
}
