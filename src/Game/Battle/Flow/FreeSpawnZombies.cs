/*
 * Spawns chosen enemies on demand during a battle. Start fills allEnemyInfo and choices in step
 * and binds the panel's buttons to them, and a button or key then stores a position in
 * allEnemyInfo as currentIdPicked. SpawnZombies starts the SpawnRun routine, which copies the
 * picked record for each zombie and hands it to BattleCreateManager, while ableToSpawn keeps a
 * second run from starting before the first ends.
 */
using System.Collections;
using LastBasement.Engine;
using LastBasement.Engine.Input;
using LastBasement.Engine.Logging;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>
/// The debug spawner: pick an enemy (by its choice or a key), then spawn it at gates 1, 3, a drawn gate, 4
/// and 2 per pass. Choices map enemy ids to positions, and enemies without stats are left out.
/// </summary>
public sealed class FreeSpawnZombies : Behaviour
{
    public const int MaxZombies = 80;
    /// <summary>
    /// A key's place in this array is the position it picks: Q picks 0, E picks 2. Keys past the
    /// last enemy are ignored by ChangeCurrentPick.
    /// </summary>
    public static readonly Key[] PickKeys = [Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U, Key.I, Key.O, Key.A, Key.S, Key.Z, Key.X];
    private static readonly int[] PassGates = [1, 3, 0, 4, 2];

    public int currentIdPicked;
    public int spawnAmount = 1;
    public int zombieLevel = 1;
    public float timeInterval = 1f;
    public bool ableToSpawn = true;
    public readonly List<UnitInfo> allEnemyInfo = [];
    public InputState? input;
    public Button? spawnButton;
    public readonly List<FreeSpawnZombieButton> changeIndexButtons = [];

    /// <summary>One choice per enemy with stats, for the panel's buttons: its name and the action that picks it.</summary>
    public readonly List<(string Name, Action Pick)> choices = [];

    public void ChangeCurrentPick(int number)
    {
        if (number >= 0 && number < allEnemyInfo.Count)
        {
            currentIdPicked = number;
        }
    }

    public void SpawnZombies() => StartRoutine(SpawnRun());

    protected override void Start()
    {
        foreach (var row in EnemyMaster.Instance.Rows)
        {
            if (Utils.GetZombieInfoFromMasterData(row.enemyId, zombieLevel) is not { } record)
            {
                continue;
            }
            // Taken before the Add, so it is the new record's index. Skipped rows leave no gap: if
            // the first row has no stats, the second gets position 0.
            var position = allEnemyInfo.Count;
            allEnemyInfo.Add(record);
            choices.Add((row.name ?? row.enemyId.ToString(System.Globalization.CultureInfo.InvariantCulture), () => ChangeCurrentPick(position)));
        }
        for (var i = 0; i < changeIndexButtons.Count && i < choices.Count; i++)
        {
            changeIndexButtons[i].SetUp(choices[i].Name, choices[i].Pick);
        }
        spawnButton?.AddListener(SpawnZombies).AddTo(this);
    }

    protected override void Update()
    {
        if (input is null)
        {
            return;
        }
        for (var i = 0; i < PickKeys.Length; i++)
        {
            if (input.WasKeyPressed(PickKeys[i]))
            {
                ChangeCurrentPick(i);
                return;
            }
        }
    }

    private IEnumerator SpawnRun()
    {
        if (!ableToSpawn)
        {
            yield break;
        }
        // The cap is tested once, before the run starts: from 79 zombies, one pass still creates
        // five.
        var count = GameplayManager.Instance.UnitInGameDiction.TryGetValue(UnitTag.Zombie, out var zombies) ? zombies.Count : 0;
        if (count >= MaxZombies)
        {
            Log.Info("Count:{0}", count);
            yield break;
        }
        if (currentIdPicked < 0 || currentIdPicked >= allEnemyInfo.Count)
        {
            yield break;
        }
        // Set only after the checks above, so a refused run leaves the spawner usable.
        ableToSpawn = false;
        for (var pass = 0; pass < spawnAmount; pass++)
        {
            // The pick is read again for each zombie, so changing it during a run changes those
            // still to come.
            for (var i = 0; i < PassGates.Length; i++)
            {
                // Each zombie keeps a record of its own.
                BattleCreateManager.Instance.CreateZombie(new UnitInfo(allEnemyInfo[currentIdPicked]), PassGates[i]);
                // There is no wait after the last gate, so the next pass begins in the same step.
                // At an interval of 1, one pass takes 4 seconds.
                if (i < PassGates.Length - 1)
                {
                    yield return Wait.Seconds(timeInterval);
                }
            }
        }
        ableToSpawn = true;
    }
}
