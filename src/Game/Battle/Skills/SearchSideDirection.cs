namespace LastBasement.Game.Battle.Skills;

/// <summary>Which side of its owner a range condition searches.</summary>
public enum SearchSideDirection
{
    All = 0,
    Left = 1,
    Right = 2,
}
