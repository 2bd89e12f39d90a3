using System.Numerics;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>Heals every living survivor by a share of its max health; the point is not used.</summary>
public sealed class HealEffect : ILoadoutSideEffect
{
    public float healPercent;
    public float healChance = 1f;

    public void OnGetInfoEffect(LoadoutResultMasterData loadoutResultMasterData) => healPercent = loadoutResultMasterData.param_1;

    public void ActiveEffect(Vector3 position)
    {
        if (!GameplayManager.Instance.UnitInGameDiction.ContainsKey(UnitTag.Survivor))
        {
            return;
        }
        // A dying survivor is not healed back: only units that still stand.
        foreach (var survivor in GameplayManager.Instance.LiveUnits(UnitTag.Survivor).ToArray())
        {
            survivor.EffectBattleReceiver?.AddEffectBattle<SingleHeal>(
                new EffectBattleInfo(string.Empty, 0f, healPercent * survivor.GetMaxHP(), 0f, healChance, false, false));
        }
    }
}
