namespace LastBasement.Game.Shell.Startup;

/// <summary>
/// A battle the start-up chain leads straight to, through the battle-loading page, in place of its own next step;
/// the survivors or loadout pairs given replace the formation's for that run only.
/// </summary>
public sealed record BattleShortcut(int StageId, int Difficulty, IReadOnlyList<int>? Survivors = null, IReadOnlyList<(int Main, int Sub)>? Loadouts = null);
