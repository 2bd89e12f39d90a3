/*
 * Exercises the battle director through a whole level: start, unit registration, pause, win, loss
 * and quit. Each test builds a fresh BattleWorld, starts a level, then drives it either by calling
 * the director or by notifying the Observer bus as the game does. Results are read from the
 * director's state, from the recorded analytics events, and from a bus log that counts
 * notifications. Base deaths are caused by real damage, so the path from health component to win
 * or loss is covered too.
 */
using LastBasement.Engine;
using LastBasement.Engine.Preferences;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class GameplayManagerTests : BattleTest
{
    private readonly BattleWorld _world;
    private readonly RecordingAnalytics _analytics = new();
    private readonly BusLog _bus = new();

    public GameplayManagerTests()
    {
        // The world has to exist before the step, which gives its objects a frame before a test
        // starts the level. The recorder and the emptied dialogue list are in place by then as
        // well.
        _world = new BattleWorld();
        BattleAnalytics.Current = _analytics;
        FakeDialogueBox.Shown.Clear();
        Host.Step();
    }

    public override void Dispose()
    {
        // Current is static, so it is cleared here to keep later tests from reporting into this
        // test's recorder.
        BattleAnalytics.Current = null;
        _bus.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_level_start_places_and_registers_both_bases_from_the_tables()
    {
        _world.StartLevel();
        var map = _world.Map!;
        Assert.Equal(BattleState.Playing, _world.Director.CurrentBattleState);
        Assert.Equal(new[] { map.survivorBasement! }, _world.Director.UnitInGameDiction[UnitTag.SurvivorBasement]);
        Assert.Equal(new[] { map.zombieBasement! }, _world.Director.UnitInGameDiction[UnitTag.ZombieBasement]);
        Assert.Equal(1500f, map.survivorBasement!.GetMaxHP());
        // The right limit sits one unit to the left of the enemy base.
        Assert.Equal(map.zombieBasement!.Transform.Position.X - 1f, _world.Director.RightBaseLimit, 3);
        Assert.Same(map.survivorBasement.SpawnUnitPos, _world.Creator.basementPos);
    }

    [Fact]
    public void Bases_of_a_second_level_are_named_with_the_next_counter()
    {
        _world.StartLevel();
        // The counter is read as a baseline, so the test relies only on the increase. It survives
        // quitting, while the unit list does not: the second level holds a single enemy base.
        var firstCount = _world.Creator.SpawnedUnitCounterDiction[UnitTag.ZombieBasement];
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        Host.Step();
        _world.StartLevel();
        Assert.Equal(firstCount + 1, _world.Creator.SpawnedUnitCounterDiction[UnitTag.ZombieBasement]);
        Assert.Single(_world.Director.UnitInGameDiction[UnitTag.ZombieBasement]);
    }

    [Fact]
    public void All_zombies_dead_is_false_before_any_zombie_then_follows_the_list()
    {
        _world.StartLevel();
        Assert.False(_world.Director.AllCurrentZombiesAreDead());
        var zombie = _world.Creator.CreateZombie(BattleWorld.Zombie(), 1)!;
        Assert.False(_world.Director.AllCurrentZombiesAreDead());
        zombie.GetComponent<ZombieHPComponent>()!.ReceiveDamage(null, 1000f, DamageVisualEffectType.Normal);
        Assert.True(_world.Director.AllCurrentZombiesAreDead());
        Assert.Empty(_world.Director.UnitInGameDiction[UnitTag.Zombie]);
        // The list is empty here, yet the answer is true, unlike the false before the first
        // zombie. An empty list alone therefore does not decide it; a zombie must have existed in
        // this level.
        Assert.True(_world.Director.AllCurrentZombiesAreDead());
    }

    [Fact]
    public void The_sixth_zombie_and_every_one_from_the_tenth_make_a_survivor_speak()
    {
        _world.StartLevel();
        // Energy pays for the survivor card; a survivor must be on the field before the zombies
        // arrive, as it is the one that speaks.
        _world.Meters.Energy = 100;
        _world.Creator.CreateSurvivor(BattleWorld.Card());
        var spokenAt = new List<int>();
        for (var i = 1; i <= 12; i++)
        {
            // Comparing the count before and after each spawn ties a line to the zombie that
            // caused it. Zombies 7 to 9 stay silent.
            var before = FakeDialogueBox.Shown.Count;
            _world.Creator.CreateZombie(BattleWorld.Zombie(), 1);
            if (FakeDialogueBox.Shown.Count > before)
            {
                spokenAt.Add(i);
            }
        }
        Assert.Equal(new[] { 6, 10, 11, 12 }, spokenAt);
        Assert.All(FakeDialogueBox.Shown, key => Assert.StartsWith("battle_dialog_unit_on_field_", key));
    }

    /// <summary>
    /// Both halves are needed: 12.5 goes down to 12 and 13.5 up to 14. Rounding halves up would
    /// give 13 for the first, and cutting off the fraction would give 13 for the second.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(13.4f, 13)]
    public void A_win_reports_the_time_rounded_half_to_even(float played, int expected)
    {
        _world.StartLevel();
        _world.Director.timeInLevel = played;
        _world.Director.LevelCompleted();
        Assert.Contains($"level_complete 1 {expected} 1", _analytics.Events);
        Assert.False(_world.Director.countable);
    }

    [Fact]
    public void Losses_count_per_level_and_difficulty_and_the_streak_is_reported_once()
    {
        _world.StartLevel();
        // Four wins build the streak that the first loss reports and ends, so the two later losses
        // report only themselves. The middle number of level_fail is the running loss count, which
        // is also what Prefs holds under the level and difficulty key.
        for (var i = 0; i < 4; i++)
        {
            _world.Director.LevelCompleted();
        }
        for (var i = 0; i < 3; i++)
        {
            _world.Director.LevelFailed();
        }
        Assert.Equal(3, Prefs.GetInt(GameplayManager.FailCountKey(1, 1)));
        Assert.Equal(new[] { "level_fail 1 1 1", "longest_win_streak 4", "level_fail 1 2 1", "level_fail 1 3 1" },
            _analytics.Events.Where(e => !e.StartsWith("level_complete", StringComparison.Ordinal)));
    }

    /// <summary>
    /// OnContinue must not revive a finished battle: after a win or a loss the state stays as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(ObserverKey.OnWin, BattleState.Win)]
    [InlineData(ObserverKey.OnLose, BattleState.Lose)]
    [InlineData(ObserverKey.OnPause, BattleState.Playing)]
    public void Continue_plays_on_only_from_a_pause(string before, BattleState expected)
    {
        _world.StartLevel();
        Observer.Instance.Notify(before);
        Observer.Instance.Notify(ObserverKey.OnContinue);
        Assert.Equal(expected, _world.Director.CurrentBattleState);
    }

    [Fact]
    public void Quitting_without_a_level_or_twice_is_harmless_and_clears_everything()
    {
        // The first quit arrives with no level running, and the last pair arrives back to back;
        // neither may throw.
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        _world.StartLevel();
        var map = _world.Map!;
        _world.Creator.CreateZombie(BattleWorld.Zombie(), 2);
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        // The map is checked as destroyed only after a frame has passed. The chapter info is the
        // one thing expected to outlive the quit.
        Host.Step();
        Assert.Equal(BattleState.None, _world.Director.CurrentBattleState);
        Assert.Empty(_world.Director.UnitInGameDiction);
        Assert.Null(_world.Director.GetObject(PoolNames.Meat));
        Assert.True(map.IsDestroyed);
        Assert.NotNull(_world.Director.currentChapterInfo);
    }

    [Fact]
    public void Pause_and_continue_reach_every_registered_unit_that_still_exists()
    {
        _world.StartLevel();
        _world.Meters.Energy = 100;
        var first = (CardUnit)_world.Creator.CreateSurvivor(BattleWorld.Card())!;
        var gone = (CardUnit)_world.Creator.CreateSurvivor(BattleWorld.Card())!;
        // The unit is destroyed directly, without dying in battle, so pausing has to cope with a
        // registered unit that is gone.
        SceneObject.Destroy(gone.SceneObject);
        Host.Step();
        Observer.Instance.Notify(ObserverKey.OnPause);
        Assert.True(first.Paused);
        // A unit created during the pause must start paused, and the later continue must release
        // it too.
        var during = (CardUnit)_world.Creator.CreateSurvivor(BattleWorld.Card())!;
        Assert.True(during.Paused);
        Observer.Instance.Notify(ObserverKey.OnContinue);
        Assert.False(first.Paused);
        Assert.False(during.Paused);
    }

    [Fact]
    public void The_home_base_falling_after_a_win_does_not_lose_the_level()
    {
        _world.StartLevel();
        // The order matters: the enemy base falls first and settles the win, so the later fall of
        // the home base must raise neither OnLose nor a level_fail event.
        Kill(_world.Map!.zombieBasement!);
        Kill(_world.Map!.survivorBasement!);
        Assert.Equal(1, _bus.Count(ObserverKey.OnWin));
        Assert.Equal(0, _bus.Count(ObserverKey.OnLose));
        Assert.Equal(BattleState.Win, _world.Director.CurrentBattleState);
        Assert.DoesNotContain(_analytics.Events, e => e.StartsWith("level_fail", StringComparison.Ordinal));
    }

    [Fact]
    public void The_home_base_falling_while_playing_or_paused_loses_the_level()
    {
        _world.StartLevel();
        // The pause comes first because a loss, unlike a win, takes effect at once even while
        // paused.
        Observer.Instance.Notify(ObserverKey.OnPause);
        Kill(_world.Map!.survivorBasement!);
        Assert.Equal(1, _bus.Count(ObserverKey.OnLose));
        Assert.Equal(BattleState.Lose, _world.Director.CurrentBattleState);
        Assert.Contains("level_fail 1 1 1", _analytics.Events);
    }

    [Fact]
    public void An_enemy_base_killed_while_paused_wins_at_the_next_continue()
    {
        _world.StartLevel();
        Observer.Instance.Notify(ObserverKey.OnPause);
        // The kill during the pause raises nothing yet; the win is held back until OnContinue,
        // then raised and reported exactly once.
        Kill(_world.Map!.zombieBasement!);
        Assert.Equal(0, _bus.Count(ObserverKey.OnWin));
        Observer.Instance.Notify(ObserverKey.OnContinue);
        Assert.Equal(1, _bus.Count(ObserverKey.OnWin));
        Assert.Equal(BattleState.Win, _world.Director.CurrentBattleState);
        Assert.Single(_analytics.Events, e => e.StartsWith("level_complete", StringComparison.Ordinal));
    }

    [Fact]
    public void An_enemy_base_killed_after_a_loss_reports_nothing()
    {
        _world.StartLevel();
        Kill(_world.Map!.survivorBasement!);
        Kill(_world.Map!.zombieBasement!);
        // Continuing is what releases a win held back by a pause, so it is sent here to show that
        // none is pending after a loss.
        Observer.Instance.Notify(ObserverKey.OnContinue);
        Assert.Equal(0, _bus.Count(ObserverKey.OnWin));
    }

    [Fact]
    public void The_level_timer_runs_on_scaled_time_while_playing()
    {
        _world.StartLevel();
        Host.RunFor(1f);
        Observer.Instance.Notify(ObserverKey.OnPause);
        Host.RunFor(1f);
        // One second of play and one of pause should give about 1; a timer that ran through the
        // pause would show about 2. The margin allows for whole frames.
        Assert.InRange(_world.Director.timeInLevel, 0.95f, 1.05f);
    }

    /// <summary>
    /// The damage is far above the home base's 1500 health, so one hit is enough.
    /// </summary>
    private static void Kill(Unit basement) =>
        basement.GetComponent<BasementHPComponent>()!.ReceiveDamage(null, 1_000_000f, DamageVisualEffectType.Normal);

    [Fact]
    public void The_home_base_changes_its_look_with_its_health()
    {
        _world.StartLevel();
        var home = _world.Map!.survivorBasement!;
        var health = home.GetComponent<BasementHPComponent>()!;
        var anim = home.GetComponent<FakeAnimation>()!;
        var max = health.GetMaxHP();
        // The hits add up to 20, 50, 55, 65 and 85 percent of full health. The look is still
        // Normal at 20, Broken at 50 and 55, and Burning at 65; the bus is called only by the last
        // hit. The hit animation is hit_2 for the blow that breaks the base and hit_1 for the
        // smaller ones before and after it.
        health.ReceiveDamage(null, max * 0.2f, DamageVisualEffectType.Normal);
        Assert.Equal((BasementState.Normal, "hit_1"), (home.survivorBasementState, anim.Current));
        health.ReceiveDamage(null, max * 0.3f, DamageVisualEffectType.Normal);
        Assert.Equal((BasementState.Broken, "hit_2", SkinName.Enjured), (home.survivorBasementState, anim.Current, anim.Skins[^1]));
        health.ReceiveDamage(null, max * 0.05f, DamageVisualEffectType.Normal);
        Assert.Equal((BasementState.Broken, "hit_1"), (home.survivorBasementState, anim.Current));
        health.ReceiveDamage(null, max * 0.1f, DamageVisualEffectType.Normal);
        Assert.Equal((BasementState.Burning, SkinName.Enjured), (home.survivorBasementState, anim.Skins[^1]));
        Assert.False(home.callOutBus);
        health.ReceiveDamage(null, max * 0.2f, DamageVisualEffectType.Normal);
        Assert.True(home.callOutBus);
    }

    [Fact]
    public void Waking_skips_a_turned_survivor_with_a_logged_exception_and_wakes_the_rest()
    {
        _world.StartLevel();
        _world.Meters.Energy = 100;
        var turned = _world.Creator.CreateSurvivor(BattleWorld.Card())!;
        _world.Director.ChangeSideSurvivorUnit(turned);
        // The sleeper is created after the survivor has turned, so waking it shows that the
        // exception for the turned unit was caught and did not end the loop.
        var sleeper = (ZombieUnit)_world.Creator.CreatePrespawnZombie(BattleWorld.Zombie(), 0, 3)!;
        using var capture = LastBasement.Engine.Logging.Log.Capture();
        _world.Director.WakeAllZombieUp();
        Assert.Contains(capture.Errors, e => e.StartsWith("Exception: ", StringComparison.Ordinal));
        Assert.False(sleeper.isPrespawn);
    }

    [Fact]
    public void After_a_win_the_home_base_drives_out_ramming_zombies()
    {
        _world.StartLevel();
        var home = _world.Map!.survivorBasement!;
        // The ram is attached before InitUnit runs, so that the base is initialised with the
        // dealer already among its children.
        var ram = new SceneObject("ram", home.Transform).AddComponent<BasementDamageDealer>();
        home.InitUnit("home", home.UnitInfo);
        var zombie = _world.Creator.CreateZombie(BattleWorld.Zombie(), 1)!;
        // The same contact is raised twice: before the win it leaves the zombie idle, and after
        // the win, when the base heads for its victory position, it kills.
        ram.SceneObject.RaiseTriggerEnter(zombie.GetComponent<ZombieHPComponent>()!);
        Assert.Equal(UnitState.IDLE, zombie.CurrentState);
        Kill(_world.Map!.zombieBasement!);
        Assert.Equal(_world.Map.survivorBasementVictoryPos, home.TargetPos);
        ram.SceneObject.RaiseTriggerEnter(zombie.GetComponent<ZombieHPComponent>()!);
        Assert.Equal(UnitState.DIE, zombie.CurrentState);
    }
}
