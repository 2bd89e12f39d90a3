namespace LastBasement.Game.Battle.Flow;

/// <summary>The player's base's look by health.</summary>
public enum BasementState
{
    Normal = 0,
    Broken = 1,
    Burning = 2,
}
