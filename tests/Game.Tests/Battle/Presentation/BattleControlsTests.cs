/*
 * Runs the battle scene, HUD, card keys and debug panel together in a headless game and operates
 * them by simulated keys and button clicks. Results are read from spawn events, active flags and
 * the zombie count. The game is created by a field initialiser, so it exists before the
 * constructor builds the scene on it, and Dispose releases it after each test.
 */
using LastBasement.Engine;
using LastBasement.Engine.Input;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>The battle's window controls over a real battle: the card keys and the debug panel behind its toggle.</summary>
public sealed class BattleControlsTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessGame _game = new(5);
    private readonly IDisposable _log = Log.Capture();
    private readonly BattleHud _hud;
    private readonly BattleCardKeys _cards;
    private readonly HideUI _debug;

    public BattleControlsTests()
    {
        ShippedTables.EnsureLoaded();
        BattleScene.Build();
        _hud = BattleHud.Build();
        _cards = BattleCardKeys.Build();
        // The HUD and card key objects are handed to the panel because its toggle switches them
        // off while the cheats are shown.
        _debug = BattleDebugPanel.Build(UiBuilder.Canvas("BattleDebug").Transform, _hud.SceneObject, _cards.SceneObject);
        // The chapter is assigned before the first frame, so the launcher has it when the game
        // steps.
        new SceneObject("launcher").AddComponent<BattleLauncher>().Chapter = new ChapterInfo(0, 1);
        _game.Step(2, Frame);
    }

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Starting energy does not cover the first card, so the key deploys nothing until AddResource
    /// has been called.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_first_number_key_deploys_the_first_card_only_when_the_energy_pays(bool topUp, int deployed)
    {
        if (topUp)
        {
            BattleResourceManager.Instance.AddResource();
        }
        using var bus = new BusLog();
        Press(Key.D1);
        Assert.Equal(deployed, bus.Count(ObserverKey.AnUnitSpawned));
    }

    /// <summary>
    /// One toggle click hides both interface objects and shows the cheats, and a second click
    /// reverses this. The spawn button works over time, so five seconds are run before the count is
    /// compared. The comparison uses a minimum of five new zombies because the battle may add its
    /// own.
    /// </summary>
    [Fact]
    public void The_toggle_swaps_the_battle_interface_for_the_cheats_whose_buttons_pick_and_spawn_enemies()
    {
        _debug.hideUIButton!.Click();
        _game.Step(1, Frame);
        Assert.Equal((false, false, true), (_hud.SceneObject.ActiveSelf, _cards.SceneObject.ActiveSelf, _debug.cheats[0].ActiveSelf));
        var spawner = _debug.cheats[0].GetComponent<FreeSpawnZombies>()!;
        spawner.changeIndexButtons[1].buttonSpawn!.Click();
        Assert.Equal(1, spawner.currentIdPicked);
        var before = Zombies();
        spawner.spawnButton!.Click();
        _game.RunFor(5f, Frame);
        Assert.True(Zombies() >= before + 5, $"{Zombies()} zombies after a spawn run from {before}");
        _debug.hideUIButton.Click();
        Assert.Equal((true, true, false), (_hud.SceneObject.ActiveSelf, _cards.SceneObject.ActiveSelf, _debug.cheats[0].ActiveSelf));
    }

    /// <summary>
    /// A missing zombie entry counts as 0, which covers the time before a zombie has been listed.
    /// </summary>
    private static int Zombies() => GameplayManager.Instance.UnitInGameDiction.TryGetValue(UnitTag.Zombie, out var list) ? list.Count : 0;

    /// <summary>
    /// A frame runs with the key down and another with it up, so the game sees both the press and
    /// the release.
    /// </summary>
    private void Press(Key key)
    {
        _game.Input.SetKey(key, true);
        _game.Step(1, Frame);
        _game.Input.SetKey(key, false);
        _game.Step(1, Frame);
    }
}
