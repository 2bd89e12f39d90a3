/*
 * Plays the bus mechanic: InitLoadout copies damage and level from the scaled row, and
 * ActiveLoadout configures a new bus, registers it as a Loadout unit and takes the cost. From then
 * on the bus reaches ActiveSideEffect through ActionOnHit.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>Sends the school bus down the lane; every zombie it rams fires the side effect there.</summary>
public sealed class LastStopLoadout : Loadout
{
    public float damageOnHit;
    public int enemyLevel;
    public Transform? spawnTrans;

    public override void InitLoadout(UserLoadoutData mainLoadoutData, UserLoadoutData subLoadoutData,
        LoadoutMechanicMasterData mechanicData, LoadoutResultMasterData resultData)
    {
        base.InitLoadout(mainLoadoutData, subLoadoutData, mechanicData, resultData);
        damageOnHit = mechanicData.param_1;
        enemyLevel = (int)mechanicData.param_2;
    }

    public override void ActiveLoadout()
    {
        // Insanity is tested first, so a card that cannot be paid creates no bus; Pay comes last,
        // so a bus that could not be created costs nothing.
        if (!CanPay(out var meters) || BattleCreateManager.Instance.CreateMiniSchoolBus() is not { } bus)
        {
            return;
        }
        if (spawnTrans is not null)
        {
            bus.Transform.Position = spawnTrans.Position;
        }
        bus.UnitInfo.battleInfo.meleeDamage = damageOnHit;
        bus.enemyLevel = enemyLevel;
        bus.ActionOnHit = ActiveSideEffect;
        bus.SetInfoDealer(null, null, false);
        GameplayManager.Instance.AddUnit(UnitTag.Loadout, bus);
        Pay(meters);
    }
}
