using LastBasement.Tools.RigGen.Bodies;

namespace LastBasement.Tools.RigGen.Recipes;

/// <summary>One enemy model: its kind, its look, the events of its blow(s) and its walking pace.</summary>
internal sealed record EnemyRecipe(int ModelId, string Name, EnemyKind Kind, HumanoidLook Look)
{
    public string[] Blows { get; init; } = ["attack"];
    public float WalkPeriod { get; init; } = 1.1f;
}
