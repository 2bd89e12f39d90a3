using System.Numerics;

namespace LastBasement.Game.Battle.Units;

/// <summary>The battle's factory, as the units see it: zombies made in the middle of a fight.</summary>
public interface IUnitSpawner
{
    Unit? BecomeZombie(int zombieId, int zombieLevel, Vector3 position);

    Unit? CreateZombie(UnitInfo zombieData, Vector3 pos);
}
