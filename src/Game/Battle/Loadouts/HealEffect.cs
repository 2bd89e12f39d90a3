using System.Numerics;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>Heals every living survivor by a share of its max health; the point is not used.</summary>
public sealed class HealEffect : ILoadoutSideEffect
{
    public float healPercent;
    public float healChance = 1f;
    private readonly List<Unit> _standing = [];

    public void OnGetInfoEffect(LoadoutResultMasterData loadoutResultMasterData) => healPercent = loadoutResultMasterData.param_1;

    public void ActiveEffect(Vector3 position)
    {
        if (!GameplayManager.Instance.UnitInGameDiction.TryGetValue(UnitTag.Survivor, out var survivors))
        {
            return;
        }
        // A dying survivor is not healed back: only units that still stand. The snapshot buffer is reused because
        // a per-unit mechanic fires this once for every survivor.
        _standing.Clear();
        foreach (var survivor in survivors)
        {
            if (survivor.IsAlive)
            {
                _standing.Add(survivor);
            }
        }
        foreach (var survivor in _standing)
        {
            survivor.EffectBattleReceiver?.AddEffectBattle<SingleHeal>(
                new EffectBattleInfo(string.Empty, 0f, healPercent * survivor.GetMaxHP(), 0f, healChance, false, false));
        }
        _standing.Clear();
    }
}
