/*
 * Paints role badges and group emblems onto a Pen by layering a backing shape and then glyphs
 * placed around its centre. Both methods turn a model id into one of four designs that repeat, so
 * ids 1 and 5 look alike. Only group emblems have an inactive look, which swaps their colours for
 * greyed ones and leaves out the glow.
 */
using LastBasement.Engine.Rendering;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Core.Art;

/// <summary>Role badges (discs) and group emblems (shields, drained to grey when inactive).</summary>
internal static class EmblemIcons
{
    /// <summary>
    /// Indexed like the cases in Group, so the order here pairs each colour with its glyph.
    /// </summary>
    private static readonly Color[] GroupColours =
    [
        Color.FromHex("#D07A2C"), Color.FromHex("#3D7EA6"), Color.FromHex("#A8574A"), Color.FromHex("#5F7A3A"),
    ];

    public static void Role(Pen pen, int modelId)
    {
        var c = pen.Centre;
        // Ids count from 1: 1 gives case 0 and 4 gives 3. Adding 4 makes id 0 wrap to 3 as well.
        switch ((modelId - 1 + 4) % 4)
        {
            case 0:
                Tiles.Disc(pen, Color.FromHex("#6FA8DC"), Color.FromHex("#1F3358"));
                Glyphs.Shield(pen, c + P(0, 1), 60, ArtPalette.Steel);
                break;
            case 1:
                Tiles.Disc(pen, Color.FromHex("#E07A4A"), Color.FromHex("#4A1420"));
                Glyphs.Blade(pen, c, 68, 40);
                Glyphs.Axe(pen, c + P(4, 0), 60, -35);
                break;
            case 2:
                Tiles.Disc(pen, Color.FromHex("#7FC46A"), Color.FromHex("#163224"));
                Glyphs.Crosshair(pen, c, 62, ArtPalette.Paper);
                break;
            default:
                Tiles.Disc(pen, Color.FromHex("#B07CE8"), Color.FromHex("#3A1F66"));
                Glyphs.Crowd(pen, c + P(0, 2), 62, ArtPalette.Lamp);
                break;
        }
    }

    public static void Group(Pen pen, int modelId, bool active)
    {
        var c = pen.Centre;
        // The second remainder keeps the index within the array for ids below 1: id 0 gives -1,
        // then 3.
        var colour = GroupColours[((modelId - 1) % GroupColours.Length + GroupColours.Length) % GroupColours.Length];
        var shade = active ? colour : ArtPalette.Greyed(colour);
        // Painted before the shield, so the light shows around it and not over it.
        if (active)
        {
            pen.Glow(c, 50, ArtPalette.Lamp.WithAlpha(120));
        }
        Glyphs.Shield(pen, c, 92, shade);
        var detail = active ? ArtPalette.Paper : ArtPalette.Greyed(ArtPalette.Paper);
        switch ((modelId - 1 + 4) % 4)
        {
            case 0:
                Glyphs.Fist(pen, c + P(0, -2), 46, active ? Color.FromHex("#E0AC7E") : detail);
                break;
            case 1:
                Glyphs.Bullet(pen, c + P(-9, -2), 44, -12);
                Glyphs.Bullet(pen, c + P(9, -2), 44, 12);
                break;
            case 2:
                Glyphs.House(pen, c + P(0, -2), 48, detail);
                break;
            default:
                Glyphs.Compass(pen, c + P(0, -2), 48, shade);
                break;
        }
    }
}
