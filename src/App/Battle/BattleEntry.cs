using LastBasement.Engine;
using LastBasement.Game.Battle.Presentation;

namespace LastBasement.App.Battle;

/// <summary>
/// The battle scene straight from the command line (--battle N --difficulty D [--autoplay] [--formation ...]
/// [--loadouts ...]), without the start-up chain; the scene itself is the game's battle window.
/// </summary>
internal static class BattleEntry
{
    public const int BuildIndex = 10;

    public static void Register(AppOptions options, int stageId) => Scenes.Register(BuildIndex, "Battle", _ =>
        BattleWindow.Build(stageId, options.Difficulty ?? 1, options.Autoplay, new BattleFormationOverrides(options.Formation, options.Loadouts)));
}
