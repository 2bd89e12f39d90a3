using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Projectiles;

namespace LastBasement.Game.Battle.Skills;

/// <summary>Stella's rounds: burning, splashing and a longer aim; the on-hit rows ride on her gun's bullets.</summary>
public sealed class StellaSkill : GunModifierSkill
{
    public RangeBulletAttackComponent? attackComponent;

    protected override IGetModifier? TemplateAttack => attackComponent;
}
