/*
 * Paints one of six fixed pictures, picked by the model id. Each case works from back to front:
 * the tile, a glow in two of them, then the glyph, so a later call covers an earlier one.
 */
using LastBasement.Engine.Rendering;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Core.Art;

/// <summary>
/// Loadout icons, one theme per mechanic: the zombard's falling bomb, the dead end's barricade, the stimulant's
/// syringe, the sacrifice's blood drop, the overload's bolt, the school bus.
/// </summary>
internal static class LoadoutIcons
{
    public static void Paint(Pen pen, int modelId)
    {
        var c = pen.Centre;
        // The remainder makes ids repeat in sixes: 2, 8 and 14 all give the syringe. C# keeps the
        // dividend's sign, so 5 and negative remainders both reach the default, the bus.
        switch (modelId % 6)
        {
            case 0:
                Tiles.Rounded(pen, Color.FromHex("#E07A4A"), Color.FromHex("#3A1430"));
                // Y grows downward, so the glow sits 20 units below the bomb's own centre.
                pen.Glow(c + P(0, 22), 34, ArtPalette.Lamp.WithAlpha(150));
                Glyphs.Bomb(pen, c + P(0, 2), 74);
                break;
            case 1:
                Tiles.Rounded(pen, Color.FromHex("#8A7FB0"), Color.FromHex("#1F1838"));
                Glyphs.Barricade(pen, c + P(0, 4), 76);
                break;
            case 2:
                Tiles.Rounded(pen, Color.FromHex("#7FC46A"), Color.FromHex("#163224"));
                Glyphs.Syringe(pen, c, 84);
                break;
            case 3:
                Tiles.Rounded(pen, Color.FromHex("#E0607A"), Color.FromHex("#3E0F1A"));
                Glyphs.Drop(pen, c + P(0, 2), 72, ArtPalette.Blood);
                break;
            case 4:
                Tiles.Rounded(pen, Color.FromHex("#6FA8DC"), Color.FromHex("#1B1848"));
                pen.Glow(c, 40, ArtPalette.LampCore.WithAlpha(120));
                Glyphs.Bolt(pen, c, 78, ArtPalette.Lamp);
                break;
            default:
                Tiles.Rounded(pen, Color.FromHex("#F0A267"), Color.FromHex("#33205E"));
                Glyphs.Bus(pen, c + P(0, 6), 84);
                break;
        }
    }
}
