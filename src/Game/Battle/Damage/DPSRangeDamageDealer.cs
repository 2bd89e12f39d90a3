/*
 * Runs a timed zone from one modifier: SetInfoDealer loads it with the hitbox shut, while
 * DealDamage loads it and opens the hitbox with no closing timer. The trigger callbacks only
 * maintain the list of receivers. Damage comes from Update, which walks that list at each tick,
 * lets Strike roll and resist each hit separately, and ends the zone through StopDealDamage.
 * Loading a modifier restarts both clocks.
 */
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// A damage-over-time zone: receivers of the modifier's tags are listed while inside; every tick each
/// listed receiver takes the resisted poison damage, from the first frame until the duration has passed.
/// </summary>
public sealed class DPSRangeDamageDealer : HitBoxDealer
{
    public DamageVisualEffectType currentType = DamageVisualEffectType.NormalRanger;
    public List<string> damageTargets = [];
    public readonly List<IDamageReceive> damageReceivers = [];
    public ModifierInfo? damageModifierInfo;
    /// <summary>
    /// Counts up from 0 towards duration, whereas countTick counts down to the next strike.
    /// </summary>
    public float countDown;
    public float countTick;
    public float duration;
    public float tick;

    public void SetInfoDealer(ModifierInfo modifier)
    {
        Take(modifier);
        canDealDamage = false;
        SetHitBox(false);
    }

    public void DealDamage(ModifierInfo modifier)
    {
        Take(modifier);
        OpenUntilClosed();
    }

    public void StopDealDamage()
    {
        SetHitBox(false);
        damageReceivers.Clear();
        canDealDamage = false;
    }

    protected override void Update()
    {
        if (!canDealDamage)
        {
            return;
        }
        countDown += Time.DeltaTime;
        // Tested before the tick, so the frame that passes the duration strikes nobody.
        if (countDown > duration)
        {
            Log.Info("Stop Deal Damage");
            StopDealDamage();
            return;
        }
        countTick -= Time.DeltaTime;
        if (countTick <= 0f)
        {
            // Walks a copy, so a hit that changes the list can't invalidate the loop.
            foreach (var receiver in damageReceivers.ToList())
            {
                Strike(receiver);
            }
            countTick = tick;
        }
    }

    protected override void OnTriggerEnter(Behaviour other)
    {
        if (damageTargets.Contains(other.SceneObject.Tag) && other.GetComponent<IDamageReceive>() is { IsReviving: false } receiver)
        {
            damageReceivers.Add(receiver);
        }
    }

    protected override void OnTriggerExit(Behaviour other)
    {
        if (damageTargets.Contains(other.SceneObject.Tag) && other.GetComponent<IDamageReceive>() is { IsReviving: false } receiver)
        {
            damageReceivers.Remove(receiver);
        }
    }

    private void Take(ModifierInfo modifier)
    {
        damageModifierInfo = modifier;
        damageTargets = modifier.GetTargets();
        duration = modifier.duration;
        tick = modifier.tick;
        countDown = 0f;
        // Zero makes the next live Update strike at once instead of after a full tick.
        countTick = 0f;
    }

    private void Strike(IDamageReceive receiver)
    {
        // A chance of 0.25 gives 25, so draws 0 to 25 pass and 26 to 99 stop here.
        if (damageModifierInfo is not { } modifier || modifier.chance * 100f < FormulaGlobal.Draw())
        {
            return;
        }
        var value = modifier.statTarget == ModifierStatTarget.Receiver && receiver.UnitInfo is { } info
            ? Utils.CalculatedStat(modifier, info)
            : modifier.value;
        // A value of 20 against poison resistance 0.25 deals 15; at resistance 1 the result is 0
        // and no hit is sent.
        var damage = FormulaGlobal.EffectRealDamage(value, receiver.UnitInfo?.resistanceEffectInfo.poisonResistance ?? 0f);
        if (damage > 0f)
        {
            receiver.ReceiveDamage(null, new DamageData(damage, currentType, modifier.damageType));
        }
    }
}
