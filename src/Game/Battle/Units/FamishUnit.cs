using LastBasement.Engine;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// A zombie that pounces on a survivor in reach through its skill and feeds on it, knocked down, until it dies;
/// a base it only swings at. Dying, it lets its victim get up.
/// </summary>
public sealed class FamishUnit : ZombieUnit, IDrawnOverVictim
{
    public IHoldingSkill? famishSkill;
    private Action? feedingOver;

    public Unit? Target => TargetUnit;

    public Unit? Victim => CurrentState == UnitState.SKILL ? TargetUnit : null;

    public override void OnIdle() => IdleTowardsVictim();

    public override void StartAttack() => StartAttackOnVictim();

    public override void OnSkill() => OnSkillAction?.Invoke();

    /// <summary>A bite of the feeding loop on the held victim.</summary>
    public void SkillAttack()
    {
        if (TargetUnit.Exists())
        {
            AttackComponent?.AttackAsync(UnitInfo, TargetUnit!);
        }
        PlayUnitSound(UnitSFXType.Attack, false);
    }

    /// <summary>At each loop's end: a victim still alive is fed on again, otherwise the Famish rises from it and idles.</summary>
    public void SkillCheck()
    {
        if (TargetUnit.Exists() && TargetUnit!.CurrentState != UnitState.DIE)
        {
            return;
        }
        if (AnimationComponent is not { } anim)
        {
            FeedingOver();
            return;
        }
        anim.SetEvent(AnimEvent.Done, feedingOver ??= FeedingOver);
        anim.PlayNotClear(AnimCommand.Attack_1_3, false, 1f, 0f);
    }

    protected override void ReleaseVictim()
    {
        if (TargetUnit.Exists() && TargetUnit!.CurrentState == UnitState.KNOCKDOWN)
        {
            TargetUnit.EffectBattleReceiver?.RemoveEffectBattle(typeof(Knockdown).FullName!);
        }
    }

    private void FeedingOver()
    {
        ChangeState<IdleState>();
        famishSkill?.EndHold();
    }
}
