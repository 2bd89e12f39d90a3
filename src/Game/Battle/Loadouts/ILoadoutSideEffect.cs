using System.Numerics;
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>What a sub loadout adds each time a card's mechanic triggers it, at a world position.</summary>
public interface ILoadoutSideEffect
{
    void OnGetInfoEffect(LoadoutResultMasterData loadoutResultMasterData);

    void ActiveEffect(Vector3 position);
}
