using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Skills;

/// <summary>Stella's rounds: burning, splashing and a longer aim; the on-hit rows ride on her gun's bullets.</summary>
public sealed class StellaSkill : GunModifierSkill
{
    public RangeBulletAttackComponent? attackComponent;

    protected override IGetModifier? TemplateAttack => attackComponent;

    // The blast where a bullet strikes deals its rows' values as they stand, so they become shares of her own
    // stats here, after her buffs; the ricochet row stays a share, which the bullet values when it bounces.
    protected override void ValueOnHit(List<ModifierInfo> onHit, Unit owner)
    {
        for (var i = 0; i < Math.Min(StellaProjectile.OnHitRows, onHit.Count); i++)
        {
            onHit[i] = EnemySkillRows.Valued(onHit[i], owner.UnitInfo);
        }
    }
}
