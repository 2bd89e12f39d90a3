/*
 * Runs a battle from level start to quit, driven by the bus messages subscribed in Start.
 * OnStartLevel comes first: it stores the chapter, instantiates the map and starts the timer, and
 * later handlers move CurrentBattleState on. Units and props enter lists by tag; RemoveUnit moves
 * a fallen unit to the dead lists, and OnQuitLevel destroys the units, returns the props to the
 * pool and empties the registries. LevelCompleted and LevelFailed only report, through preferences
 * and analytics; the OnWin and OnLose handlers do not call them.
 */
using System.Numerics;
using System.Collections;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Preferences;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>
/// The battle director: the battle state, the running level and its map, the registries of live units,
/// dead units and props (each tag to list), the level timer and the end-of-level reports. Registry entries
/// may point at destroyed objects: every sweep skips them.
/// </summary>
public sealed class GameplayManager : SceneSingleton<GameplayManager>, IUnitRegistry
{
    public const float DefaultRightBaseLimit = 6.5f;
    public const string HasLongestWinStreakKey = "has_longest_win_streak";
    public const string LongestWinStreakKey = "longest_win_streak";

    private readonly BusSubscriptions _bus = new();
    public readonly Dictionary<string, List<Unit>> UnitInGameDiction = [];
    public readonly Dictionary<string, List<Unit>> DeadUnitInGameDiction = [];
    public readonly Dictionary<string, List<SceneObject>> ObjectInGameDiction = [];
    public List<Prefab> levelMapData = [];
    public LevelMap? currentLevelMap;
    public BattleState CurrentBattleState;
    public ChapterInfo? currentChapterInfo;
    public float RightBaseLimit = DefaultRightBaseLimit;
    public float timeInLevel;
    public bool countable;
    public WorldCamera? mainCamera;
    public float LeftBorderCam;
    public float RightBorderCam;
    /// <summary>
    /// Set by DeferWin and used up by OnContinue; level start and quit clear it so that one level's
    /// win cannot carry into the next.
    /// </summary>
    private bool pendingWin;

    public GameplayManager() => SceneServices.StoreCurrent<IUnitRegistry>(this);

    public BattleState CurrentBattleFieldState => CurrentBattleState;

    Dictionary<string, List<Unit>> IUnitRegistry.UnitInGameDiction => UnitInGameDiction;

    int? IUnitRegistry.Difficulty => currentChapterInfo?.difficulty;

    /// <summary>
    /// The level is stageId + 1, so stage 4 on difficulty 1 gives failed_time_of_level_5_1. Counts
    /// are stored under this text, and changing its form would start them again from nothing.
    /// </summary>
    public static string FailCountKey(int level, int difficulty) => $"failed_time_of_level_{level}_{difficulty}";

    public void AddUnit(string unitTag, Unit newUnit)
    {
        ListOf(UnitInGameDiction, unitTag).Add(newUnit);
        SpeechBubbleRule(unitTag);
    }

    /// <summary>
    /// For a tag not seen before, the caller's own list becomes the registry's list, so later
    /// additions and removals show up in it. This overload does not run the speech bubble rule.
    /// </summary>
    public void AddUnit(string unitTag, List<Unit> newUnits)
    {
        if (UnitInGameDiction.TryGetValue(unitTag, out var list))
        {
            list.AddRange(newUnits);
        }
        else
        {
            UnitInGameDiction[unitTag] = newUnits;
        }
    }

    public void AddDeadUnit(string unitTag, Unit newUnit) => ListOf(DeadUnitInGameDiction, unitTag).Add(newUnit);

    public void RemoveUnit(string unitTag, Unit oldUnit)
    {
        if (UnitInGameDiction.TryGetValue(unitTag, out var list))
        {
            list.Remove(oldUnit);
        }
        // OnQuitLevel destroys only the units in the live lists, so a dead unit is hung under the
        // map and goes with it. Without a map there is nothing to hold the body, and it is
        // destroyed at once.
        if (currentLevelMap.Exists())
        {
            oldUnit.Transform.SetParent(currentLevelMap.Transform, keepWorldPosition: true);
            AddDeadUnit(unitTag, oldUnit);
        }
        else
        {
            SceneObject.Destroy(oldUnit.SceneObject);
        }
    }

    public void AddObject(string unitTag, SceneObject newObject) => ListOf(ObjectInGameDiction, unitTag).Add(newObject);

