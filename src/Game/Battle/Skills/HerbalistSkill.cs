/*
 * Runs one poison throw at a time, with IsActivated as the lock shared by all steps. ActiveSkill
 * takes the lock once all conditions are met and moves the unit to SkillState. StartSkillAction
 * then plays the animation, whose Done event runs Throw, which spawns the zone, returns the unit
 * to idle and opens the lock.
 */
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// Every 5 s, with a zombie within 5 to the right, the herbalist stops for a slow "knockback" and at its "done"
/// throws a poison zone under its target.
/// </summary>
public sealed class HerbalistSkill : Skill
{
    public HerbalistUnit? herbalistUnit;
    public HerbalistSkillInfo? skillInfo;

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        SetUpConditions(infoSkill);
        herbalistUnit = owner as HerbalistUnit;
        if (herbalistUnit is not null)
        {
            herbalistUnit.StartSkillAction = SkillAction;
            // Opens the lock when the skill ends without reaching Done; otherwise IsActivated
            // would stay true and block later reports and throws.
            herbalistUnit.EndSkillAction = () => IsActivated = false;
        }
    }

    public override void UpdateCondition(string conditionName, object? info)
    {
        // Reports during a throw are dropped, so the conditions cleared at its start can't be met
        // again before it ends.
        if (!IsActivated)
        {
            base.UpdateCondition(conditionName, info);
        }
    }

    public override void ActiveSkill()
    {
        if (IsActivated || herbalistUnit is null || !AllMet())
        {
            return;
        }
        IsActivated = true;
        ResetAllCondition();
        herbalistUnit.ChangeState<SkillState>();
    }

    private void SkillAction()
    {
        if (herbalistUnit?.AnimationComponent is not { } animation)
        {
            return;
        }
        animation.SetEvent(AnimEvent.Done, Throw);
        animation.Play(AnimCommand.Knockback, false, 0.5f, 0f);
    }

    private void Throw()
    {
        Log.Info("Skill Herbalist");
        if (herbalistUnit is null)
        {
            return;
        }
        // Spawn comes last in the test, so no pooled zone is taken when the info or the target is
        // missing. The unit still goes idle below.
        if (skillInfo is { } info && herbalistUnit.TargetUnit.Exists() && PoolService.Spawn(info.zonePrefab) is { } zone)
        {
            zone.SetActive(true);
            zone.Transform.Position = herbalistUnit.TargetUnit.Transform.Position;
            PooledEffects.StartAll(zone);
            zone.GetComponent<HerbalistZone>()?.OnGetInfo(herbalistUnit, info);
        }
        herbalistUnit.ChangeState<IdleState>();
        IsActivated = false;
    }
}
