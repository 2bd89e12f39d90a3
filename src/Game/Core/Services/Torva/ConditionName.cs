namespace LastBasement.Game.Core.Services.Torva;

/// <summary>The full type names by which skill conditions are added to a unit.</summary>
public static class ConditionName
{
    public const string KillCondition = "TORVA.KillCondition";
    public const string RangeCondition = "TORVA.RangeCondition";
    public const string CooldownCondition = "TORVA.CooldownCondition";
}
