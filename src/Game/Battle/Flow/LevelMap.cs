/*
 * Prepares a stage's battlefield and later drives the survivor base through it. InitMap puts both
 * bases at their start positions, gives them their stats, starts the intro drive and picks the
 * decor. The three train runs differ only in the target and the drive they pass to DriveTo. The
 * Reference methods fill the decor lists from the object names under this map, and the TurnOn
 * methods show one list, with or without the bases. SetUpMoodLevel and the TurnOn methods meet in
 * SwitchDecor.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>One stage's battlefield: both bases, their drives, the survivors' spawn point and the decor by difficulty.</summary>
public sealed class LevelMap : Behaviour
{
    public EnemyBasementUnit? zombieBasement;
    public BasementUnit? survivorBasement;
    /// <summary>
    /// Holds the default until InitMap derives it from the zombie base, and keeps it if the map has
    /// none.
    /// </summary>
    public float RightBaseLimit = GameplayManager.DefaultRightBaseLimit;
    public Vector3 enemyBasementStartPos = new(6.35f, 0.5f, 0f);
    public Vector3 survivorBasementStartPos = new(-19f, 0f, 0f);
    public Vector3 survivorBasementBattlePos = new(-6.5f, 0f, 0f);
    public Vector3 survivorBasementVictoryPos = new(80f, 0f, 0f);
    public Enums.StageDifficulty currentMood;
    public List<SceneObject> normalMode = [];
    public List<SceneObject> hardMood = [];
    public List<SceneObject> nightmareMood = [];

    /// <summary>
    /// The order matters: the bases are placed before the limit is read from the zombie base, and
    /// set up before the intro drive starts. A missing stage row is logged and skips only the
    /// stats; the drive, the limit and the decor still follow.
    /// </summary>
    public void InitMap(ChapterInfo chapterInfo)
    {
        if (survivorBasement is not null)
        {
            survivorBasement.Transform.LocalPosition = survivorBasementStartPos;
        }
        if (zombieBasement is not null)
        {
            zombieBasement.Transform.LocalPosition = enemyBasementStartPos;
        }
        var stage = BattleStageMaster.Instance.GetByStageId(chapterInfo.stageId, chapterInfo.difficulty);
        if (stage is not null)
        {
            SetUpBase(survivorBasement, stage.playerBasementId, stage.playerBasementLevel, UnitTag.SurvivorBasement);
            SetUpBase(zombieBasement, stage.enemyBasementId, stage.enemyBasementLevel, UnitTag.ZombieBasement);
        }
        else
        {
            Log.Error("No battle stage for stage {0} at difficulty {1}", chapterInfo.stageId, chapterInfo.difficulty);
        }
        IntroTrainRun();
        if (survivorBasement?.SpawnUnitPos is not null && BattleCreateManager.TryGetInstance(out var creator))
        {
            creator.basementPos = survivorBasement.SpawnUnitPos;
        }
        if (zombieBasement is not null)
        {
            // Uses the world position, while the start position was set as a local one. Under a
            // parent at the origin with no scale or rotation, a base at 6.35 gives a limit of
            // 5.35.
            RightBaseLimit = zombieBasement.Transform.Position.X - 1f;
        }
        SetUpMoodLevel((Enums.StageDifficulty)chapterInfo.difficulty);
    }

    public void IntroTrainRun() => DriveTo(survivorBasementBattlePos, b => b.IntroBasement());

    public void OutroWinTrainRun() => DriveTo(survivorBasementVictoryPos, b => b.WinOutroBasement());

    public void OutroLoseTrainRun() => DriveTo(survivorBasementStartPos, b => b.LoseOutroBasement());

    /// <summary>
    /// An unknown difficulty is still stored in currentMood, but the decor on screen stays as it
    /// was.
    /// </summary>
    public void SetUpMoodLevel(Enums.StageDifficulty difficulty)
    {
        currentMood = difficulty;
        Log.Info("Current Mood: {0}", difficulty);
        var shown = difficulty switch
        {
            Enums.StageDifficulty.Normal => normalMode,
            Enums.StageDifficulty.Hard => hardMood,
            Enums.StageDifficulty.Nightmare => nightmareMood,
            _ => null,
        };
        if (shown is not null)
        {
            SwitchDecor(shown);
        }
    }

    public void ReferenceNormalUpdate() => Collect(normalMode, "Morning");

    public void ReferenceHardUpdate() => Collect(hardMood, "HighNoon");

    public void ReferenceNightmareUpdate() => Collect(nightmareMood, "MidNight");

    public void TurnOnNormalMode() => ShowDecor(normalMode, basesShown: true);

    public void TurnOnHardMode() => ShowDecor(hardMood, basesShown: true);

    public void TurnOnNightMareMode() => ShowDecor(nightmareMood, basesShown: true);

    public void TurnOnNormalModeToScreenShot() => ShowDecor(normalMode, basesShown: false);

    public void TurnOnHardModeToScreenShot() => ShowDecor(hardMood, basesShown: false);

    public void TurnOnNightMareModeToScreenShot() => ShowDecor(nightmareMood, basesShown: false);

    /// <summary>
    /// Rebuilds the list from nothing. Only objects active in the hierarchy are taken, so the
    /// wanted decor has to be switched on before collecting, or the list comes out without it.
    /// </summary>
    private void Collect(List<SceneObject> decor, string marker)
    {
        decor.Clear();
        Visit(Transform);

        // Walks depth first from the map's own node. A match does not stop the descent, so a
        // matching parent and its matching child are both listed. The name test is case-sensitive.
        void Visit(Transform node)
        {
            if (node.SceneObject.ActiveInHierarchy && node.SceneObject.Name.Contains(marker, StringComparison.Ordinal))
            {
                decor.Add(node.SceneObject);
            }
            foreach (var child in node.Children)
            {
                Visit(child);
            }
        }
    }

    private void ShowDecor(List<SceneObject> shown, bool basesShown)
    {
        SwitchDecor(shown);
        survivorBasement?.SceneObject.SetActive(basesShown);
        zombieBasement?.SceneObject.SetActive(basesShown);
    }

    private void SwitchDecor(List<SceneObject> shown)
    {
        foreach (var decor in new[] { normalMode, hardMood, nightmareMood })
        {
            foreach (var item in decor.Where(d => d.Exists()))
            {
                // Compares list references, not contents, so shown must be one of the three
                // fields. An object listed twice takes the state of the later list: in both
                // normalMode and hardMood, it ends up off when Normal is shown.
                item.SetActive(decor == shown);
            }
        }
    }

    /// <summary>
    /// Without a base or a master record nothing is registered, so the base keeps its former tag
    /// and stats. Otherwise the tag is set and the unit registered under it before InitUnit runs
    /// with the name that AddToDictionary returned.
    /// </summary>
    private static void SetUpBase(Unit? basement, int id, int level, string tag)
    {
        if (basement is null || Utils.GetBasementInfoFromMasterData(id, level, tag) is not { } record)
        {
            return;
        }
        var name = BattleCreateManager.Instance.AddToDictionary(tag);
        basement.SceneObject.Tag = tag;
        GameplayManager.Instance.AddUnit(tag, basement);
        basement.InitUnit(name, record);
    }

    private void DriveTo(Vector3 target, Action<BasementUnit> drive)
    {
        if (survivorBasement is null)
        {
            return;
        }
        // The target is set before the drive is called, so the drive starts with its new
        // destination in place.
        survivorBasement.TargetPos = target;
        drive(survivorBasement);
    }
}
