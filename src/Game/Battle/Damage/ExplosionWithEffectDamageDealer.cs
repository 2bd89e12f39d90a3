/*
 * Applies a list of modifiers to colliders that enter while the hitbox is live. SetModifier loads
 * the list and leaves the hitbox shut; DealDamage loads it and opens either the timed window or a
 * flash with no timer. OnTriggerEnter checks the height once, then sends each modifier whose tags
 * match to ApplyEffect or Strike, so one entry can both poison and damage the same unit. Effects
 * need a Unit, whereas damage needs only an IDamageReceive.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// An explosion carrying several modifiers: poison and burn become effects on the struck units, damage
/// modifiers strike by their weapon kind's resistance. A flash stays live until re-armed, and ends when
/// its object is switched off, so a pooled explosion never carries a live flash into its next use.
/// </summary>
public sealed class ExplosionWithEffectDamageDealer : HitBoxDealer
{
    public const float yMinDifferent = 2f;
    public const float EffectTick = 1f;

    public List<ModifierInfo>? damageModifiers;
    public DamageVisualEffectType damageVisual = DamageVisualEffectType.Normal;
    public Action<Vector3>? ActionOnkill;

    public void SetModifier(List<ModifierInfo> modifiers)
    {
        damageModifiers = modifiers;
        Close();
    }

    public void DealDamage(List<ModifierInfo> modifiers, bool isFlash)
    {
        damageModifiers = modifiers;
        // Closing first stops the timer of an earlier window, which would otherwise still run and
        // shut the new window or flash too soon.
        Close();
        if (isFlash)
        {
            OpenUntilClosed();
        }
        else
        {
            OpenWindow();
        }
    }

    protected override void OnDisable() => Close();

    protected override void OnTriggerEnter(Behaviour other)
    {
        if (!canDealDamage || damageModifiers is not { } modifiers)
        {
            return;
        }
        var tag = other.SceneObject.Tag;
        // Read before the modifiers run, so ActionOnkill gets the place where the collider was
        // struck even if a hit moves it.
        var position = other.Transform.Position;
        if (!WithinHeight(other, yMinDifferent))
        {
            return;
        }
        foreach (var modifier in modifiers)
        {
            if (!modifier.AppliesTo(tag))
            {
                continue;
            }
            // Modifier types without a case here do nothing, and neither does DealDamage on an
            // object that has no receiver.
            switch (modifier.modifierType)
            {
                case ModifierType.Poisoned:
                    ApplyEffect<Poison>(other, modifier);
                    break;
                case ModifierType.Burned:
                    ApplyEffect<Burn>(other, modifier);
                    break;
                case ModifierType.DealDamage when other.GetComponent<IDamageReceive>() is { } receiver:
                    Strike(receiver, modifier, position);
                    break;
            }
        }
    }

    /// <summary>
    /// Dead or reviving units get no effect. The chance isn't rolled here but travels inside
    /// EffectBattleInfo, while a receiver-based value is worked out now from the unit's stats and
    /// handed over as a fixed number.
    /// </summary>
    private static void ApplyEffect<T>(Behaviour other, ModifierInfo modifier) where T : EffectBattle, new()
    {
        if (other.GetComponent<Unit>() is not { } unit || unit.CurrentState is UnitState.REVIVAL or UnitState.DIE)
        {
            return;
        }
        var value = modifier.statTarget == ModifierStatTarget.Receiver ? Utils.CalculatedStat(modifier, unit.UnitInfo) : modifier.value;
        unit.EffectBattleReceiver?.AddEffectBattle<T>(new EffectBattleInfo(modifier.id, modifier.duration, value, EffectTick,
            modifier.chance, modifier.stackable, modifier.renewable));
    }

    /// <summary>No test for zero or below: a resistance above 1 heals.</summary>
    private void Strike(IDamageReceive receiver, ModifierInfo modifier, Vector3 position)
    {
        // Each damage modifier makes its own draw for each receiver, so one may land while another
        // fails.
        if (modifier.chance * 100f < FormulaGlobal.Draw())
        {
            return;
        }
        var value = modifier.statTarget == ModifierStatTarget.Receiver ? Utils.CalculatedStat(modifier, receiver) : modifier.value;
        var resistances = receiver.UnitInfo?.resistanceEffectInfo ?? default;
        // A burn of 40 against burn resistance 0.25 deals 30, and against 1.5 it gives -20. Kinds
        // outside these three pass through unresisted.
        var damage = modifier.damageType switch
        {
            DamageType.Explosioning => FormulaGlobal.EffectRealDamage(value, resistances.explosionResistance),
            DamageType.Burning => FormulaGlobal.EffectRealDamage(value, resistances.burnResistance),
            DamageType.Poisoning => FormulaGlobal.EffectRealDamage(value, resistances.poisonResistance),
            _ => value,
        };
        receiver.ReceiveDamage(null, new DamageData(damage, damageVisual, modifier.damageType));
        // Health is read after the hit, so the callback sees the result of this modifier's damage.
        if (receiver.GetCurrentHP() <= 0f)
        {
            ActionOnkill?.Invoke(position);
        }
    }
}
