/*
 * Trades part of each base's maximum health for a timed series of side effects. InitLoadout
 * replaces the default shares with the row's values; ActiveLoadout applies the damage, gets the
 * number of effects from SalvoCount and starts Salvo, which fires one effect per step and waits
 * timeDelay after it. The cost is taken at once and does not wait for the salvo to end.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>Burns a share of the player's base health for a salvo of side effects in front of it.</summary>
public sealed class OverloadLoadout : Loadout
{
    public List<Vector3> spawnPositionLst =
    [
        new(-3.42f, -0.1f, 0f), new(-3.8f, -1.23f, 0f), new(-1.29f, -0.57f, 0f), new(-0.65f, -1.77f, 0f), new(0.05f, 0.25f, 0f),
    ];
    public float differY = 5f;
    public float percentDecrease = 0.2f;
    public float percentForEachEffect = 0.04f;
    public float timeDelay = 0.25f;

    public override void InitLoadout(UserLoadoutData mainLoadoutData, UserLoadoutData subLoadoutData,
        LoadoutMechanicMasterData mechanicData, LoadoutResultMasterData resultData)
    {
        base.InitLoadout(mainLoadoutData, subLoadoutData, mechanicData, resultData);
        percentDecrease = mechanicData.param_1;
        percentForEachEffect = mechanicData.param_2;
    }

    public override void ActiveLoadout()
    {
        if (!CanPay(out var meters) || !GameplayManager.Instance.UnitInGameDiction.TryGetValue(UnitTag.SurvivorBasement, out var bases))
        {
            return;
        }
        var count = 0;
        // Walks a copy, so a change to the live list while damage is dealt cannot break the loop.
        foreach (var basement in bases.ToArray())
        {
            basement.EffectBattleReceiver?.AddEffectBattle<DamageDirectly>(
                new EffectBattleInfo(string.Empty, 0f, percentDecrease * basement.GetMaxHP(), 0f, 1f, false, false));
            // Overwritten, not summed: several bases still give one salvo, and with no base the
            // count stays 0.
            count = SalvoCount();
            Log.Info("Decrease: " + percentDecrease.ToString(CultureInfo.InvariantCulture) + " - each: "
                + percentForEachEffect.ToString(CultureInfo.InvariantCulture) + " - got: " + count);
        }
        StartRoutine(Salvo(count));
        Pay(meters);
    }

    /// <summary>
    /// A level's end cuts a running salvo short, so its remaining effects do not fire.
    /// </summary>
    public override void OnWin(object? data) => StopAllRoutines();

    public override void OnLose(object? data) => StopAllRoutines();

    public override void OnQuitLevel(object? data) => StopAllRoutines();

    public override void OnRestartLevel(object? data) => StopAllRoutines();

    /// <summary>Side effects for the share spent, in single precision; none without a share per effect, at most two rounds of the positions.</summary>
    private int SalvoCount()
    {
        // Keeps a zero or negative divisor out of the division below.
        if (percentForEachEffect <= 0f)
        {
            return 0;
        }
        // The defaults give 0.2 / 0.04 = 5 effects. A share of 0.5 would give 12.5, cut to 12 and
        // then lowered to 10, twice the five positions.
        var quotient = percentDecrease / percentForEachEffect;
        var count = (int)quotient;
        var limit = 2 * spawnPositionLst.Count;
        if (count > limit)
        {
            Log.Warning("Overload salvo of {0} is more than {1} positions allow: {1} fired", count, limit);
            count = limit;
        }
        return count;
    }

    private IEnumerator Salvo(int count)
    {
        var n = spawnPositionLst.Count;
        for (var i = 0; i < count; i++)
        {
            // The second round reuses the positions shifted by differY along X: i = 7 takes entry
            // 2, (-1.29, -0.57), and fires at (3.71, -0.57). SalvoCount's limit keeps i - n inside
            // the list.
            var position = i < n ? spawnPositionLst[i] : spawnPositionLst[i - n] + new Vector3(differY, 0f, 0f);
            ActiveSideEffect(position);
            yield return Wait.Seconds(timeDelay);
        }
    }
}
