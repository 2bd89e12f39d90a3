using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// Every 8 s, with a zombie within 2 to his right, Hugh takes over for one "skill" animation: at its "skill" event
/// a heavy blow lands in front of him through his skill dealer, at "done" he is idle again.
/// </summary>
public sealed class HughSandersSkill : Skill
{
    public const string ImpactPool = "HughImpact";
    public const float ImpactLifetime = 2f;

    public HughSandersUnit? hughUnit;
    public HughSandersSkillInfo skillInfo = new();
    public DamageDealer? hughSkillDealer;
    public Vector3 impactPosition = new(1.35f, 0f, 0f);
    // Made with the unit, not at its first blow: the skill fires in a crowded lane and a fresh delegate would allocate.
    private readonly Action onSkill;
    private readonly Action onImpact;
    private readonly Action onDone;

    public HughSandersSkill()
    {
        onSkill = SkillAction;
        onImpact = Impact;
        onDone = End;
    }

    /// <summary>The dealer the template binds; the first dealer of the unit only when none is bound.</summary>
    public DamageDealer? HughSkillDealer => hughSkillDealer ??= GetComponentInChildren<DamageDealer>();

    protected override bool LogsUnmetCondition => false;

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        SetUpConditions(infoSkill);
        hughUnit = owner as HughSandersUnit;
        skillInfo = new HughSandersSkillInfo();
        foreach (var row in SkillUnitModifiers.Where(m => m.modifierType == ModifierType.DealDamage))
        {
            skillInfo.damageGainTime = row.value;
            skillInfo.damageTargets = row.GetTargets();
        }
        if (hughUnit is not null)
        {
            // Leaving the skill by any other way (a knockdown during the blow) frees it too.
            hughUnit.EndSkillAction = () => IsActivated = false;
            HughSkillDealer?.SetInfoDealer(hughUnit, skillInfo.damageTargets);
        }
    }

    public override void UpdateCondition(string conditionName, object? info)
    {
        if (!IsActivated && !isDisabled)
        {
            base.UpdateCondition(conditionName, info);
        }
    }

    public override void ActiveSkill()
    {
        if (IsActivated || isDisabled || hughUnit is null || !AllMet())
        {
            return;
        }
        IsActivated = true;
        ResetAllCondition();
        hughUnit.StartSkillAction = onSkill;
        hughUnit.ChangeState<SkillState>();
    }

    private void SkillAction()
    {
        if (hughUnit?.AnimationComponent is not { } animation)
        {
            return;
        }
        animation.SetEvent(AnimEvent.Skill, onImpact);
        animation.SetEvent(AnimEvent.Done, onDone);
        animation.Play(AnimCommand.Skill, false, 1f, 0f);
    }

    private void Impact()
    {
        if (hughUnit is null)
        {
            return;
        }
        hughUnit.PlayUnitSound(UnitSFXType.Skill, false);
        if (PoolService.Spawn(ImpactPool) is { } impact)
        {
            impact.Transform.Position = Transform.Position + impactPosition;
            PooledEffects.StartAll(impact);
            (impact.GetComponent<AutoDisableComponent>() ?? impact.AddComponent<VFXAutoDisableComponent>()).AutoDisable(ImpactLifetime, ImpactPool);
        }
        var blow = new UnitInfo(hughUnit.UnitInfo);
        blow.battleInfo.meleeDamage *= skillInfo.damageGainTime;
        HughSkillDealer?.DealDamage(blow, hughUnit.TargetUnit);
    }

    private void End()
    {
        hughUnit?.ChangeState<IdleState>();
        IsActivated = false;
    }
}
