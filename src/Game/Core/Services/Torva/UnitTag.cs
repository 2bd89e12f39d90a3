/*
 * Names the tags as compile-time strings, so they can serve in constant patterns and switch cases;
 * comparing them with == is ordinal and case-sensitive.
 */
namespace LastBasement.Game.Core.Services.Torva;

/// <summary>Scene tags of the battle units.</summary>
public static class UnitTag
{
    public const string Survivor = "Survivor";
    public const string Zombie = "Zombie";
    public const string Marauder = "Marauder";
    public const string Loadout = "Loadout";
    public const string SurvivorBasement = "SurvivorBasement";
    public const string ZombieBasement = "ZombieBasement";
    public const string Basement = "Basement";
    public const string Boss = "Boss";
}
