using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// A skill that takes a survivor as its victim (the Famish's pounce, the Parasite's mind): it fires when its
/// conditions hold and the unit's target is a live survivor it may still take, and stays held until the unit ends it.
/// Its range condition is never reset, so the next idle frame with a victim in range may fire again.
/// </summary>
public abstract class VictimSkill : Skill, IHoldingSkill
{
    private Action? action;

    protected override bool LogsUnmetCondition => false;

    /// <summary>The owner when it is this skill's kind.</summary>
    protected abstract ZombieUnit? Leaper { get; }

    public override void ActiveSkill()
    {
        if (IsActivated || isDisabled || Leaper is not { } leaper || !EnemySkillRows.IsVictim(leaper.TargetUnit) || !AllMet())
        {
            return;
        }
        IsActivated = true;
        leaper.StartSkillAction = action ??= SkillStart;
        leaper.ChangeState<SkillState>();
    }

    public void EndHold() => IsActivated = false;

    protected abstract void SkillStart();
}
