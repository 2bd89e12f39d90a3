using LastBasement.Tools.RigGen.Bodies;

namespace LastBasement.Tools.RigGen.Recipes;

/// <summary>One survivor model: its unit kind and its look.</summary>
internal sealed record SurvivorRecipe(int ModelId, string Name, SurvivorKind Kind, HumanoidLook Look);
