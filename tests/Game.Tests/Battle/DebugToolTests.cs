/*
 * Covers the developer aids of a battle: the zombie spawner, the button that swaps the interface
 * for cheats, the mood decor helper and the camera borders. The constructor gives the spawner its
 * own InputState and starts a level, so spawning runs against a live world. Keys are scripted in
 * _keys and reach the spawner only after _input.Update copies them in and the host steps.
 */
using LastBasement.Engine;
using LastBasement.Engine.Input;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class DebugToolTests : BattleTest
{
    private readonly BattleWorld _world;
    private readonly FreeSpawnZombies _spawner;
    private readonly ScriptedInputSource _keys = new();
    private readonly InputState _input = new();

    public DebugToolTests()
    {
        _world = new BattleWorld();
        _spawner = new SceneObject("spawner").AddComponent<FreeSpawnZombies>();
        _spawner.input = _input;
        Host.Step();
        _world.StartLevel();
    }

    /// <summary>
    /// The tag may have no list before the first zombie is registered, which counts as zero.
    /// </summary>
    private int Zombies => _world.Director.UnitInGameDiction.TryGetValue(UnitTag.Zombie, out var list) ? list.Count : 0;

    [Fact]
    public void Two_passes_spawn_ten_zombies_with_eight_pauses_and_a_second_press_does_nothing()
    {
        _spawner.spawnAmount = 2;
        _spawner.SpawnZombies();
        // The second press lands while the first run is still going, so it must not start another
        // ten.
        _spawner.SpawnZombies();
        Assert.Equal(1, Zombies);
        // Each pass spawns five with a one-second pause between neighbours, and the second pass
        // begins with no pause after the first. That gives 1 zombie at 0 s, 6 at 4 s, 9 at 7 s and
        // the tenth at 8 s, hence the checks on both sides of 8 s.
        Host.RunFor(7.9f);
        Assert.Equal(9, Zombies);
        Host.RunFor(0.2f);
        Assert.Equal(10, Zombies);
        Assert.True(_spawner.ableToSpawn);
        var gates = _world.Director.UnitInGameDiction[UnitTag.Zombie].Select(z => _world.Creator.zombieSpawnPos.IndexOf(z.Transform.Parent!)).ToList();
        Assert.Equal(new[] { 0, 2, 3, 1 }, new[] { gates[0], gates[1], gates[3], gates[4] });
        // The third zombie of a pass takes a random gate, so only its range can be checked.
        Assert.InRange(gates[2], 0, 2);
    }

    [Fact]
    public void With_eighty_zombies_a_run_only_logs_the_count()
    {
        for (var i = 0; i < 80; i++)
        {
            _world.Creator.CreateZombie(BattleWorld.Zombie(), 1);
        }
        using var capture = Log.Capture();
        // Below the limit the first zombie appears within this very call, so an unchanged count
        // straight after it shows that the run was refused.
        _spawner.SpawnZombies();
        Assert.Equal(80, Zombies);
        Assert.Contains("Count:80", capture.Infos);
    }

    [Fact]
    public void The_first_pick_key_in_order_wins_and_picks_stay_within_the_enemies()
    {
        // Both keys are down in the same frame; W comes first in the order and gives pick 1.
        _keys.SetKey(Key.W, true);
        _keys.SetKey(Key.E, true);
        _input.Update(_keys);
        Host.Step();
        Assert.Equal(1, _spawner.currentIdPicked);
        // An id past the end of the enemy list is ignored and the earlier pick stays.
        _spawner.ChangeCurrentPick(500);
        Assert.Equal(1, _spawner.currentIdPicked);
        Assert.Equal(_spawner.allEnemyInfo.Count, _spawner.choices.Count);
        _spawner.choices[^1].Pick();
        Assert.Equal(_spawner.allEnemyInfo.Count - 1, _spawner.currentIdPicked);
    }

    [Fact]
    public void Hiding_the_interface_reveals_the_cheats_which_fill_both_meters()
    {
        var hide = new SceneObject("hide").AddComponent<HideUI>();
        var ui = new SceneObject("ui");
        var cheat = new SceneObject("cheat");
        hide.uis.Add(ui);
        hide.cheats.Add(cheat);
        hide.HideButton();
        Assert.Equal((false, true, HideUI.hideColor), (ui.ActiveSelf, cheat.ActiveSelf, hide.ToggleColor));
        hide.CheatResources();
        Assert.Equal((100, 100), (_world.Meters.energy, _world.Meters.insanity));
        hide.HideButton();
        Assert.Equal((true, false), (ui.ActiveSelf, cheat.ActiveSelf));
    }

    /// <summary>
    /// Undefined shows both decors and Normal neither; the other two moods show just their own.
    /// </summary>
    [Theory]
    [InlineData(Enums.StageDifficulty.Normal, false, false)]
    [InlineData(Enums.StageDifficulty.Hard, true, false)]
    [InlineData(Enums.StageDifficulty.Nightmare, false, true)]
    [InlineData(Enums.StageDifficulty.Undefined, true, true)]
    public void The_level_design_helper_shows_the_decor_of_its_mood(Enums.StageDifficulty mood, bool hardShown, bool nightmareShown)
    {
        var helper = new SceneObject("helper").AddComponent<LevelDesignHelper>();
        helper.hardMood = new SceneObject("hard");
        helper.nightmareMood = new SceneObject("nightmare");
        helper.currentMood = mood;
        helper.UpdateMoodLevel();
        Assert.Equal((hardShown, nightmareShown), (helper.hardMood.ActiveSelf, helper.nightmareMood.ActiveSelf));
    }

    /// <summary>
    /// Here a view 9 high reaches 8 to each side, so the borders lie at -7.5 and 7.5. A point at
    /// 7.9 is inside the view but past the border, while 7.4 counts as seen.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-7.9f, false)]
    [InlineData(7.9f, false)]
    [InlineData(7.4f, true)]
    public void The_camera_borders_lie_half_a_unit_inside_the_view(float x, bool seen)
    {
        var director = _world.Director;
        director.mainCamera = new LastBasement.Engine.Rendering.WorldCamera { ViewHeight = 9f };
        director.GetBorderCamera();
        Assert.Equal(-8f + 0.5f, director.LeftBorderCam, 3);
        Assert.Equal(seen, director.CheckIfInCamView(new System.Numerics.Vector3(x, 3f, 0f)));
    }
}
