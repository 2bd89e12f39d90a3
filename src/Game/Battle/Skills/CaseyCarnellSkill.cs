using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Skills;

/// <summary>Casey's sweep: her area dealer takes its share of the blow and its tags from her first row.</summary>
public sealed class CaseyCarnellSkill : Skill
{
    private MeleeAOEDamageDealerCasey? caseyDamageDealer;

    public MeleeAOEDamageDealerCasey? CaseyDamageDealer => caseyDamageDealer ??= GetComponentInChildren<MeleeAOEDamageDealerCasey>();

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        base.SetInfoSkill(owner, infoSkill);
        if (CaseyDamageDealer is not { } dealer)
        {
            Log.Error("{0}: Casey's skill finds no sweep dealer", SceneObject.Name);
            return;
        }
        // The dealer names an empty row list itself and leaves the sweep off.
        dealer.SetModifier(SkillUnitModifiers);
    }

    public override void DisableSkill()
    {
        base.DisableSkill();
        CaseyDamageDealer?.DisableModifier();
    }
}
