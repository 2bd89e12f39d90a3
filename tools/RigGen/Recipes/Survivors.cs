/*
 * Holds the survivor recipes, which serve two readers. RigCatalog looks one up by model id and
 * uses its look for both the battle and the lobby rig, while its kind picks the battle clips in
 * SurvivorAnimations. Enemies derives an infected body from every entry, so adding a survivor here
 * also adds an enemy recipe with id 100 higher.
 */
using LastBasement.Tools.RigGen.Art;
using LastBasement.Tools.RigGen.Bodies;

namespace LastBasement.Tools.RigGen.Recipes;

/// <summary>The survivors by model id: each a distinct silhouette, colour set and weapon matching how it fights.</summary>
internal static class Survivors
{
    /// <summary>
    /// Ids must be distinct, since the lookup stops at the first match, and every id in the
    /// survivor table needs an entry or the generator throws. Each build starts from
    /// Proportions.Survivor and names only what differs. March alone sets a second weapon,
    /// Motorbike and PlainWeapons; his infected form, 106, has all of these reset.
    /// </summary>
    public static IReadOnlyList<SurvivorRecipe> All { get; } =
    [
        new(0, "Shaun", SurvivorKind.Scott, new(Proportions.Survivor with { TorsoWidth = 0.42f },
            new Palette("#e0ac7e", "#3b2619", "#d07a2c", "#3e4a6b", "#4a3326", "#f0c040"), HairStyle.Short, WeaponKind.Axe)),
        new(1, "Hugh", SurvivorKind.HughSanders, new(Proportions.Survivor with { Size = 1.06f, TorsoWidth = 0.5f, Limb = 0.18f, Head = 0.19f },
            new Palette("#8d5a3c", "#1e1a1a", "#2e2e3a", "#5a5f73", "#22212a", "#d94f4f"), HairStyle.Buzz, WeaponKind.Sledgehammer)),
        new(2, "Draco", SurvivorKind.Melee, new(Proportions.Survivor with { TorsoWidth = 0.34f, Limb = 0.13f, Thigh = 0.45f, Shin = 0.42f, Torso = 0.5f },
            new Palette("#f0c8a0", "#d9d2c0", "#e8e4d8", "#2b2d42", "#1f1d2b", "#c0392b"), HairStyle.Ponytail, WeaponKind.Rapier)),
        new(3, "Stella", SurvivorKind.Revolver, new(Proportions.Survivor with { TorsoWidth = 0.36f, Limb = 0.135f, Head = 0.19f },
            new Palette("#f2c9a5", "#b0432a", "#8b5a2b", "#394a6e", "#3b2a22", "#6b4226"), HairStyle.Short, WeaponKind.Revolver) { Features = Feature.Hat }),
        new(4, "Caroline", SurvivorKind.ShotGun, new(Proportions.Survivor with { TorsoWidth = 0.37f, Limb = 0.135f, Head = 0.19f },
            new Palette("#e8b896", "#e0b84a", "#5f7a3a", "#4a3f35", "#2f2a24", "#c9a227"), HairStyle.Ponytail, WeaponKind.Shotgun)),
        new(5, "Casey", SurvivorKind.Melee, new(Proportions.Survivor with { TorsoWidth = 0.44f, Limb = 0.16f },
            new Palette("#e8b896", "#d8ae40", "#a83a32", "#3d4a5c", "#3a2c22", "#f2e2c0"), HairStyle.Spiky, WeaponKind.Shovel)),
        new(6, "March", SurvivorKind.March, new(Proportions.Survivor with { TorsoWidth = 0.46f, Limb = 0.17f },
            new Palette("#c68a5e", "#2a2020", "#3a2d2a", "#2f3240", "#1c1a22", "#c0392b"), HairStyle.Bald, WeaponKind.Smg)
            { Features = Feature.Motorbike, SecondWeapon = WeaponKind.Machete, PlainWeapons = true }),
        new(7, "Adira", SurvivorKind.Range, new(Proportions.Survivor with { TorsoWidth = 0.36f, Limb = 0.135f, Head = 0.19f },
            new Palette("#b07850", "#1d1822", "#2f7a7a", "#3a3340", "#262230", "#9ad0c2"), HairStyle.Long, WeaponKind.Rifle)),
    ];
}