    /// <summary>
    /// Gives the first registered entry without checking that it still exists; GetObjects does
    /// filter.
    /// </summary>
    public SceneObject? GetObject(string unitTag) =>
        ObjectInGameDiction.TryGetValue(unitTag, out var list) && list.Count > 0 ? list[0] : null;

    /// <summary>Every live prop of the tag (the tutorial marker may have been laid more than once).</summary>
    public IEnumerable<SceneObject> GetObjects(string unitTag) =>
        ObjectInGameDiction.TryGetValue(unitTag, out var list) ? list.Where(o => o.Exists()).ToList() : [];

    /// <summary>The live units of a tag that exist and are not dying.</summary>
    public IEnumerable<Unit> LiveUnits(string unitTag) =>
        UnitInGameDiction.TryGetValue(unitTag, out var list) ? list.Where(u => u.IsAlive) : [];

    public void ChangeSideSurvivorUnit(Unit oldUnit)
    {
        // The unit changes sides only if it was in the survivor list, so a second call cannot
        // register it twice. AddUnit then counts it towards the speech bubble rule.
        if (UnitInGameDiction.TryGetValue(UnitTag.Survivor, out var survivors) && survivors.Remove(oldUnit))
        {
            AddUnit(UnitTag.Zombie, oldUnit);
        }
    }

    /// <summary>False before any zombie was registered; destroyed entries count as dead.</summary>
    public bool AllCurrentZombiesAreDead() =>
        UnitInGameDiction.TryGetValue(UnitTag.Zombie, out var zombies) && zombies.All(z => !z.IsAlive);

    public void WakeAllZombieUp()
    {
        if (!UnitInGameDiction.TryGetValue(UnitTag.Zombie, out var zombies))
        {
            return;
        }
        // Works on a copy, so that waking a unit may change the registry.
        foreach (var unit in zombies.ToList())
        {
            if (!unit.IsAlive)
            {
                continue;
            }
            // The try sits inside the loop so that one failing unit does not keep the rest asleep.
            // A survivor moved over by ChangeSideSurvivorUnit can be in this list without being an
            // EnemyUnit; it is logged and passed over.
            try
            {
                if (unit is not EnemyUnit enemy)
                {
                    throw new InvalidOperationException($"{unit.SceneObject.Name} is not an enemy unit");
                }
                enemy.PrespawnWakingUp();
            }
            catch (Exception ex)
            {
                Log.Error("Exception: {0}", ex.Message);
            }
        }
    }

    public void LevelCompleted()
    {
        countable = false;
        // Halves go to the even second: 90.5 is reported as 90 and 91.5 as 92.
        var timePlayed = (int)Math.Round(timeInLevel, MidpointRounding.ToEven);
        var level = (currentChapterInfo?.stageId ?? 0) + 1;
        BattleAnalytics.Current?.LogLevelComplete(level, timePlayed, currentChapterInfo?.difficulty ?? 0);
        Log.Info("HandleAnalytics: level_complete: {0} - time played: {1}", level, timePlayed);
        // The streak counts wins only until the first failure. After three wins and a loss,
        // LevelFailed logs 3 and sets the flag, and from then on neither method touches the
        // streak.
        if (Prefs.GetInt(HasLongestWinStreakKey) == 0)
        {
            Prefs.SetInt(LongestWinStreakKey, Prefs.GetInt(LongestWinStreakKey) + 1);
        }
    }

    public void LevelFailed()
    {
        var level = (currentChapterInfo?.stageId ?? 0) + 1;
        var difficulty = currentChapterInfo?.difficulty ?? 0;
        var key = FailCountKey(level, difficulty);
        var failCount = Prefs.GetInt(key) + 1;
        Prefs.SetInt(key, failCount);
        BattleAnalytics.Current?.LogLevelFail(level, failCount, difficulty);
        Log.Info("HandleAnalytics: level_fail + {0} - failed time: {1}", level, failCount);
        if (Prefs.GetInt(HasLongestWinStreakKey) == 0)
        {
            var winCount = Prefs.GetInt(LongestWinStreakKey);
            Prefs.SetInt(HasLongestWinStreakKey, 1);
            BattleAnalytics.Current?.LogWinStreak(winCount);
        }
    }

    /// <summary>
    /// The enemy base fell while the battle was paused: the win is reported when the battle continues,
    /// so a paused kill cannot leave the level unwinnable.
    /// </summary>
    public void DeferWin() => pendingWin = true;

