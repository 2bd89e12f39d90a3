namespace LastBasement.Game.Core.Data.Tables;

/// <summary>What the wave-list lookups read of a spawn step.</summary>
public interface ISpawnStep
{
    int spawnerId { get; }

    /// <summary>Seconds after the previous timed step; exactly -1 places the step before the battle starts.</summary>
    float time { get; }

    bool isClear { get; }
}
