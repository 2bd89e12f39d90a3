using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>A unit's target search over the live registry.</summary>
public interface IGetTarget
{
    Unit? GetTarget(UnitInfo unitInfo);

    /// <summary>A unit in reach to turn to from a base; none when there is none.</summary>
    Unit? GetTargetToSwitch(UnitInfo unitInfo);

    void ChangeAI();
}
