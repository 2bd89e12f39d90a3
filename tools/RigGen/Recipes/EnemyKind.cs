namespace LastBasement.Tools.RigGen.Recipes;

/// <summary>The unit kind an enemy template uses.</summary>
internal enum EnemyKind
{
    Zombie,
    Famish,
    Witch,
    Boomer,
    Devourer,
    Parasite,
}
