/*
 * Connects the aimed card to its indicator. ActiveLoadout, called on the press, shows the
 * indicator and starts the aim; PointerUpLoadoutHandle, called on the release, lets the indicator
 * decide, fire and pay, then hides it. Without an indicator both do nothing.
 */
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>The aimed air strike: press to aim, release over the street to drop a bomb; each kill fires the side effect.</summary>
public sealed class ZombardLoadout : Loadout
{
    public IndicatorDragComponent? indicator;

    public override void InitLoadout(UserLoadoutData mainLoadoutData, UserLoadoutData subLoadoutData,
        LoadoutMechanicMasterData mechanicData, LoadoutResultMasterData resultData)
    {
        base.InitLoadout(mainLoadoutData, subLoadoutData, mechanicData, resultData);
        if (indicator is null)
        {
            return;
        }
        indicator.SceneObject.SetActive(false);
        indicator.SetUpIndicator(mechanicData);
        // Kills report to ActiveSideEffect, which looks up the side effect at that moment.
        indicator.ActionOnKill = ActiveSideEffect;
    }

    public override void ActiveLoadout()
    {
        // Only a gate for starting the aim: nothing is paid here, and the indicator tests the cost
        // again at the release.
        if (indicator is null || !CanPay(out _))
        {
            return;
        }
        indicator.SceneObject.SetActive(true);
        indicator.OnPointerDown();
    }

    public override void PointerUpLoadoutHandle(Action? pointerUpAction)
    {
        if (indicator is null)
        {
            return;
        }
        indicator.ActiveEffect(pointerUpAction);
        indicator.SceneObject.SetActive(false);
    }

    public override void OnWin(object? data) => DeActiveLoadout();

    public override void OnLose(object? data) => DeActiveLoadout();

    public override void OnQuitLevel(object? data) => DeActiveLoadout();

    public override void OnRestartLevel(object? data) => DeActiveLoadout();

    public override void OnPause(object? data) => DeActiveLoadout();
}
