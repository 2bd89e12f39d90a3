/*
 * Turns each applied entry into resisted damage and keeps one visual on the unit. Subclasses
 * supply only the visual's name, the damage type and which resistance counts. OnActivated creates
 * or shows the visual, and DeActiveEffect hides it but keeps the reference for the next
 * activation.
 */
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Effects;

/// <summary>Burn or poison: resisted damage per tick (nothing when resisted to zero), with a pooled visual under the blood anchor.</summary>
public abstract class DamageOverTimeEffect : OverTimeEffect
{
    public SceneObject? effectOnUnit;

    protected abstract string VisualName { get; }

    protected abstract DamageVisualEffectType Visual { get; }

    protected abstract float Resistance(ResistanceEffectInfo resistances);

    public override void DeActiveEffect()
    {
        base.DeActiveEffect();
        effectOnUnit?.SetActive(false);
    }

    protected override void Apply(EffectBattleInfo entry)
    {
        if (DamageReceive is not { } receiver)
        {
            return;
        }
        // A receiver without a unit record counts as having zero resistance, so it still takes
        // damage.
        var resistance = receiver.UnitInfo is { } info ? Resistance(info.resistanceEffectInfo) : 0f;
        var damage = FormulaGlobal.EffectRealDamage(entry.valueEffect, resistance);
        if (damage > 0f)
        {
            receiver.ReceiveDamage(null, damage, Visual);
        }
    }

    protected override void OnActivated()
    {
        if (effectOnUnit.Exists())
        {
            effectOnUnit.SetActive(true);
            return;
        }
        // effectOnUnit is set only when creation succeeds, so a missing receiver, service or
        // prefab means another try at the next activation.
        if (DamageReceive is { } receiver && SceneServices.TryGetCurrent<IHitFeedback>(out var creator) && creator.CreatObjectPrefab(VisualName) is { } visual)
        {
            visual.Transform.SetParent(receiver.BloodTrans, keepWorldPosition: false);
            visual.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            effectOnUnit = visual;
        }
    }
}
