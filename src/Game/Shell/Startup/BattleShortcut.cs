namespace LastBasement.Game.Shell.Startup;

/// <summary>A battle the start-up chain leads straight to, through the battle-loading page, in place of its own next step.</summary>
public sealed record BattleShortcut(int StageId, int Difficulty);
