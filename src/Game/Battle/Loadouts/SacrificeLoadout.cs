/*
 * Burns units that spawn during a paid window and fires the side effect where they die.
 * ActiveLoadout opens the window through OpenFor, whose countdown the base class runs, and two bus
 * handlers do the rest: OnUnitSpawned records and burns a unit, and OnUnitDie looks it up in the
 * same survivors list. Closing the window does not clear that list.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>
/// For a window, every survivor deployed burns; wherever one of them falls, even after the window, the side
/// effect fires.
/// </summary>
public sealed class SacrificeLoadout : WindowLoadout
{
    public const string BurnId = "sacrifice_effect_id";
    public const float DefaultBurnTime = 50f;

    public float burnPercent;
    public float burnTime = DefaultBurnTime;
    public float burnTick = 1f;
    public float burnChance = 1f;
    public readonly List<Unit> survivors = [];

    protected override bool Open
    {
        get => IsActive;
        set => IsActive = value;
    }

    public override void InitLoadout(UserLoadoutData mainLoadoutData, UserLoadoutData subLoadoutData,
        LoadoutMechanicMasterData mechanicData, LoadoutResultMasterData resultData)
    {
        base.InitLoadout(mainLoadoutData, subLoadoutData, mechanicData, resultData);
        burnPercent = mechanicData.param_2;
        // Zero or less falls back to the default: param_3 = 0 gives 50, param_3 = 8 gives 8.
        burnTime = mechanicData.param_3 <= 0f ? DefaultBurnTime : mechanicData.param_3;
    }

    public override void ActiveLoadout()
    {
        if (!CanPay(out var meters))
        {
            return;
        }
        OpenFor(mechanicLoadoutInfo!.param_1);
        Pay(meters);
    }

    protected override void Awake()
    {
        Bus.Add(ObserverKey.AnUnitSpawned, OnUnitSpawned);
        Bus.Add(ObserverKey.AnUnitDie, OnUnitDie);
    }

    private void OnUnitSpawned(object? data)
    {
        if (!IsActive || data is not Unit unit)
        {
            return;
        }
        survivors.RemoveAll(u => !u.Exists());
        // A repeated spawn event for a listed unit adds no second burn.
        if (survivors.Contains(unit))
        {
            return;
        }
        survivors.Add(unit);
        unit.EffectBattleReceiver?.AddEffectBattle<Burn>(
            new EffectBattleInfo(BurnId, burnTime, burnPercent * unit.GetMaxHP(), burnTick, burnChance, true, false));
    }

    private void OnUnitDie(object? data)
    {
        if (data is not Unit unit)
        {
            return;
        }
        // Runs before the lookup, so the unit must still exist when its death is announced for the
        // effect to fire.
        survivors.RemoveAll(u => !u.Exists());
        // Remove is true only for a listed unit and takes it off the list, so one death fires
        // once.
        if (survivors.Remove(unit))
        {
            ActiveSideEffect(unit.Transform.Position);
        }
    }
}
