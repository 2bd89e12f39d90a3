/*
 * Keeps a stack of self buffs in step with the melee dealer's hits. SetInfoSkill hands this skill
 * to the dealer, and UpdateInfoSkill then adds or removes the stat rows on the unit's modifier
 * receiver.
 */
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Skills;

/// <summary>Draco's focus: each hit on the same target adds a stack of his buff, the first hit on a new one clears them.</summary>
public sealed class DracoCaneSkill : Skill, IDracoCaneSkill, IPassiveStatCue
{
    public ModifierInfo? CueRow => SelfStatRows.Leading(SkillUnitModifiers);

    private MeleeDamageDealerDraco? dracoDamageDealer;

    public MeleeDamageDealerDraco? DracoDamageDealer => dracoDamageDealer ??= GetComponentInChildren<MeleeDamageDealerDraco>();

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        base.SetInfoSkill(owner, infoSkill);
        if (DracoDamageDealer is { } dealer)
        {
            dealer.DracoCaneSkill = this;
        }
    }

    public void UpdateInfoSkill(bool isNew)
    {
        if (OwnedUnit?.StatModifierInfo is not { } receiver)
        {
            return;
        }
        SelfStatRows.Apply(SkillUnitModifiers, receiver, row =>
        {
            // With isNew true, false, false, the row is removed, then added twice. A disabled
            // skill takes the removal branch on every call, so no stack can grow.
            if (isNew || isDisabled)
            {
                receiver.RemoveStatModifier(row);
            }
            else
            {
                receiver.AddStatModifier(new ModifierInfo(row));
            }
        });
    }
}
