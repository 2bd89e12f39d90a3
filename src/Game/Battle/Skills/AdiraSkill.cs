using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Projectiles;

namespace LastBasement.Game.Battle.Skills;

/// <summary>Adira's rounds: executions in her gun's cycle of four and a ricochet on every shot, with her permanent buffs.</summary>
public sealed class AdiraSkill : GunModifierSkill
{
    public AdiraRangeBulletAttackComponent? attackComponent;

    protected override IGetModifier? TemplateAttack => attackComponent;
}
