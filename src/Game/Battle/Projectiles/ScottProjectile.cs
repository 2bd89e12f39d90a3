/*
 * Throws a pooled axe at the position the receiver holds at launch and lets its trigger decide
 * what it strikes. SetInfoDealer loads tags, damage and shooter and arms it; a landed hit calls
 * StopFlight, which reaches the same OnArrived as a full flight and despawns the axe.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Projectiles;

/// <summary>Scott's thrown axe: a miss lets it fly on to the next target; the first successful hit ends the throw.</summary>
public sealed class ScottProjectile : Projectile
{
    public const string PoolNameValue = "ScottProjectile";
    public const string ImpactSound = "scott_impact";

    public float damageCurrent;
    public bool canDealDamage;
    public Unit? attackerUnit;
    public List<string> damageTargets = [];

    public override void SetInfoDealer(Unit? attackerUnit, Unit? receiverUnit, bool isCrit)
    {
        // Without a receiver there is no point to fly to, so nothing is loaded and no flight
        // starts.
        if (receiverUnit is null)
        {
            return;
        }
        damageTargets = UnitInfo.battleTargetInfo.targets ?? [];
        damageCurrent = UnitInfo.battleInfo.meleeDamage;
        this.attackerUnit = attackerUnit;
        Fly(receiverUnit.Transform.Position);
        canDealDamage = true;
    }

    protected override void OnTriggerEnter(Behaviour other)
    {
        if (!canDealDamage || !damageTargets.Contains(other.SceneObject.Tag)
            || other.GetComponent<IDamageReceive>() is not { IsReviving: false, UnitInfo: { } target } receiver)
        {
            return;
        }
        var battle = UnitInfo.battleInfo;
        // A miss returns with the axe still armed and moving.
        if (!HitRoll.Lands(battle.accuracy, receiver, target))
        {
            return;
        }
        damageCurrent = FormulaGlobal.RealDamage(damageCurrent, battle.meleePenetration, target.resistanceEffectInfo.meleeResistance);
        receiver.ReceiveDamage(attackerUnit, damageCurrent, DamageVisualEffectType.Normal);
        StopFlight();
    }

    protected override void OnArrived()
    {
        // Disarmed before the despawn, so a further contact deals nothing until the next
        // SetInfoDealer.
        canDealDamage = false;
        BattleAudio.Current?.PlayAudio(ImpactSound);
        ReturnToPool(PoolNameValue);
    }
}
