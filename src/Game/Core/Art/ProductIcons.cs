using RectangleF = System.Drawing.RectangleF;
using LastBasement.Engine.Rendering;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Core.Art;

/// <summary>
/// Shop product pictures on a card in the product's rarity: piles of the item that grow with the amount, a crate for a
/// pack, a ticket for a pass, the survivor for a survivor offer.
/// </summary>
internal static class ProductIcons
{
    private const int PackKind = 1;
    private const int PassKind = 2;
    private const int SurvivorKind = 3;

    /// <param name="survivorModelId">The offered survivor's model id, or -1.</param>
    public static void Paint(Pen pen, PortraitPainter portraits, int kind, int rarity, int itemModelId, int amount, int survivorModelId)
    {
        var (light, deep) = rarity switch
        {
            >= 3 => ArtPalette.Rarity(2),
            2 => ArtPalette.Rarity(1),
            _ => ArtPalette.Rarity(0),
        };
        Tiles.Rounded(pen, light, deep, 12f);
        var c = pen.Centre;
        pen.Glow(c + P(0, -6), 44, ArtPalette.Lamp.WithAlpha(120));
        switch (kind)
        {
            case PackKind:
                Glyphs.Crate(pen, c + P(0, 6), 70, Color.FromHex("#A8733F"), rarity >= 3 ? ArtPalette.Blood : Color.FromHex("#3D7EA6"));
                Glyphs.Coin(pen, c + P(-30, 30), 28);
                Glyphs.Gem(pen, c + P(30, 30), 28, Color.FromHex("#C6A8FF"), Color.FromHex("#5B2FB0"));
                break;
            case PassKind:
                Glyphs.Ticket(pen, c, 78, ArtPalette.Gold);
                break;
            case SurvivorKind when survivorModelId >= 0:
                var s = pen.Scale;
                portraits.DrawSurvivor(pen.Canvas, survivorModelId, Framing.Bust, new RectangleF(4f * s, 6f * s, (pen.Width - 8f) * s, 92f * s));
                Tiles.Trim(pen, 12f);
                pen.Ink(Star(P(pen.Width - 16, 16), 10, 4.5f, 5), ArtPalette.Lamp, 2.5f);
                break;
            default:
                Pile(pen, itemModelId, amount);
                break;
        }
    }

    /// <summary>One, three or six of the item, by how much the product gives.</summary>
    private static void Pile(Pen pen, int itemModelId, int amount)
    {
        var c = pen.Centre;
        (float X, float Y, float Size)[] spots = amount switch
        {
            >= 5000 => [(-22, 22, 42), (22, 22, 42), (0, 26, 42), (-12, 2, 44), (14, 2, 44), (0, -18, 48)],
            >= 1000 => [(-18, 16, 50), (18, 16, 50), (0, -8, 56)],
            _ => [(0, 2, 70)],
        };
        foreach (var (x, y, size) in spots)
        {
            var at = c + P(x, y);
            switch (itemModelId)
            {
                case ItemIcons.Gold:
                    Glyphs.Coin(pen, at, size);
                    break;
                case ItemIcons.Experience:
                    Glyphs.Flask(pen, at, size, Color.FromHex("#5AD1C7"));
                    break;
                default:
                    ItemIcons.Paint(pen, at, size, itemModelId);
                    break;
            }
        }
    }
}
