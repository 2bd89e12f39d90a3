namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>What one battle of the campaign sweep did: how it ended, what it logged and what fired in it.</summary>
internal sealed record SweepResult(
    SweepRow Row,
    string? Ending,
    List<string> Errors,
    HashSet<(int Main, int Sub)> FiredPairs,
    HashSet<int> SideEffects,
    HashSet<string> SpecialsPresent,
    HashSet<string> SpecialsFired,
    HashSet<string> SurvivorSkillsFired,
    HashSet<int> SurvivorsDeployed);
