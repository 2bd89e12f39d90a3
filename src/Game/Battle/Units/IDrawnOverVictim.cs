namespace LastBasement.Game.Battle.Units;

/// <summary>A kind that climbs onto the unit it holds and must be drawn in front of it meanwhile.</summary>
public interface IDrawnOverVictim
{
    /// <summary>The held unit, or none while nothing is held.</summary>
    Unit? Victim { get; }
}
