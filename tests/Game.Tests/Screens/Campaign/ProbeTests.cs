/*
 * Starts the game up to a running battle and reports the state of its scenes, level maps and shape
 * renderers in the message of Assert.Fail. It loads the idle startup scene and then steps the game
 * until the battle view says its level is set up.
 */
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Game.Screens.Campaign.Battle;
using LastBasement.Game.Shell.Startup;
using LastBasement.Game.Tests.Shell.Startup;

namespace LastBasement.Game.Tests.Screens.Campaign;

public sealed class ProbeTests
{
    [Fact]
    public void Probe()
    {
        using var f = new StartupFixture(factories: GameScreens.Factories);
        Scenes.LoadAsync(StartupScenes.Idle);
        // Stops after 1800 steps at the latest, so a battle that never gets set up cannot hang the
        // run.
        for (var i = 0; i < 1800 && Scenes.FindFirst<BattleView>() is not { IsLevelSetUp: true }; i++) f.Game.Step();
        // Without a battle view the last 30 log entries are reported here, before the later lines
        // rely on the view.
        if (Scenes.FindFirst<BattleView>() is null) Assert.Fail(string.Join("\n", f.Log.Entries.TakeLast(30).Select(e => e.ToString())));
        var renderers = Scenes.LoadedScenes.SelectMany(s => s.RootObjects).SelectMany(o => o.GetComponentsInChildren<ShapeRenderer>()).ToList();
        var lines = string.Join("\n", renderers.Take(3).Select(r => $"{r.SceneObject.Name} active={r.IsActiveAndEnabled} scene={r.SceneObject.Scene.Name}"));
        var gm = LastBasement.Game.Battle.Flow.GameplayManager.Instance;
        Assert.Fail(string.Join("\n", f.Log.Errors.Concat(f.Log.Warnings).Take(40)) + $"{Scenes.ActiveScene} gm={gm.SceneObject.Scene} maps={gm.levelMapData.Count} setup={Scenes.FindFirst<BattleView>()!.IsLevelSetUp} {renderers.Count}\n{lines}\n{string.Join(",", Scenes.LoadedScenes.Select(s => s.Name))}");
    }
}
