/*
 * Spreads bursts of triggers out over time. ActiveEffect adds an entry to a queue, and Update
 * removes one entry per spawnInterval and creates a survivor from the master data. Win, lose, quit
 * and restart drop whatever is still queued, while pause only holds it back.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>
/// The battle's one extra-survivor side effect, shared by every card that has it: each trigger queues one
/// survivor, and queued survivors walk out of the base free, one per interval.
/// </summary>
public sealed class CreateUnitEffect : Behaviour, ILoadoutSideEffect
{
    public int unitId = 5;
    public int unitLevel = 1;
    public float spawnInterval = 1f;
    /// <summary>
    /// Only the number of entries matters: the positions are dequeued without being read, as
    /// survivors come from the base and not from the trigger point.
    /// </summary>
    public readonly Queue<Vector3> poolPos = new();
    public bool canSpawn;
    public bool isPause;
    /// <summary>
    /// Runs only while something is queued and the effect is not paused.
    /// </summary>
    public float timer;

    /// <summary>
    /// The cast cuts off any fraction, so 2.9 becomes level 2.
    /// </summary>
    public void OnGetInfoEffect(LoadoutResultMasterData loadoutResultMasterData) => unitLevel = (int)loadoutResultMasterData.param_1;

    public void ActiveEffect(Vector3 position)
    {
        // A finished or torn-down level takes no more survivors.
        if (GameplayManager.Instance.CurrentBattleState is BattleState.Win or BattleState.Lose or BattleState.None)
        {
            return;
        }
        poolPos.Enqueue(position);
        canSpawn = true;
    }

    public void OnWin(object? data) => Clear();

    public void OnLose(object? data) => Clear();

    public void OnQuitLevel(object? data) => Clear();

    public void OnRestartLevel(object? data) => Clear();

    public void OnCountinue(object? data) => isPause = false;

    public void OnPause(object? data) => isPause = true;

    public void OnStartLevel(object? data)
    {
    }

    protected override void Update()
    {
        if (isPause || !canSpawn || poolPos.Count == 0)
        {
            return;
        }
        // The first survivor waits too: three triggers at once with an interval of 1 s and a fresh
        // timer bring survivors after about 1, 2 and 3 s.
        timer += Time.DeltaTime;
        if (timer < spawnInterval)
        {
            return;
        }
        timer = 0f;
        // Removed before the lookup, so a trigger whose survivor has no data is spent with a
        // warning and not retried each frame.
        poolPos.Dequeue();
        CreateUnit();
    }

    private void CreateUnit()
    {
        SurvivorMasterData? row = SurvivorMaster.Instance.GetBySurvivorId(unitId);
        SurvivorStatMasterData? stat = row is null ? null : SurvivorStatMaster.Instance.GetBySurvivorId(unitId, unitLevel);
        if (row is null || stat is null)
        {
            Log.Warning("No extra survivor {0} at level {1}: none walks out", unitId, unitLevel);
            return;
        }
        BattleCreateManager.Instance.CreateSurvivorFree(Utils.GetSurvivorInfoFromMasterData(row, stat, null));
    }

    /// <summary>
    /// Leaves the timer as it is, so time already counted shortens the wait for the next survivor
    /// queued.
    /// </summary>
    private void Clear()
    {
        canSpawn = false;
        poolPos.Clear();
    }
}
