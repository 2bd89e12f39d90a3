using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// After a kill with an enemy within reach ahead, Scott throws two axes: at "skill_1" at the nearest enemy ahead,
/// at "skill_2" at the second nearest (the nearest again when there is none), idle again at "done".
/// </summary>
public sealed class ScottSkill : Skill
{
    public ScottUnit? scottUnit;
    public ScottSkillInfo skillInfo = new();
    public List<Unit?> targets = [null, null];
    public Transform? posSkill;

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        SetUpConditions(infoSkill);
        foreach (var row in SkillUnitModifiers.Where(m => m.modifierType == ModifierType.DealDamage))
        {
            skillInfo.percentDamage = row.value;
            skillInfo.targets = row.GetTargets();
            skillInfo.axePrefab = ScottSkillInfo.ScottProjectilePool;
        }
        scottUnit = owner as ScottUnit;
        if (scottUnit is not null)
        {
            scottUnit.StartSkillAction = SkillAction;
            scottUnit.EndSkillAction = () => IsActivated = false;
        }
    }

    /// <summary>Every condition hears every report: a kill also looks again for an enemy in range.</summary>
    public override void UpdateCondition(string conditionName, object? info)
    {
        if (scottUnit is null || isDisabled)
        {
            return;
        }
        foreach (var condition in conditions)
        {
            condition.OnUpdateCondition(info);
        }
        ActiveSkill();
    }

    public override void ActiveSkill()
    {
        if (IsActivated || isDisabled || scottUnit is null || !AllMet())
        {
            return;
        }
        IsActivated = true;
        ResetAllCondition();
        scottUnit.ChangeState<SkillState>();
    }

    public void SkillAction()
    {
        if (scottUnit is null)
        {
            return;
        }
        targets = GetTargetWithDistance(skillInfo, scottUnit.UnitInfo);
        if (targets[0] is not { } first || !first.Exists() || scottUnit.AnimationComponent is not { } animation)
        {
            // Nothing to throw at (the search reaches less far than the condition): free the unit at once.
            scottUnit.ChangeState<IdleState>();
            IsActivated = false;
            return;
        }
        var second = targets[1] ?? first;
        animation.SetEvent(AnimEvent.Skill1, () => ThrowTheAxes(first));
        animation.SetEvent(AnimEvent.Skill2, () => ThrowTheAxes(second));
        animation.SetEvent(AnimEvent.Done, () =>
        {
            scottUnit.ChangeState<IdleState>();
            IsActivated = false;
        });
        animation.Play(AnimCommand.Skill, false, 1f, 0f);
    }

    /// <summary>The nearest and second nearest enemies at or ahead of the skill's x, strictly nearer than its reach.</summary>
    public List<Unit?> GetTargetWithDistance(ScottSkillInfo infoSkill, UnitInfo info)
    {
        var found = new List<Unit?> { null, null };
        if (!SceneServices.TryGetCurrent<IUnitRegistry>(out var registry))
        {
            return found;
        }
        var own = Transform.Position;
        for (var place = 0; place < found.Count; place++)
        {
            var best = infoSkill.rangeSkill;
            foreach (var tag in infoSkill.targets)
            {
                if (!registry.UnitInGameDiction.TryGetValue(tag, out var units))
                {
                    continue;
                }
                foreach (var unit in units)
                {
                    if (!unit.Exists() || unit.CantBeTarget || unit.Transform.Position.X < own.X || found.Contains(unit))
                    {
                        continue;
                    }
                    var dx = unit.Transform.Position.X - own.X;
                    var dy = unit.Transform.Position.Y - own.Y;
                    var distance = MathF.Sqrt(dx * dx + dy * dy);
                    if (distance < best)
                    {
                        best = distance;
                        found[place] = unit;
                    }
                }
            }
        }
        return found;
    }

    public void ThrowTheAxes(Unit target)
    {
        if (scottUnit is null || !target.Exists() || PoolService.Spawn(skillInfo.axePrefab) is not { } axe
            || axe.GetComponent<ScottProjectile>() is not { } projectile)
        {
            return;
        }
        axe.Transform.Position = posSkill?.Position ?? Transform.Position;
        axe.SetActive(true);
        PooledEffects.StartAll(axe);
        projectile.UnitInfo.battleInfo.accuracy = 100f;
        projectile.UnitInfo.battleInfo.meleeDamage = scottUnit.UnitInfo.battleInfo.meleeDamage * skillInfo.percentDamage;
        // The axe strikes what the skill aims at.
        projectile.UnitInfo.battleTargetInfo.targets = [.. skillInfo.targets];
        projectile.SetInfoDealer(scottUnit, target, false);
    }
}
