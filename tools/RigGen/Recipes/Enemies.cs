/*
 * Builds the fixed list of enemy recipes that RigCatalog searches by model id; each recipe's look
 * then goes to HumanoidBuilder and its kind, blows and pace to EnemyAnimations. Plain walkers come
 * from Walker, specials are written out in full, and Risen turns each entry of Survivors.All into
 * a further zombie. All three routes pass the look through Infected, which turns the body to face
 * left and marks it infected. A model id in the enemy table with no recipe here stops the
 * generator.
 */
using LastBasement.Tools.RigGen.Art;
using LastBasement.Tools.RigGen.Bodies;

namespace LastBasement.Tools.RigGen.Recipes;

/// <summary>The enemies by model id: the common walkers, the five specials, and the risen form of every survivor.</summary>
internal static class Enemies
{
    /// <summary>The zombie form of survivor s is model 100 + s.</summary>
    public const int InfectedBase = 100;

    /// <summary>
    /// Skin colour of the Brute, passed in the same first palette position as Palette.InfectedSkin
    /// for the Walker and Runner.
    /// </summary>
    private const string Rotten = "#7f9a6e";

    /// <summary>
    /// Built once, when the class is first used, and it reads Survivors.All while doing so;
    /// Survivors must not read this list in turn, or one side would see null. Ids must stay
    /// distinct, because the lookup takes the first match and a later duplicate would be ignored.
    /// The walkers use 0 to 6, the specials start at 20000, and the survivors' ids 0 to 7 become
    /// 100 to 107, so a survivor id of 19900 or more could run into the specials.
    /// </summary>
    public static IReadOnlyList<EnemyRecipe> All { get; } =
    [
        Walker(0, "Walker", Proportions.Shambler, new Palette(Palette.InfectedSkin, "#4a3b2c", "#7d7f86", "#5b4a3a", "#3a2f28", "#000000"), HairStyle.Short),
        Walker(1, "Runner", Proportions.Shambler with { Hunch = 26f, Limb = 0.12f, TorsoWidth = 0.32f },
            new Palette(Palette.InfectedSkin, "#2a2a2a", "#a04a3c", "#3c4660", "#2a2630", "#000000"), HairStyle.Buzz) with { WalkPeriod = 0.75f },
        Walker(2, "Brute", Proportions.Shambler with { Size = 1.28f, TorsoWidth = 0.52f, Limb = 0.18f, Head = 0.18f, Hunch = 22f },
            new Palette(Rotten, "#2a2a2a", "#4f5d73", "#3b3a40", "#2a2630", "#000000"), HairStyle.Bald) with { Blows = ["attack", "attack_2"], WalkPeriod = 1.3f },
        Walker(3, "Rotter", Proportions.Shambler with { Hunch = 24f },
            new Palette("#7a8f62", "#5a4a3a", "#c9c2ad", "#43557a", "#3a2f28", "#000000"), HairStyle.Bald),
        Walker(6, "Ghoul", Proportions.Shambler with { Hunch = 30f, Limb = 0.12f, Thigh = 0.46f, Shin = 0.44f },
            new Palette("#9fb7a8", "#1a1a22", "#2b2a35", "#22212b", "#17161d", "#000000"), HairStyle.Spiky) with { WalkPeriod = 0.85f },
        new(20000, "Famish", EnemyKind.Famish, Infected(new(Proportions.Shambler with
            {
                Thigh = 0.52f, Shin = 0.5f, UpperArm = 0.42f, Forearm = 0.42f, Limb = 0.085f, TorsoWidth = 0.25f, Torso = 0.5f, Head = 0.17f, Hunch = 36f,
            },
            new Palette("#a3b39a", "#2a2a2a", "#6a6470", "#4a4450", "#2a2630", "#000000"), HairStyle.Bald, WeaponKind.Claws))) { WalkPeriod = 0.9f },
        new(20001, "Witch", EnemyKind.Witch, Infected(new(Proportions.Shambler with { Hunch = 28f, TorsoWidth = 0.3f, Limb = 0.1f, Reach = 55f },
            new Palette("#b8c7ad", "#e6e6e0", "#d8d2cc", "#bdb4ad", "#6a6470", "#000000"), HairStyle.Wild, WeaponKind.Claws))),
        new(20002, "Boomer", EnemyKind.Boomer, Infected(new(Proportions.Shambler with { Size = 1.15f, TorsoWidth = 0.48f, Thigh = 0.34f, Shin = 0.32f, Limb = 0.16f, Reach = 40f },
            new Palette("#9cb05e", "#3a3a2a", "#b9c07a", "#5a5040", "#3a2f28", "#000000"), HairStyle.Bald, WeaponKind.None) { Features = Feature.Bloated })) { WalkPeriod = 1.4f },
        new(20003, "Devourer", EnemyKind.Devourer, Infected(new(Proportions.Shambler with
            {
                Size = 1.65f, TorsoWidth = 0.56f, Torso = 0.58f, Limb = 0.2f, Head = 0.24f, Hunch = 24f, Reach = 60f,
            },
            new Palette("#6f8a5a", "#2a2a2a", "#4a3f4f", "#3a3440", "#2a2630", "#000000"), HairStyle.Bald, WeaponKind.None) { Features = Feature.Maw }))
            { WalkPeriod = 1.6f },
        new(20004, "Parasite", EnemyKind.Parasite, Infected(new(Proportions.Shambler with { Size = 0.85f, Hunch = 32f, Limb = 0.11f, TorsoWidth = 0.3f },
            new Palette("#a8b896", "#2a2a2a", "#7a3f5f", "#4a3a4a", "#2a2630", "#000000"), HairStyle.Bald, WeaponKind.None) { Features = Feature.Tendrils })),
        .. Survivors.All.Select(Risen),
    ];

    /// <summary>A survivor's risen body: the same clothes and hair, green-grey skin, hunched and empty-handed.</summary>
    private static EnemyRecipe Risen(SurvivorRecipe survivor) =>
        new(InfectedBase + survivor.ModelId, "Infected " + survivor.Name, EnemyKind.Zombie, Infected(survivor.Look with
        {
            Build = survivor.Look.Build with { Hunch = Proportions.Shambler.Hunch, Reach = Proportions.Shambler.Reach },
            Colors = survivor.Look.Colors.Infected(),
            Weapon = WeaponKind.None,
            SecondWeapon = WeaponKind.None,
            Features = Feature.None,
            PlainWeapons = false,
        }));

    /// <summary>
    /// Covers what the common zombies share: the Zombie kind and empty hands. Pace and blows are
    /// not parameters, so an entry that differs changes the returned record using "with", as the
    /// Brute does for its two blows.
    /// </summary>
    private static EnemyRecipe Walker(int id, string name, Proportions build, Palette colors, HairStyle hair) =>
        new(id, name, EnemyKind.Zombie, Infected(new HumanoidLook(build, colors, hair, WeaponKind.None)));

    /// <summary>
    /// Adds the Infected flag with OR, so marks set beforehand, such as the Boomer's Bloated,
    /// survive. Risen clears the survivor's features first, so Stella's hat is dropped and only
    /// Infected remains.
    /// </summary>
    private static HumanoidLook Infected(HumanoidLook look) => look with { FacingLeft = true, Features = look.Features | Feature.Infected };
}
