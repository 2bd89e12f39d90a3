/*
 * Turns bus events and frame time into zombie spawns. OnStartLevel looks up the stage, creates the
 * waiting zombies at once and loads the timed rows; Update then takes rows from the front of that
 * list, at most one a frame. Both the level clock and the row timer advance only while ableToSpawn
 * is set and the battle state is Playing. Pause and continue flip ableToSpawn, while restart and
 * quit go through ResetLevel.
 */
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>
/// Places a stage's waiting zombies at level start, then fires its timed rows one after another (a row's
/// time is a delay after the previous one), and runs the 200 s level clock that announces once that time
/// is almost up. The clock ends nothing.
/// </summary>
public sealed class WaveManager : Behaviour
{
    public const float LevelTime = 200f;
    public const float TimeLeftMark = 40f;

    private readonly BusSubscriptions _bus = new();
    public List<SpawnerMasterData> zombieDatasInLevel = [];
    public List<SpawnerMasterData> zombiePrespawnDatasInLevel = [];
    /// <summary>
    /// Counts up, despite its name: the seconds waited since the last row fired.
    /// </summary>
    public float countDown;
    /// <summary>
    /// Counts down from LevelTime and may run below zero.
    /// </summary>
    public float countDownAllTime = LevelTime;
    public float timeLeftMark = TimeLeftMark;
    public bool ableToSpawn;
    public bool waveStarted;
    public bool timeAlmostUp;
    public ChapterInfo? currentChapterInfo;

    protected override void Start()
    {
        _bus.Add(ObserverKey.OnStartLevel, OnStartLevel);
        _bus.Add(ObserverKey.OnPause, _ => ableToSpawn = false);
        _bus.Add(ObserverKey.OnContinue, _ => ableToSpawn = true);
        _bus.Add(ObserverKey.OnRestartLevel, _ => ResetLevel());
        _bus.Add(ObserverKey.OnQuitLevel, _ => ResetLevel());
    }

    protected override void OnDestroy() => _bus.RemoveAll();

    protected override void Update()
    {
        if (!ableToSpawn || !GameplayManager.TryGetInstance(out var director) || director.CurrentBattleState != BattleState.Playing)
        {
            return;
        }
        var delta = Time.DeltaTime;
        countDownAllTime -= delta;
        // With 200 s on the clock and a mark of 40, this first holds after about 160 s of play.
        // The flag keeps later frames from announcing it again.
        if (countDownAllTime >= 0f && countDownAllTime <= timeLeftMark && !timeAlmostUp)
        {
            timeAlmostUp = true;
            Observer.Instance.Notify(ObserverKey.OnTimeAlmostUp);
        }
        if (zombieDatasInLevel.Count == 0)
        {
            return;
        }
        // Rows must already be in firing order, as only the first is looked at. Rows with times 5
        // and 3 fire at about 5 s and 8 s, unless the field is cleared earlier and the waiting row
        // has isClear set.
        var head = zombieDatasInLevel[0];
        // The cleared-field shortcut asks the registry first, then the row's flag.
        var fires = head.time <= countDown || (director.AllCurrentZombiesAreDead() && head.isClear);
        if (!fires)
        {
            countDown += delta;
            return;
        }
        // Restarts the delay for the next row; any overshoot past this row's time is dropped.
        countDown = 0f;
        zombieDatasInLevel.RemoveAt(0);
        if (!waveStarted)
        {
            // Set before the notification, which goes out once per level and before the first
            // timed zombie is created.
            waveStarted = true;
            Observer.Instance.Notify(ObserverKey.OnStartWave);
        }
        for (var i = 0; i < head.numberCount; i++)
        {
            // An enemy missing from the master data is skipped, but its row is used up all the
            // same.
            if (Utils.GetZombieInfoFromMasterData(head.enemyId, head.level) is { } record)
            {
                BattleCreateManager.Instance.CreateZombie(record, head.fixedPosition);
            }
        }
    }

    /// <summary>
    /// The event must carry a ChapterInfo, or the cast or the first use of it throws. If the stage
    /// is unknown, the method returns before loading rows or enabling spawning.
    /// </summary>
    private void OnStartLevel(object? data)
    {
        var chapter = (ChapterInfo)data!;
        currentChapterInfo = chapter;
        var stage = BattleStageMaster.Instance.GetByStageId(chapter.stageId, chapter.difficulty);
        if (stage is null)
        {
            Log.Error("No waves for stage {0} at difficulty {1}", chapter.stageId, chapter.difficulty);
            return;
        }
        zombiePrespawnDatasInLevel = SpawnerMaster.Instance.GetPrespawnSpawnerMasterList(stage.spawnerId);
        foreach (var row in zombiePrespawnDatasInLevel)
        {
            for (var i = 0; i < row.numberCount; i++)
            {
                if (Utils.GetZombieInfoFromMasterData(row.enemyId, row.level) is { } record)
                {
                    BattleCreateManager.Instance.CreatePrespawnZombie(record, row.prespawnPose, row.fixedPosition);
                }
            }
        }
        zombieDatasInLevel = SpawnerMaster.Instance.GetSpawnerMasterList(stage.spawnerId);
        ableToSpawn = true;
        Log.Info("Init data spawner HERE!!!");
    }

    /// <summary>
    /// Restores both clocks and flags, which OnStartLevel itself does not touch. The prespawn list
    /// stays until the next level start replaces it.
    /// </summary>
    private void ResetLevel()
    {
        zombieDatasInLevel.Clear();
        countDown = 0f;
        ableToSpawn = false;
        waveStarted = false;
        countDownAllTime = LevelTime;
        timeAlmostUp = false;
    }
}
