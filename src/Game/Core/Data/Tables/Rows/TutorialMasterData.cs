namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One tutorial step.</summary>
public sealed record TutorialMasterData(
    int id,
    int tutorialId,
    string? localizeKey);
