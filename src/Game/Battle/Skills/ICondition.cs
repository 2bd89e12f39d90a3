namespace LastBasement.Game.Battle.Skills;

/// <summary>One condition a skill waits on, reported to by its name.</summary>
public interface ICondition
{
    object? Info { get; set; }

    string nameCondition { get; set; }

    bool IsSuitable { get; set; }

    void OnSetUpCondition(object? condition);

    void OnUpdateCondition(object? condition);

    void ResetCondition();
}
