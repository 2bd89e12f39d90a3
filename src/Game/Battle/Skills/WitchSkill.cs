/*
 * Adds the Witch's own stat rows to her stat receiver on the first ActiveSkill after set-up.
 * SetInfoSkill clears the activation flag and hands the skill to its WitchUnit, which can then
 * trigger it through UpdateInfoSkill.
 */
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Skills;

/// <summary>The Witch's power-up: her self stat rows, applied once, when she turns aggressive or at her first kill.</summary>
public sealed class WitchSkill : Skill, IWitchSkill, IPassiveStatCue
{
    public ModifierInfo? CueRow => SelfStatRows.Leading(SkillUnitModifiers);

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        base.SetInfoSkill(owner, infoSkill);
        if (owner is WitchUnit witch)
        {
            witch.witchSkill = this;
        }
    }

    public void UpdateInfoSkill() => ActiveSkill();

    public override void ActiveSkill()
    {
        if (IsActivated)
        {
            return;
        }
        IsActivated = true;
        if (OwnedUnit?.StatModifierInfo is { } receiver)
        {
            // Each row is copied, so the receiver is not given the skill's own ModifierInfo
            // objects.
            SelfStatRows.Apply(SkillUnitModifiers, receiver, row => receiver.AddStatModifier(new ModifierInfo(row)));
        }
    }
}
