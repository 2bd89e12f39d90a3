/*
 * Gives the battle's mechanics their common state and flow. InitLoadout stores the two rows and
 * picks a side effect; a typical ActiveLoadout in a subclass checks CanPay, does its work and
 * calls Pay; ActiveSideEffect passes a position to the chosen effect. The level handlers do
 * nothing here, and subclasses override the ones they need. InitLoadout must come before play,
 * because CanPay refuses without a row.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>
/// One in-battle loadout mechanic: the main loadout's scaled mechanic row, the sub loadout's scaled result
/// row and the side effect the sub loadout's id chose. Mechanics test and pay insanity themselves.
/// </summary>
public abstract class Loadout : Behaviour
{
    public bool IsActive;
    public LoadoutMechanicMasterData? mechanicLoadoutInfo;
    public LoadoutResultMasterData? resultLoadoutInfo;
    public ILoadoutSideEffect? loadoutSideEffect;

    public virtual void InitLoadout(UserLoadoutData mainLoadoutData, UserLoadoutData subLoadoutData,
        LoadoutMechanicMasterData mechanicData, LoadoutResultMasterData resultData)
    {
        mechanicLoadoutInfo = mechanicData;
        resultLoadoutInfo = resultData;
        // Ids 0, 1, 2, 4 and 5 get a new object at each call, while 3 takes the manager's single
        // instance, shared by the mechanics that choose it.
        ILoadoutSideEffect? chosen = subLoadoutData.id switch
        {
            0 => new CreateExplosionEffect(),
            1 => new EarnEnergyEffect(),
            2 => new BuffAttackEffect(),
            3 => LoadoutManager.Instance.CreateUnitEffect,
            4 => new HealEffect(),
            5 => new DropGoldEffect(),
            _ => null,
        };
        if (chosen is null && loadoutSideEffect is null)
        {
            Log.Warning("Loadout {0} has no side effect for sub loadout {1}", mainLoadoutData.id, subLoadoutData.id);
        }
        // An unknown id, or id 3 with no shared effect, keeps the effect already set; whichever is
        // kept then reads the new result row.
        loadoutSideEffect = chosen ?? loadoutSideEffect;
        loadoutSideEffect?.OnGetInfoEffect(resultData);
    }

    public virtual void ActiveLoadout()
    {
    }

    public virtual void DeActiveLoadout()
    {
    }

    public virtual void PointerUpLoadoutHandle(Action? pointerUpAction)
    {
    }

    public virtual void ActiveSideEffect(Vector3 position) => loadoutSideEffect?.ActiveEffect(position);

    public virtual void OnWin(object? data)
    {
    }

    public virtual void OnLose(object? data)
    {
    }

    public virtual void OnQuitLevel(object? data)
    {
    }

    public virtual void OnRestartLevel(object? data)
    {
    }

    public virtual void OnCountinue(object? data)
    {
    }

    public virtual void OnPause(object? data)
    {
    }

    public virtual void OnStartLevel(object? data)
    {
    }

    /// <summary>The insanity test every mechanic makes when played.</summary>
    protected bool CanPay(out BattleResourceManager meters)
    {
        // Set even when the test fails, since an out parameter needs a value.
        meters = BattleResourceManager.Instance;
        return mechanicLoadoutInfo is { } row && meters.insanity >= row.cost;
    }

    /// <summary>
    /// Does not test the balance itself: call it only after CanPay returned true.
    /// </summary>
    protected void Pay(BattleResourceManager meters) => meters.Insanity = meters.insanity - (mechanicLoadoutInfo?.cost ?? 0);
}
