using LastBasement.Tools.RigGen.Art;

namespace LastBasement.Tools.RigGen.Bodies;

/// <summary>Everything that makes one humanoid figure: build, colours, hair, weapon(s), facing and special features.</summary>
internal sealed record HumanoidLook(Proportions Build, Palette Colors, HairStyle Hair, WeaponKind Weapon)
{
    /// <summary>Enemies are drawn facing left, towards the survivors.</summary>
    public bool FacingLeft { get; init; }

    public Feature Features { get; init; }

    /// <summary>A weapon the figure switches to (shown by the animations that key it).</summary>
    public WeaponKind SecondWeapon { get; init; } = WeaponKind.None;

    /// <summary>Draw weapons as one shape (no separate tip) to keep the slot count down.</summary>
    public bool PlainWeapons { get; init; }

    public bool Has(Feature feature) => (Features & feature) == feature;
}
