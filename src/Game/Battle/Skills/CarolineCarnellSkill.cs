using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Skills;

/// <summary>Caroline's focus: her buff grows with the enemies in her reach, up to its cap, at every target search.</summary>
public sealed class CarolineCarnellSkill : Skill, ICarolineCarnellSkill, IPassiveStatCue
{
    public ModifierInfo? CueRow => SelfStatRows.Leading(SkillUnitModifiers);

    private GetTargetOnRightSidePhysic2DCaroline? carolineGetTarget;
    private int countApplied = -1;
    // Made once per unit: a change of count costs no closure and, once the receiver lets go of a copy, no copy.
    private readonly ModifierCopies copies = new();
    private Action<ModifierInfo>? applyRow;
    private StatModifierReceiver? applyingTo;

    public GetTargetOnRightSidePhysic2DCaroline? CarolineGetTarget => carolineGetTarget ??= GetComponent<GetTargetOnRightSidePhysic2DCaroline>();

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        base.SetInfoSkill(owner, infoSkill);
        countApplied = -1;
        if (owner.StatModifierInfo is { } receiver)
        {
            // The receiver refuses the rows that are not stat rows.
            foreach (var row in SkillUnitModifiers)
            {
                receiver.AddStatModifier(new ModifierInfo(row));
            }
        }
        if (CarolineGetTarget is { } search)
        {
            search.CarolineCarnellSkill = this;
        }
    }

    public void UpdateInfoSkill(int targetInRange)
    {
        // The search runs every frame: the same count changes nothing, so it costs no copy and no recomputation.
        if (isDisabled || targetInRange == countApplied || OwnedUnit?.StatModifierInfo is not { } receiver)
        {
            return;
        }
        countApplied = targetInRange;
        applyingTo = receiver;
        SelfStatRows.Apply(SkillUnitModifiers, receiver, applyRow ??= ApplyRow);
    }

    private void ApplyRow(ModifierInfo row)
    {
        var copy = copies.Take(row, applyingTo!);
        copy.value = MathF.Min(row.maxValue, row.value * countApplied);
        applyingTo!.AddStatModifier(copy);
    }
}
