/*
 * Maps each weapon kind to up to three shapes in the weapon bone's space, with the hand near the
 * origin. For picks the parts, and Gun or Blade adds the matching flash from a single distance
 * along +x. HumanoidBuilder registers body and tip as separate attachments and reads the flash of
 * the first weapon only. A null shape means that there is no such part.
 */
using LastBasement.Tools.RigGen.Art;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Bodies;

/// <summary>
/// A weapon drawn on the hand bone, pointing along +x: its body (grip, stock or handle), its tip (barrel, blade or head)
/// and the flash shown as it fires or swings (a muzzle flash for guns, a swoosh for blades).
/// </summary>
internal sealed record WeaponArt(Shape? Body, Shape? Tip, Shape? Flash)
{
    private const string Steel = "#8d93a6";
    private const string Gunmetal = "#3b3f52";
    private const string Wood = "#8a5a3b";
    private const string DarkWood = "#5e3b28";
    private const string Silver = "#c9cfdc";
    private const string BladeSteel = "#d7dce6";
    private const string Bone = "#e6dcc0";
    private const string FlashFill = "#ffd36b";
    /// <summary>
    /// Carries an alpha in its last two digits (0x99 is 153 of 255, or 60 %). Tone.Mix and
    /// Tone.Shade read only the first six and would drop it.
    /// </summary>
    private const string SwooshFill = "#fff4d699";

    /// <summary>
    /// Distances passed to Gun must follow the barrel: the revolver's is centred at 0.16 and 0.4
    /// wide, so it ends at 0.36 and passes 0.37. None falls through to three nulls, which callers
    /// detect by the missing body.
    /// </summary>
    public static WeaponArt For(WeaponKind kind) => kind switch
    {
        WeaponKind.Revolver => Gun(Shapes.Box(0.1f, 0.2f, DarkWood, -0.01f, -0.07f, 0.03f, -18f), Shapes.Box(0.4f, 0.08f, Silver, 0.16f, 0.04f, 0.02f), 0.37f),
        WeaponKind.Smg => Gun(Shapes.Box(0.32f, 0.1f, Gunmetal, 0.08f, 0.02f, 0.02f), Shapes.Box(0.06f, 0.17f, Steel, 0.1f, -0.08f, 0.02f, 8f), 0.26f),
        WeaponKind.Shotgun => Gun(Stock(Wood, 0.36f), Shapes.Box(0.56f, 0.07f, Gunmetal, 0.3f, 0.04f, 0.02f), 0.59f),
        WeaponKind.Rifle => Gun(Stock(DarkWood, 0.4f), Shapes.Box(0.78f, 0.05f, Gunmetal, 0.42f, 0.04f, 0.02f), 0.82f),
        WeaponKind.Axe => Blade(Handle(0.56f, Wood), Shapes.Polygon(Steel, (0.36f, 0.02f), (0.36f, -0.07f), (0.44f, -0.21f), (0.56f, -0.19f), (0.54f, 0.02f)), 0.6f),
        WeaponKind.Machete => Blade(Handle(0.16f, DarkWood), Shapes.Polygon(BladeSteel, (0.12f, 0.03f), (0.12f, -0.04f), (0.5f, -0.09f), (0.62f, -0.02f), (0.56f, 0.04f)), 0.6f),
        WeaponKind.Rapier => Blade(Shapes.Box(0.05f, 0.2f, Silver, 0.05f, 0f, 0.02f), Shapes.Line(BladeSteel, 0.035f, (0.07f, 0f), (0.88f, 0f)), 0.85f),
        WeaponKind.Sledgehammer => Blade(Handle(0.72f, Wood), Shapes.Box(0.16f, 0.32f, Gunmetal, 0.68f, -0.02f, 0.03f), 0.76f),
        WeaponKind.Shovel => Blade(Handle(0.7f, Wood), Shapes.Polygon(Steel, (0.66f, 0.09f), (0.66f, -0.09f), (0.9f, -0.08f), (0.98f, 0f), (0.9f, 0.08f)), 0.95f),
        WeaponKind.Claws => new(Shapes.Star(Bone, 0.05f, 0f, (-90f, 0.06f), (-38f, 0.17f), (-20f, 0.1f), (0f, 0.19f), (20f, 0.1f), (38f, 0.17f), (90f, 0.06f), (135f, 0.06f), (180f, 0.06f), (225f, 0.06f)), null,
            Sweep(0.3f)),
        _ => new(null, null, null),
    };

    private static WeaponArt Gun(Shape body, Shape tip, float muzzle) => new(body, tip, Muzzle(muzzle + 0.06f, 0.03f));

    private static WeaponArt Blade(Shape body, Shape tip, float reach) => new(body, tip, Sweep(reach));

    /// <summary>
    /// Starts 0.06 behind the hand so that the fist closes around it. The axe's 0.56 therefore puts
    /// the far end's centre at 0.5, inside the blade.
    /// </summary>
    private static Shape Handle(float length, string fill) => Shapes.Limb(length, 0.05f, fill, -0.06f);

    private static Shape Stock(string fill, float back) =>
        Shapes.Polygon(fill, (-back, -0.08f), (-0.04f, -0.03f), (0.1f, -0.03f), (0.12f, 0.01f), (0.1f, 0.06f), (-back, 0.06f));

    /// <summary>
    /// A five-pointed burst, long points on even steps, stretched 1.3 times along the barrel. For
    /// the revolver x is 0.43, so it runs from about 0.41 to 0.65 and starts just beyond the
    /// barrel.
    /// </summary>
    private static Shape Muzzle(float x, float y)
    {
        var points = new (float X, float Y)[10];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.PI * 2f / points.Length;
            var r = i % 2 == 0 ? 0.13f : 0.055f;
            points[i] = (x + 0.05f + r * MathF.Cos(a) * 1.3f, y + r * MathF.Sin(a));
        }
        return Shapes.Polygon(FlashFill, points) with { Outline = Tone.Mix(FlashFill, "#ff6a3d", 0.6f), OutlineWidth = 0.02f };
    }

    /// <summary>The trail a swing leaves behind the weapon: a fan from the hand to the weapon's reach.</summary>
    private static Shape Sweep(float reach) =>
        Shapes.Plain(Shapes.Polygon(SwooshFill, [(0.05f, 0f), .. Shapes.Arc(0f, 0f, reach, 0f, 75f, 6)]));
}
