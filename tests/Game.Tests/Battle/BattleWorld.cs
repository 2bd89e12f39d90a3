/*
 * Builds a scene in which the battle managers can run without assets. The constructor fills the
 * shared managers with spawn gates, unit pools and a map template per stage; afterwards a test
 * either places zombies directly or starts a level over the bus. Tables are loaded first because
 * the number of maps is taken from them.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

/// <summary>The battle managers in a headless scene, with unit and level-map templates built in code.</summary>
internal sealed class BattleWorld
{
    public BattleWorld(int gates = 6, bool realUnits = false, Action? registerUnits = null)
    {
        ShippedTables.EnsureLoaded();
        Director = GameplayManager.Instance;
        Meters = BattleResourceManager.Instance;
        Creator = BattleCreateManager.Instance;
        for (var i = 0; i < gates; i++)
        {
            var gate = new SceneObject("gate" + (i + 1));
            // Gates stand in a column at x = 8, 0.4 apart: the default six run from y = -1 to y =
            // 1.
            gate.Transform.Position = new Vector3(8f, -1f + 0.4f * i, 0f);
            Creator.zombieSpawnPos.Add(gate.Transform);
        }
        // Just one of the three registrations runs, and a caller's own takes precedence over
        // `realUnits`.
        if (registerUnits is not null)
        {
            registerUnits();
        }
        else if (realUnits)
        {
            UnitKit.RegisterPools();
        }
        else
        {
            // The 0 ending these pool names agrees with the `modelId` of 0 that `Card` and
            // `Zombie` put on their rows; change them together.
            PoolService.Register("survivor_prefab_0", new Prefab("survivor", () => new SceneObject("survivor").Also(o => { o.AddComponent<CardUnit>(); o.AddComponent<FakeDialogueBox>(); })));
            PoolService.Register("enemy_prefab_0", new Prefab("zombie", BuildZombie));
        }
        // Sized by the highest stage id, not the number of rows, so gaps and repeated difficulties
        // do no harm: a highest id of 4 gives five templates.
        var stages = LastBasement.Game.Core.Data.Tables.BattleStageMaster.Instance.Rows.Max(r => r.stageId) + 1;
        for (var i = 0; i < stages; i++)
        {
            Director.levelMapData.Add(new Prefab("level" + i, BuildMap));
        }
    }

    public GameplayManager Director { get; }

    public BattleResourceManager Meters { get; }

    public BattleCreateManager Creator { get; }

    /// <summary>
    /// Read from the director on each access, so it follows a change of level; null while there is
    /// no map.
    /// </summary>
    public LevelMap? Map => Director.currentLevelMap;

    /// <summary>
    /// The `with` expressions copy the shared test rows, so changing cost or range for one card
    /// leaves other tests' rows alone.
    /// </summary>
    public static UnitInfo Card(int cost = 10, float range = 1f)
    {
        var info = Utils.GetSurvivorInfoFromMasterData(TestRows.Survivor with { modelId = 0, infectedZombieId = 0 },
            TestRows.SurvivorStat with { cost = cost, attackRange = range }, null);
        return info;
    }

    public static UnitInfo Zombie() => Utils.BuildZombie(TestRows.Enemy with { modelId = 0 }, TestRows.EnemyStat, 1);

    /// <summary>A test zombie created and standing at the point.</summary>
    public Unit ZombieAt(float x, float y = 0f)
    {
        var zombie = Creator.CreateZombie(Zombie(), new Vector3(x, y, 0f))!;
        // Set again after creation so that the zombie stands exactly on the point, whatever
        // placement creation itself chose.
        zombie.Transform.Position = new Vector3(x, y, 0f);
        return zombie;
    }

    /// <summary>
    /// Goes through the observer and not a direct call, so the subscribed managers react and an
    /// open `BusLog` records it.
    /// </summary>
    public void StartLevel(int stageId = 0, int difficulty = 1) =>
        Observer.Instance.Notify(ObserverKey.OnStartLevel, new ChapterInfo(stageId, difficulty));

    private static SceneObject BuildZombie()
    {
        var body = new SceneObject("zombie");
        body.AddComponent<ZombieUnit>();
        body.AddComponent<ZombieHPComponent>();
        body.AddComponent<FakeAnimation>();
        return body;
    }

    /// <summary>
    /// Runs anew for each instance, so maps share no objects. Only the home base gets a move
    /// component and a spawn point; the references on `LevelMap` are wired by hand here.
    /// </summary>
    private static SceneObject BuildMap()
    {
        var root = new SceneObject("level");
        var map = root.AddComponent<LevelMap>();
        var home = new SceneObject("home", root.Transform);
        map.survivorBasement = home.AddComponent<BasementUnit>();
        home.AddComponent<BasementMoveComponent>();
        home.AddComponent<BasementHPComponent>();
        home.AddComponent<FakeAnimation>();
        home.AddComponent<FakeCollider>();
        map.survivorBasement.SpawnUnitPos = new SceneObject("spawn", home.Transform).Transform;
        var enemy = new SceneObject("enemy", root.Transform);
        map.zombieBasement = enemy.AddComponent<EnemyBasementUnit>();
        enemy.AddComponent<BasementHPComponent>();
        enemy.AddComponent<FakeAnimation>();
        enemy.AddComponent<FakeCollider>();
        return root;
    }
}
