using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Components;

/// <summary>A gun whose every bullet carries the same on-hit modifiers, as the skill set them.</summary>
public sealed class RangeBulletAttackComponent : BulletAttackComponent
{
    protected override List<ModifierInfo>? ModifiersForShot() => attackModifiers;
}
