/*
 * Opens a paid window during which deaths reported on the bus trigger the side effect. InitLoadout
 * reads the window's length, ActiveLoadout opens it and stops energy, and OnUnitDie acts only
 * while isActive is set. OnRanOut turns energy back on.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>
/// For a window energy stops, and every zombie that falls fires the side effect where it fell. A level's end
/// leaves energy off: the next level start switches it on.
/// </summary>
public sealed class DeadEndLoadout : WindowLoadout
{
    public bool isActive;
    public float originDuration;

    protected override bool Open
    {
        get => isActive;
        set => isActive = value;
    }

    public override void InitLoadout(UserLoadoutData mainLoadoutData, UserLoadoutData subLoadoutData,
        LoadoutMechanicMasterData mechanicData, LoadoutResultMasterData resultData)
    {
        base.InitLoadout(mainLoadoutData, subLoadoutData, mechanicData, resultData);
        // Keeps the full length from the mechanic row, so each activation opens a window of the
        // same size.
        originDuration = mechanicData.param_1;
        loadoutDuration = mechanicData.param_1;
    }

    public override void ActiveLoadout()
    {
        // Checked first, so an activation that cannot be paid for neither opens the window nor
        // stops energy.
        if (!CanPay(out var meters))
        {
            return;
        }
        OpenFor(originDuration);
        meters.AbleToIncrease = false;
        Pay(meters);
    }

    protected override void OnRanOut() => BattleResourceManager.Instance.AbleToIncrease = true;

    protected override void Awake() => Bus.Add(ObserverKey.AnUnitDie, OnUnitDie);

    private void OnUnitDie(object? data)
    {
        // Marauders count as zombies here. The type test also drops events that carry no unit.
        if (!isActive || data is not Unit unit || unit.SceneObject.Tag is not (UnitTag.Zombie or UnitTag.Marauder))
        {
            return;
        }
        ActiveSideEffect(unit.Transform.Position);
        Log.Info("Dead End Loadout ActiveSideEffect");
    }
}
