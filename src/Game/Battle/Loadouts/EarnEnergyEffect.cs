/*
 * Adds the amount read from a sub loadout's result row to the battle's energy and shows it at the
 * trigger point; OnGetInfoEffect must run first, or the gain is zero.
 */
using System.Numerics;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>Energy at once, shown as a number over the point.</summary>
public sealed class EarnEnergyEffect : ILoadoutSideEffect
{
    public float energyEarned;

    public void OnGetInfoEffect(LoadoutResultMasterData loadoutResultMasterData) => energyEarned = loadoutResultMasterData.param_1;

    public void ActiveEffect(Vector3 position)
    {
        // The fraction is dropped: 7.9 earns and shows 7.
        var amount = (int)energyEarned;
        var meters = BattleResourceManager.Instance;
        meters.Energy = meters.energy + amount;
        BattleCreateManager.Instance.CreateEnergyEffectPrefab(position, amount);
    }
}
