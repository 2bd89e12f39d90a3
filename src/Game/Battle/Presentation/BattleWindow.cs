using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The battle straight from the command line: the player's save read as the loading page reads it, the
/// formation's survivor cards on the number keys and its loadout cards on F1..F3 (launch overrides apply to this
/// run only), the HUD, the debug tools behind their toggle and, when asked, the autoplayer.
/// </summary>
public static class BattleWindow
{
    public static BattleLoadoutCards Build(int stageId, int difficulty, bool autoplay, BattleFormationOverrides? overrides = null)
    {
        var data = CoreScene.Build();
        if (!data.LoadAllMasterData())
        {
            Log.Error("The battle tables could not be read");
        }
        data.LoadAllUserData();
        data.LoadAllLocalData();
        if (EngineLoop.Current is { } engine)
        {
            IconFactory.RegisterAll(engine.Assets);
        }
        var formation = BattleFormation.FromSave(overrides?.Survivors, overrides?.Loadouts);
        BattleScene.Build();
        var slots = (BattleLoadoutSlots)BattleLoadouts.Current!;
        slots.SetUp(formation.LoadoutRecord());
        var cards = formation.Cards();
        var hud = BattleHud.Build();
        var cardKeys = BattleCardKeys.Build(cards);
        var loadoutCards = BattleLoadoutCards.Build(slots);
        BattleDebugPanel.Build(UiBuilder.Canvas("BattleDebug", CanvasOrder.Pages + 1).Transform, hud.SceneObject, cardKeys.SceneObject, loadoutCards.SceneObject);
        new SceneObject("launcher").AddComponent<BattleLauncher>().Chapter = new ChapterInfo(stageId, difficulty);
        if (autoplay)
        {
            var player = new SceneObject("autoplayer").AddComponent<BattleAutoplayer>();
            player.Cards = cards;
            player.Loadouts = loadoutCards;
        }
        return loadoutCards;
    }
}
