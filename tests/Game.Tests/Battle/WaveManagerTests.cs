/*
 * Checks when the wave manager spawns its timed zombie rows and how its level clock runs. The
 * constructor builds a battle world, a wave manager and a spawn area; a test starts the level,
 * supplies its own rows and runs frames of fixed length. Pause, win and quit reach the manager as
 * notifications on the shared observer. Results are read from the zombie registry, the rows left
 * over, the clock and the recorded notifications.
 */
using LastBasement.Engine;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class WaveManagerTests : BattleTest
{
    private const float Frame = 0.05f;
    private readonly BattleWorld _world;
    private readonly WaveManager _waves;
    private readonly BusLog _bus = new();

    public WaveManagerTests()
    {
        _world = new BattleWorld();
        _waves = new SceneObject("waves").AddComponent<WaveManager>();
        var zone = new SceneObject("zone");
        // An area of 2 by 1 centred on (3, 0) covers x from 2 to 4 and y from -0.5 to 0.5, the
        // bounds the stage zero test uses.
        zone.Transform.Position = new System.Numerics.Vector3(3f, 0f, 0f);
        zone.AddComponent<BoxColliderZoneSpawner>().boxCollider = new BoxCollider2D { Size = new System.Numerics.Vector2(2f, 1f) };
        _world.Creator.SpawnerZone = zone;
        Host.Step();
    }

    public override void Dispose()
    {
        _bus.Dispose();
        base.Dispose();
    }

    private static SpawnerMasterData Row(float time, bool isClear = false, int count = 1, int gate = 1) =>
        new(100, 0, 1, time, isClear, count, gate, 0);

    /// <summary>
    /// Counts 0 while the registry has no zombie list yet.
    /// </summary>
    private int Zombies => _world.Director.UnitInGameDiction.TryGetValue(UnitTag.Zombie, out var list) ? list.Count : 0;

    private void Start(params SpawnerMasterData[] timed)
    {
        _world.StartLevel();
        // Assigned after the start, so it replaces whatever rows the start left there. The manager
        // takes fired rows out of this list.
        _waves.zombieDatasInLevel = timed.ToList();
    }

    [Fact]
    public void Stage_zero_places_its_waiting_zombie_inside_the_spawn_area()
    {
        _world.StartLevel();
        var placed = Assert.Single(_world.Director.UnitInGameDiction[UnitTag.Zombie]);
        Assert.InRange(placed.Transform.Position.X, 2f, 4f);
        Assert.InRange(placed.Transform.Position.Y, -0.5f, 0.5f);
        Assert.True(_waves.ableToSpawn);
    }

    [Fact]
    public void Rows_fire_after_their_delay_the_next_zero_row_one_frame_later()
    {
        // A delay counts from the row before: the spawns come at about 5 seconds, one frame later,
        // and 3 seconds after that. The limit of 200 frames is 10 seconds, enough for all 8.
        Start(Row(5f), Row(0f), Row(3f));
        var before = Zombies;
        var firedAt = new List<int>();
        for (var frame = 1; frame <= 200 && firedAt.Count < 3; frame++)
        {
            var count = Zombies;
            Host.Step(1, Frame);
            if (Zombies > count)
            {
                firedAt.Add(frame);
            }
        }
        Assert.Equal(3, Zombies - before);
        Assert.Equal(firedAt[0] + 1, firedAt[1]);
        Assert.InRange(firedAt[0] * Frame, 4.9f, 5.2f);
        Assert.InRange((firedAt[2] - firedAt[1]) * Frame, 2.9f, 3.2f);
        Assert.Equal(1, _bus.Count(ObserverKey.OnStartWave));
    }

    [Fact]
    public void A_clear_row_fires_as_soon_as_every_registered_zombie_is_gone()
    {
        Start(Row(30f, isClear: true));
        // Iterates over a copy, because a dying zombie leaves the registry during the loop.
        foreach (var zombie in _world.Director.UnitInGameDiction[UnitTag.Zombie].ToList())
        {
            zombie.GetComponent<LastBasement.Game.Battle.Damage.ZombieHPComponent>()!
                .ReceiveDamage(null, 1000f, LastBasement.Game.Battle.Damage.DamageVisualEffectType.Normal);
        }
        // Two frames are 0.1 seconds, far short of the row's 30, so only the empty field can have
        // fired it.
        Host.Step(2, Frame);
        Assert.Empty(_waves.zombieDatasInLevel);
    }

    [Fact]
    public void Without_timed_rows_the_clock_still_warns_once_at_40_s_left_across_a_pause()
    {
        Start();
        // The clock starts at 200 and stands at 41 here, just before the warning. The 5 paused
        // seconds don't count, so 60 more end at 200 - 219 = -19, past the 40 mark and below zero.
        Host.RunFor(159f, Frame);
        Assert.Equal(0, _bus.Count(ObserverKey.OnTimeAlmostUp));
        Observer.Instance.Notify(ObserverKey.OnPause);
        Host.RunFor(5f, Frame);
        Observer.Instance.Notify(ObserverKey.OnContinue);
        Host.RunFor(60f, Frame);
        Assert.Equal(1, _bus.Count(ObserverKey.OnTimeAlmostUp));
        Assert.Equal(0, _bus.Count(ObserverKey.OnStartWave));
        Assert.InRange(_waves.countDownAllTime, -19.2f, -18.8f);
    }

    [Fact]
    public void A_quit_resets_the_clock_and_a_start_without_one_continues_it()
    {
        Start();
        Host.RunFor(10f, Frame);
        // A second start without a quit keeps the 10 seconds already used, which leaves 190.
        _world.StartLevel();
        Assert.InRange(_waves.countDownAllTime, 189.8f, 190.2f);
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        Assert.Equal((200f, false, false), (_waves.countDownAllTime, _waves.ableToSpawn, _waves.waveStarted));
    }

    [Fact]
    public void Nothing_spawns_or_counts_after_the_battle_ended()
    {
        Start(Row(1f));
        Observer.Instance.Notify(ObserverKey.OnWin);
        Host.RunFor(3f, Frame);
        Assert.Single(_waves.zombieDatasInLevel);
        // The clock hasn't moved from 200, since the win came before the first frame.
        Assert.Equal(200f, _waves.countDownAllTime);
    }
}
