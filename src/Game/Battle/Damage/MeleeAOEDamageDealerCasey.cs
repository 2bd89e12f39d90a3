using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// Casey's sweep: a melee blow whose bystanders of the skill's target tags take a share of it. The skill's
/// first modifier gives the share and the tags; until it has, the sweep strikes nothing. Once the skill is
/// switched off, only the bystanders are struck.
/// </summary>
public sealed class MeleeAOEDamageDealerCasey : MeleeDamageDealer, IGetModifier
{
    public const float yMinDifferent = 0.8f;
    public static readonly Vector2 SweepOffset = new(1f, 0.8f);
    public const float SweepRadius = 0.75f;

    public float percentDamageAOE;
    public List<string>? damageAOETargets;
    public bool isDisableSkill;

    public void SetModifier(List<ModifierInfo>? modifiers)
    {
        if (modifiers is not { Count: > 0 })
        {
            Log.Error("{0}: the sweep needs the skill's area modifier; it strikes nothing", SceneObject.Name);
            return;
        }
        var first = modifiers[0];
        percentDamageAOE = first.value;
        damageAOETargets = first.GetTargets();
        if (HitBox?.Collider is CircleCollider2D circle)
        {
            circle.Offset = SweepOffset;
            circle.Radius = SweepRadius;
        }
    }

    public void DisableModifier() => isDisableSkill = true;

    protected override void OnTriggerEnter(Behaviour other)
    {
        if (!canDealDamage || originUnit is null || damageAOETargets is not { } targets || !targets.Contains(other.SceneObject.Tag)
            || !WithinHeight(other, yMinDifferent) || other.GetComponent<Unit>() is not { } unit
            || other.GetComponent<IDamageReceive>() is not { IsReviving: false, IsKnockdown: false } receiver)
        {
            return;
        }
        var primary = unit == currentTarget;
        if (primary && isDisableSkill)
        {
            return;
        }
        Strike(receiver, originUnit.UnitInfo.battleInfo.meleePenetration, t => t.resistanceEffectInfo.meleeResistance, DamageVisualEffectType.Normal,
            keepReduced: false, share: primary ? 1f : percentDamageAOE);
    }
}
