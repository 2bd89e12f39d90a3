namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>One battle of the campaign sweep: the stage row, its seed, its formation and its loadout pairs at one level.</summary>
internal sealed record SweepRow(int Stage, int Difficulty, int Seed, IReadOnlyList<int> Survivors, IReadOnlyList<(int Main, int Sub)> Loadouts, bool TopOfAscend)
{
    public override string ToString() => $"stage {Stage} difficulty {Difficulty}{(TopOfAscend ? " (top of ascend)" : "")}";
}
