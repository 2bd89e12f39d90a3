using LastBasement.Engine.Rendering;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Core.Art;

/// <summary>Skill icons on a tile in their survivor's colour: a glyph of the skill, or rank chevrons for a rank skill.</summary>
internal static class SkillIcons
{
    /// <param name="tint">The survivor's jacket colour.</param>
    /// <param name="glyph">The skill's design slot: its id within its thousand (10006 and 11006 are slot 6).</param>
    public static void Paint(Pen pen, Color tint, Color skin, int glyph, bool rank)
    {
        var c = pen.Centre;
        Tiles.Rounded(pen, ArtPalette.Lighten(tint, 0.25f), ArtPalette.Darken(tint, 0.6f));
        if (rank)
        {
            Glyphs.Chevrons(pen, c + P(0, 4), 76, ArtPalette.Lamp, 3);
            return;
        }
        switch (glyph)
        {
            case 0:
                Glyphs.Axe(pen, c + P(-10, 2), 70, -30);
                Glyphs.Axe(pen, c + P(12, 2), 70, 25);
                break;
            case 1:
                Glyphs.Burst(pen, c + P(8, -8), 50, ArtPalette.Lamp);
                Glyphs.Fist(pen, c + P(-4, 6), 64, skin);
                break;
            case 2:
                Glyphs.Blade(pen, c, 84, 35);
                Glyphs.Blade(pen, c, 84, -35);
                break;
            case 3:
                Glyphs.Crosshair(pen, c, 78, ArtPalette.Paper);
                break;
            case 4:
                Glyphs.Swoosh(pen, c + P(0, 4), 84, ArtPalette.Paper);
                break;
            case 6:
                Glyphs.Flame(pen, c + P(0, 2), 74);
                break;
            case 7:
                Glyphs.Burst(pen, c, 82, Color.FromHex("#F28C38"));
                break;
            case 8:
                Glyphs.Eye(pen, c, 80, Color.FromHex("#9AD0C2"));
                break;
            default:
                Glyphs.StarBadge(pen, c, 70, ArtPalette.Lamp);
                break;
        }
    }
}
