using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Core.Data;

namespace LastBasement.App.Battle;

/// <summary>
/// The battle scene straight from the command line (--battle N --difficulty D [--autoplay]), without the start-up chain:
/// the HUD, the formation's cards on the number keys, and the debug tools behind their toggle.
/// </summary>
internal static class BattleEntry
{
    public const int BuildIndex = 10;

    public static void Register(int stageId, int difficulty, bool autoplay) => Scenes.Register(BuildIndex, "Battle", _ =>
    {
        if (!GameData.LoadTables())
        {
            Log.Error("The battle tables could not be read");
        }
        BattleScene.Build();
        var hud = BattleHud.Build();
        var cards = BattleCardKeys.Build();
        BattleDebugPanel.Build(hud.SceneObject, cards.SceneObject);
        new SceneObject("launcher").AddComponent<BattleLauncher>().Chapter = new ChapterInfo(stageId, difficulty);
        if (autoplay)
        {
            new SceneObject("autoplayer").AddComponent<BattleAutoplayer>();
        }
    });
}
