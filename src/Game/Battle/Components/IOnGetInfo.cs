using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>A unit part that takes the unit's record when the unit is initialised.</summary>
public interface IOnGetInfo
{
    void OnGetInfo(UnitInfo unitInfo);
}
