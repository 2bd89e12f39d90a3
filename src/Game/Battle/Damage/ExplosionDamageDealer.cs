using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// An explosion driven by a modifier: for a short window every collider of its target tags within 5
/// vertically (bases at any height) takes the resisted explosion damage, when the chance passes.
/// </summary>
public sealed class ExplosionDamageDealer : HitBoxDealer
{
    public const float yMinDifferent = 5f;

    public ModifierInfo? damageModifierInfo;
    public List<string> damageTargets = [];
    public Action<Vector3>? ActionOnkill;

    public void SetInfoDealer(ModifierInfo modifier)
    {
        damageModifierInfo = modifier;
        SetHitBox(false);
        damageTargets = modifier.GetTargets();
    }

    public void DealDamage(ModifierInfo modifier)
    {
        damageModifierInfo = modifier;
        damageTargets = modifier.GetTargets();
        OpenWindow();
    }

    protected override void OnTriggerEnter(Behaviour other)
    {
        if (!canDealDamage || damageModifierInfo is not { } modifier)
        {
            return;
        }
        var tag = other.SceneObject.Tag;
        var position = other.Transform.Position;
        if (!WithinHeight(other, yMinDifferent))
        {
            return;
        }
        if (!damageTargets.Contains(tag) || other.GetComponent<IDamageReceive>() is not { } receiver)
        {
            return;
        }
        // The chance passes when at least the draw, so chance 0 still passes on a draw of 0.
        if (modifier.chance * 100f < FormulaGlobal.Draw())
        {
            return;
        }
        var value = modifier.statTarget == ModifierStatTarget.Receiver && receiver.UnitInfo is { } info
            ? Utils.CalculatedStat(modifier, info)
            : modifier.value;
        var damage = FormulaGlobal.EffectRealDamage(value, receiver.UnitInfo?.resistanceEffectInfo.explosionResistance ?? 0f);
        if (damage <= 0f)
        {
            return;
        }
        receiver.ReceiveDamage(null, new DamageData(damage, DamageVisualEffectType.Normal, modifier.damageType));
        if (receiver.GetCurrentHP() <= 0f)
        {
            ActionOnkill?.Invoke(position);
        }
    }
}
