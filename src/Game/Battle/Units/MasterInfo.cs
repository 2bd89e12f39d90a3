namespace LastBasement.Game.Battle.Units;

/// <summary>Who an actor is: its table name, side tag, stat level, rank and models.</summary>
public struct MasterInfo
{
    public string? unitName;
    public string? unitTag;
    public int level;
    public int rank;
    public int infectedZombieId;
    public int modelId;
}
