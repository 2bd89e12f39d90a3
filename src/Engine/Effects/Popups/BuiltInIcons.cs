using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Effects.Popups;

/// <summary>
/// The icon sheet popups use unless their template names another: icons painted in code in the game's
/// flat style. Index 16 is the sword the melee-damage buff shows ("+&lt;sprite=16&gt;").
/// </summary>
public static class BuiltInIcons
{
    public const int Sword = 16;
    private const int Size = 64;
    private static readonly Color Ink = Color.FromHex("#0B0714");

    public static SpriteSheet Sheet { get; } = new SpriteSheet("Icons").Add(Sword, "sword", PaintSword());

    private static Sprite PaintSword()
    {
        var texture = new IconCanvas(Size)
            .Polygon(Color.FromHex("#E4E0EE"), new(32f, 5f), new(37.5f, 13f), new(37.5f, 40f), new(26.5f, 40f), new(26.5f, 13f))
            .Polygon(Color.FromHex("#A9A2C2"), new(32f, 9f), new(34f, 13f), new(34f, 39f), new(32f, 39f))
            .Polygon(Color.FromHex("#FFC46B"), new(17f, 40f), new(47f, 40f), new(47f, 46f), new(17f, 46f))
            .Polygon(Color.FromHex("#7A4A2E"), new(29f, 46f), new(35f, 46f), new(35f, 55f), new(29f, 55f))
            .Circle(new Vector2(32f, 58f), 4.5f, Color.FromHex("#FFC46B"))
            .Rotate(45f)
            .Paint("icon_sword", Ink, 3f);
        return new Sprite("sword", texture, pixelsPerUnit: Size);
    }
}
