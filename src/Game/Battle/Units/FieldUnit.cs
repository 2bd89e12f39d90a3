using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// A unit that walks and fights: its movement, attack and targeting components, each looked up once on its
/// own object, its health component, and the callbacks a skill installs for the skill state.
/// </summary>
public abstract class FieldUnit : Unit
{
    public Action? StartSkillAction;
    public Action? OnSkillAction;
    public Action? EndSkillAction;
    private IMove? moveComponent;
    private IAttack? attackComponent;
    private IGetTarget? getTargetComponent;
    private ISkillComponent? skillComponent;

    public override IAnimation? AnimationComponent => animationComponent ??= GetComponent<IAnimation>();

    public IMove? MoveComponent => moveComponent ??= GetComponent<IMove>();

    public IAttack? AttackComponent => attackComponent ??= GetComponent<IAttack>();

    public IGetTarget? GetTargetComponent => getTargetComponent ??= GetComponent<IGetTarget>();

    /// <summary>The skill holder on the unit's own object; none means the unit has no skill.</summary>
    public ISkillComponent? SkillComponent => skillComponent ??= GetComponent<ISkillComponent>();

    protected abstract BaseHealthPointComponent? HealthComponent { get; }

    /// <summary>Whether entering a status state forgets the animation actions of the state before.</summary>
    protected virtual bool ResetEventsOnStatus => false;

    public void GetTarget() => TargetUnit = GetTargetComponent?.GetTarget(UnitInfo);

    /// <summary>Reports a target in range to the skill; true when the skill fired and took the unit over.</summary>
    protected bool RangeConditionFired()
    {
        if (SkillComponent is not { } skill)
        {
            return false;
        }
        skill.UpdateCondition(ConditionName.RangeCondition, null);
        return CurrentState == UnitState.SKILL;
    }

    public override void StartSkill()
    {
        CurrentState = UnitState.SKILL;
        StartSkillAction?.Invoke();
    }

    public override void StopMove() => MoveComponent?.StopMove();

    public override void StartStun() => PlayStatus(UnitState.STUN, AnimCommand.ActiveStun, true);

    public override void StartParalyze() => PlayStatus(UnitState.PARALYZE, AnimCommand.Paralyze, true);

    public override void StartKnockback() => PlayStatus(UnitState.KNOCKBACK, AnimCommand.Knockback, false);

    public override void PauseUnit()
    {
        MoveComponent?.Pause();
        AnimationComponent?.Pause();
    }

    public override void ResumeUnit()
    {
        MoveComponent?.Resume();
        AnimationComponent?.Resume();
    }

    public override float GetCurrentHP() => HealthComponent?.GetCurrentHP() ?? 0f;

    public override float GetMaxHP() => HealthComponent?.GetMaxHP() ?? 0f;

    public override float GetLostHP() => HealthComponent?.GetLostHP() ?? 0f;

    private void PlayStatus(UnitState state, string animation, bool loop)
    {
        CurrentState = state;
        if (ResetEventsOnStatus)
        {
            AnimationComponent?.ResetAllEvent();
        }
        AnimationComponent?.PlayNotClear(animation, loop);
    }

    protected void BindHealth(Action<Unit?> onHit, Action<Unit?> onDie)
    {
        if (HealthComponent is { } health)
        {
            health.OnGetHitAction = onHit;
            health.OnDieAction = onDie;
        }
    }
}
