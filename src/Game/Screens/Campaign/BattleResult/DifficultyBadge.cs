using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Screens.Campaign.BattleResult;

/// <summary>How a difficulty's badge looks on the result: its back, its icon, its label and the label's colour.</summary>
public sealed record DifficultyBadge(Sprite back, Sprite icon, string text, Color textColor);
