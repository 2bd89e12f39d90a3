/*
 * Opens stage 0 on the battle page with and without --debug-ui and checks which groups of controls
 * are active. The first test takes the zombie count and the energy between two scripts on the same
 * running game, so the second script's clicks can be measured against them.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Screens.Campaign.Battle;

namespace LastBasement.App.Tests.UiScript;

/// <summary>The battle page's debug spawner and top-up, which only the debug controls bring.</summary>
public sealed class BattleDebugPanelFlowTests
{
    [Fact]
    public void The_toggle_swaps_the_page_s_controls_for_the_cheats_whose_buttons_pick_and_spawn_enemies_and_top_up()
    {
        // On a save whose tutorials are done, with no new survivor to introduce.
        using var flow = AppFlow.FromSave(AppFlow.Fixture("Collection"), "wait BattlePage; click Toggle", "--battle", "0", "--debug-ui", "--formation", "0,-1,-1,-1,-1");
        flow.Run(seconds: 60f);
        Assert.Null(flow.Runner.Failure);
        var view = Scenes.FindFirst<BattleView>()!;
        var panel = Scenes.FindFirst<HideUI>()!;
        // The starting script has already clicked Toggle once, so the cheats are showing and the
        // page's own three groups are hidden.
        Assert.Equal((false, false, false, true), Shown(view, panel));
        var zombies = Zombies();
        var energy = BattleResourceManager.Instance.energy;

        // The sleep gives the spawn run time to put out its zombies, at least five more than
        // before. The last click on Toggle brings the page's controls back.
        flow.Then("click Choice1; click Spawn; click Resources; sleep 5; click Toggle", seconds: 60f);

        Assert.Equal(1, panel.cheats[0].GetComponent<FreeSpawnZombies>()!.currentIdPicked);
        Assert.True(Zombies() >= zombies + 5, $"{Zombies()} zombies after a spawn run from {zombies}");
        Assert.True(BattleResourceManager.Instance.energy > energy);
        Assert.Equal((true, true, true, false), Shown(view, panel));
    }

    [Fact]
    public void Without_the_debug_controls_the_page_has_no_toggle()
    {
        using var flow = new AppFlow("wait BattlePage", "--battle", "0");
        flow.Run(seconds: 60f);
        Assert.Null(flow.Runner.Failure);
        Assert.Null(Scenes.FindFirst<HideUI>());
        Assert.Null(flow.Find("Toggle"));
    }

    private static (bool Formation, bool Loadouts, bool Meters, bool Cheats) Shown(BattleView view, HideUI panel) =>
        (view.formationTransform.SceneObject.ActiveSelf, view.loadoutTransform!.SceneObject.ActiveSelf,
            view.resourcesTransform.SceneObject.ActiveSelf, panel.cheats[0].ActiveSelf);

    /// <summary>
    /// No entry for the zombie tag counts as zero, so this can be called before the first zombie
    /// appears.
    /// </summary>
    private static int Zombies() => GameplayManager.Instance.UnitInGameDiction.TryGetValue(UnitTag.Zombie, out var list) ? list.Count : 0;
}
