namespace LastBasement.Game.Battle.Damage;

/// <summary>How a stat modifier combines with the base stat.</summary>
public enum OperatorType
{
    Add = 0,
    Multiple = 1,
}
