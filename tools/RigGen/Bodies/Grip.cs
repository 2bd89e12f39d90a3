namespace LastBasement.Tools.RigGen.Bodies;

/// <summary>
/// How a figure holds its weapon at rest, as limb angles in degrees away from hanging straight down
/// (counter-clockwise, so positive swings a limb forward for a figure facing right), plus the weapon's angle on the hand.
/// </summary>
internal sealed record Grip(float ArmFront, float ForearmFront, float ArmBack, float ForearmBack, float Weapon, bool TwoHanded)
{
    public static Grip Empty { get; } = new(8f, 14f, -6f, 10f, 0f, false);

    /// <summary>Bare-handed reachers (zombies) hold their arms out, hands drooping.</summary>
    private static Grip Reaching { get; } = new(0f, 18f, 0f, 22f, 0f, false);

    public static Grip For(WeaponKind kind, bool reaching) => kind switch
    {
        WeaponKind.None or WeaponKind.Claws when reaching => Reaching,
        WeaponKind.Revolver or WeaponKind.Smg => new(22f, 44f, -4f, 16f, -12f, false),
        WeaponKind.Shotgun or WeaponKind.Rifle => new(30f, 52f, 48f, 40f, -8f, true),
        WeaponKind.Axe or WeaponKind.Machete => new(10f, 36f, -6f, 14f, 100f, false),
        WeaponKind.Rapier => new(14f, 40f, -10f, 20f, 80f, false),
        WeaponKind.Sledgehammer or WeaponKind.Shovel => new(26f, 62f, 40f, 58f, 108f, true),
        _ => Empty,
    };
}
