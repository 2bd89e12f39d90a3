using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// A unit's skill: the modifiers of its rows, its conditions in definition order, and the firing protocol. It
/// fires when every condition holds; it ignores updates while it runs and for good once disabled.
/// </summary>
public abstract class Skill : Behaviour
{
    public List<ModifierInfo> SkillUnitModifiers = [];
    public readonly List<ModifierInfo> SkillRankModifiers = [];
    public List<ICondition> conditions = [];
    public bool IsActivated;
    public bool isDisabled;
    private Unit? ownedUnit;

    public Unit? OwnedUnit => ownedUnit.Exists() ? ownedUnit : ownedUnit = GetComponent<Unit>();

    /// <summary>Whether an unmet condition is written to the log when the skill is checked.</summary>
    protected virtual bool LogsUnmetCondition => true;

    public virtual void SetInfoSkill(Unit owner, SkillCharInfo infoSkill) => IsActivated = false;

    public virtual void UpdateCondition(string conditionName, object? info)
    {
        foreach (var condition in conditions)
        {
            if (string.Equals(condition.nameCondition, conditionName, StringComparison.Ordinal))
            {
                condition.OnUpdateCondition(info);
            }
        }
        ActiveSkill();
    }

    public virtual void ActiveSkill()
    {
        if (IsActivated || isDisabled || !AllMet())
        {
            return;
        }
        ResetAllCondition();
    }

    public virtual void ResetAllCondition()
    {
        foreach (var condition in conditions)
        {
            condition.ResetCondition();
        }
    }

    public virtual void DisableSkill() => isDisabled = true;

    /// <summary>The definition's conditions on the unit, each kind's component shared, set up in order.</summary>
    protected void SetUpConditions(SkillCharInfo infoSkill)
    {
        IsActivated = false;
        conditions = new List<ICondition>(infoSkill.conditions?.Count ?? 0);
        foreach (var info in infoSkill.conditions ?? [])
        {
            if (SkillKinds.Condition(SceneObject, info.conditionTypeName) is not { } condition)
            {
                Log.Error("No condition kind {0} for the skill of {1}", info.conditionTypeName, SceneObject.Name);
                continue;
            }
            condition.nameCondition = info.conditionTypeName;
            condition.OnSetUpCondition(info.data);
            conditions.Add(condition);
        }
    }

    /// <summary>Every condition holds; the first that does not is named in the log when the skill says so.</summary>
    protected bool AllMet()
    {
        foreach (var condition in conditions)
        {
            if (!condition.IsSuitable)
            {
                if (LogsUnmetCondition)
                {
                    Log.Info("Condition name: " + condition.nameCondition);
                }
                return false;
            }
        }
        return true;
    }
}
