using System.Numerics;
using LastBasement.Engine.Rendering;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Core.Art;

/// <summary>Item icons on a clear ground: the currencies, the materials, and a survivor's own head for a survivor item.</summary>
internal static class ItemIcons
{
    public const int Gold = 0;
    public const int Crystal = 1;
    public const int Fuel = 2;
    public const int Experience = 3;
    public const int LoadoutParts = 4;

    /// <summary>The item's glyph in a frame <paramref name="size"/> units wide at <paramref name="centre"/>.</summary>
    public static void Paint(Pen pen, Vector2 centre, float size, int modelId)
    {
        var g = pen.At(centre, size);
        var c = Vector2.Zero;
        switch (modelId)
        {
            case Gold:
                Glyphs.Coin(g, c + P(10, 8), 66);
                Glyphs.Coin(g, c + P(-12, -8), 72);
                break;
            case Crystal:
                Glyphs.Gem(g, c, 88, Color.FromHex("#C6A8FF"), Color.FromHex("#5B2FB0"));
                break;
            case Fuel:
                Glyphs.FuelCan(g, c + P(0, 2), 88);
                break;
            case Experience:
                Glyphs.Flask(g, c + P(0, 2), 86, Color.FromHex("#5AD1C7"));
                break;
            case LoadoutParts:
                Glyphs.Gear(g, c + P(12, 10), 58, ArtPalette.Steel, 7);
                Glyphs.Gear(g, c + P(-10, -10), 72, Color.FromHex("#C98A3A"));
                break;
            default:
                Material(g, modelId);
                break;
        }
    }

    /// <summary>Materials and unknown items: medals in a metal by tier, insignia, blueprints, else a star.</summary>
    private static void Material(Pen pen, int modelId)
    {
        var c = Vector2.Zero;
        switch (modelId % 3)
        {
            case 0 when modelId >= 100:
                Glyphs.Medal(pen, c, 90, Color.FromHex("#D08A4A"), Color.FromHex("#3D5A80"));
                break;
            case 1 when modelId >= 100:
                Glyphs.Insignia(pen, c, 86, ArtPalette.Gold);
                break;
            case 2 when modelId >= 100:
                Glyphs.Blueprint(pen, c, 90);
                break;
            default:
                Glyphs.StarBadge(pen, c, 84, ArtPalette.Lamp);
                break;
        }
    }
}