    /// <summary>The camera's left and right edges at mid-height, half a unit inside each.</summary>
    public void GetBorderCamera()
    {
        if (mainCamera is null)
        {
            return;
        }
        // Edges at -8 and 8 are stored as -7.5 and 7.5. They are a snapshot, so call this again
        // after the camera moves or its view changes.
        LeftBorderCam = mainCamera.ViewportToWorldPoint(new Vector2(0f, 0.5f)).X + 0.5f;
        RightBorderCam = mainCamera.ViewportToWorldPoint(new Vector2(1f, 0.5f)).X - 0.5f;
    }

    /// <summary>
    /// Both comparisons are strict. Until GetBorderCamera has run both borders are 0, and no
    /// position counts as in view.
    /// </summary>
    public bool CheckIfInCamView(Vector3 position) => LeftBorderCam < position.X && position.X < RightBorderCam;

    /// <summary>
    /// Freezes the game through the time scale and sends no message, so bus listeners do not hear
    /// of it. Pair it with ContinueGame, which restores the scale.
    /// </summary>
    public void PauseGame()
    {
        if (CurrentBattleState == BattleState.Playing)
        {
            CurrentBattleState = BattleState.Pause;
            Time.TimeScale = 0f;
            Log.Info("Pause level!!");
        }
    }

    public void ContinueGame()
    {
        if (CurrentBattleState == BattleState.Pause)
        {
            CurrentBattleState = BattleState.Playing;
            Time.TimeScale = 1f;
            Log.Info("Continue level!!");
        }
    }

    /// <summary>
    /// Leaves the time scale alone: the OnPause message stops the level timer and pauses each
    /// registered unit instead.
    /// </summary>
    public void PauseGameNotify()
    {
        if (CurrentBattleState == BattleState.Playing)
        {
            CurrentBattleState = BattleState.Pause;
            Observer.Instance.Notify(ObserverKey.OnPause);
            Log.Info("Pause level!!");
        }
    }

    public void ContinueGameNotify()
    {
        if (CurrentBattleState == BattleState.Pause)
        {
            CurrentBattleState = BattleState.Playing;
            Observer.Instance.Notify(ObserverKey.OnContinue);
            Log.Info("Continue level!!");
        }
    }

    public void ResartLevel()
    {
        if (CurrentBattleState != BattleState.Playing || currentChapterInfo is null)
        {
            return;
        }
        var chapter = currentChapterInfo;
        // The subscription in Start answers this with OnQuitLevel, which sets the state to None. A
        // second call during the wait before the new start therefore fails the Playing test above.
        Observer.Instance.Notify(ObserverKey.OnRestartLevel);
        Log.Info("Restart level!!");
        StartRoutine(StartAgain(chapter));
    }

    protected override void Start()
    {
        _bus.Add(ObserverKey.OnWin, _ => OnWin());
        _bus.Add(ObserverKey.OnLose, _ => OnLose());
        _bus.Add(ObserverKey.OnStartLevel, OnStartLevel);
        _bus.Add(ObserverKey.OnPause, _ => OnPause());
        _bus.Add(ObserverKey.OnContinue, _ => OnContinue());
        _bus.Add(ObserverKey.OnRestartLevel, _ =>
        {
            Log.Info("Restart level unit manager !!");
            OnQuitLevel();
        });
        _bus.Add(ObserverKey.OnQuitLevel, _ => OnQuitLevel());
    }

    protected override void Update()
    {
        if (countable)
        {
            timeInLevel += Time.DeltaTime;
        }
    }

    protected override void OnDestroy() => _bus.RemoveAll();

    private void OnStartLevel(object? data)
    {
        var chapter = (ChapterInfo)data!;
        currentChapterInfo = chapter;
        CurrentBattleState = BattleState.Playing;
        pendingWin = false;
        Log.Info("Init Map HERE!!!");
        // stageId is a zero-based index, so the order of levelMapData must follow the stages, and
        // an id outside the list throws.
        var map = SceneObject.Instantiate(levelMapData[chapter.stageId], Transform);
        currentLevelMap = map.GetComponent<LevelMap>() ?? throw new InvalidOperationException($"{map.Name} has no level map");
        currentLevelMap.InitMap(chapter);
        RightBaseLimit = currentLevelMap.RightBaseLimit;
        countable = true;
        timeInLevel = 0f;
    }

