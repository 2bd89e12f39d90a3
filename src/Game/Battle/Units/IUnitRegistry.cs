using LastBasement.Engine;

namespace LastBasement.Game.Battle.Units;

/// <summary>The battle's registry of live units (each tag to its list) and props, as the units see it.</summary>
public interface IUnitRegistry
{
    /// <summary>Entries may point at destroyed units: every sweep skips them.</summary>
    Dictionary<string, List<Unit>> UnitInGameDiction { get; }

    /// <summary>The running level's difficulty, if a level runs.</summary>
    int? Difficulty { get; }

    void RemoveUnit(string unitTag, Unit oldUnit);

    void ChangeSideSurvivorUnit(Unit oldUnit);

    void WakeAllZombieUp();

    void AddObject(string unitTag, SceneObject newObject);
}
