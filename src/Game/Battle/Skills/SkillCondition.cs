using LastBasement.Engine;

namespace LastBasement.Game.Battle.Skills;

/// <summary>A condition kind on the unit: unmet after set-up and after each reset.</summary>
public abstract class SkillCondition : Behaviour, ICondition
{
    public object? Info { get; set; }

    public string nameCondition { get; set; } = string.Empty;

    public bool IsSuitable { get; set; }

    public virtual void OnSetUpCondition(object? condition)
    {
        Info = condition;
        IsSuitable = false;
    }

    public virtual void OnUpdateCondition(object? condition)
    {
    }

    public virtual void ResetCondition() => IsSuitable = false;
}