    private void OnPause()
    {
        CurrentBattleState = BattleState.Pause;
        countable = false;
        ForEachRegistered(u => u.PauseUnit());
    }

    /// <summary>Only a paused battle plays on: a won or lost battle stays finished.</summary>
    private void OnContinue()
    {
        if (CurrentBattleState != BattleState.Pause)
        {
            return;
        }
        CurrentBattleState = BattleState.Playing;
        countable = true;
        ForEachRegistered(u => u.ResumeUnit());
        if (pendingWin)
        {
            // Cleared before the message goes out, so the win is reported once. As in
            // EnemyBasementUnit, the OnWin listeners run before LevelCompleted, which also stops
            // the timer restarted above.
            pendingWin = false;
            Observer.Instance.Notify(ObserverKey.OnWin);
            LevelCompleted();
        }
    }

    private void OnWin()
    {
        CurrentBattleState = BattleState.Win;
        currentLevelMap?.OutroWinTrainRun();
    }

    private void OnLose()
    {
        CurrentBattleState = BattleState.Lose;
        currentLevelMap?.OutroLoseTrainRun();
    }

    private void OnQuitLevel()
    {
        FsmService.DestroyAll();
        CurrentBattleState = BattleState.None;
        pendingWin = false;
        // The copy lets units leave the registry while they are being destroyed.
        foreach (var unit in UnitInGameDiction.Values.SelectMany(l => l).ToList())
        {
            if (unit.Exists())
            {
                SceneObject.Destroy(unit.SceneObject);
            }
        }
        foreach (var (tag, props) in ObjectInGameDiction)
        {
            foreach (var prop in props)
            {
                // The pool ignores an object that is already back, so a prop returned on its own is safe here.
                PoolService.Despawn(tag, prop);
            }
        }
        // Emptied only after the loops, since the prop loop walks its dictionary directly.
        UnitInGameDiction.Clear();
        DeadUnitInGameDiction.Clear();
        ObjectInGameDiction.Clear();
        if (currentLevelMap.Exists())
        {
            SceneObject.Destroy(currentLevelMap.SceneObject);
        }
        // With no map set, a RemoveUnit that arrives later destroys its unit instead of filing it
        // as dead.
        currentLevelMap = null;
    }

    private void ForEachRegistered(Action<Unit> action)
    {
        // Dead units are included, so bodies on the map pause and resume too. The ToList copy lets
        // the action add or remove units.
        foreach (var unit in UnitInGameDiction.Values.SelectMany(l => l).Concat(DeadUnitInGameDiction.Values.SelectMany(l => l)).ToList())
        {
            if (unit.Exists())
            {
                action(unit);
            }
        }
    }

    private void SpeechBubbleRule(string unitTag)
    {
        // Runs after each single AddUnit and passes when the zombie list holds exactly 6, or 10
        // and more; 5 or 7 to 9 stay silent. Removals shrink the list, so 6 can be reached again.
        if (unitTag != UnitTag.Zombie
            || !UnitInGameDiction.TryGetValue(UnitTag.Survivor, out var survivors) || survivors.Count == 0
            || !UnitInGameDiction.TryGetValue(UnitTag.Zombie, out var zombies)
            || (zombies.Count != 6 && zombies.Count <= 9))
        {
            return;
        }
        // The survivor is drawn before the key.
        var speaker = survivors[Rng.Range(0, survivors.Count)];
        var key = Constant.UnitInGameDialogKey[Rng.Range(0, Constant.UnitInGameDialogKey.Count)];
        // If the drawn survivor has been destroyed nobody speaks this time; there is no second
        // draw.
        if (speaker.Exists())
        {
            speaker.ShowDialogueBox(key);
        }
    }

    private IEnumerator StartAgain(ChapterInfo chapter)
    {
        yield return Wait.Seconds(2f);
        Observer.Instance.Notify(ObserverKey.OnStartLevel, chapter);
    }

    private static List<T> ListOf<T>(Dictionary<string, List<T>> registry, string tag)
    {
        // Creates the list on a tag's first use. Lookups elsewhere do not create one, which is why
        // AllCurrentZombiesAreDead stays false until a zombie has been added.
        if (!registry.TryGetValue(tag, out var list))
        {
            list = [];
            registry[tag] = list;
        }
        return list;
    }
}
