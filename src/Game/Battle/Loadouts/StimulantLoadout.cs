using LastBasement.Engine;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>Hurts every survivor by a share of its health; each one fires the side effect where it stands.</summary>
public sealed class StimulantLoadout : Loadout
{
    public float damagePercent;
    public float damageChance = 1f;
    private readonly List<Unit> _snapshot = [];

    public override void InitLoadout(UserLoadoutData mainLoadoutData, UserLoadoutData subLoadoutData,
        LoadoutMechanicMasterData mechanicData, LoadoutResultMasterData resultData)
    {
        base.InitLoadout(mainLoadoutData, subLoadoutData, mechanicData, resultData);
        damagePercent = mechanicData.param_1;
    }

    public override void ActiveLoadout()
    {
        if (!CanPay(out var meters) || !GameplayManager.Instance.UnitInGameDiction.TryGetValue(UnitTag.Survivor, out var survivors))
        {
            return;
        }
        // A survivor the stimulant kills leaves the live list: walk a copy, kept between firings.
        _snapshot.Clear();
        _snapshot.AddRange(survivors);
        foreach (var survivor in _snapshot)
        {
            if (!survivor.Exists())
            {
                continue;
            }
            survivor.EffectBattleReceiver?.AddEffectBattle<DamageDirectly>(
                new EffectBattleInfo(string.Empty, 0f, damagePercent * survivor.GetCurrentHP(), 0f, damageChance, false, false));
            ActiveSideEffect(survivor.Transform.Position);
        }
        _snapshot.Clear();
        Pay(meters);
    }
}
