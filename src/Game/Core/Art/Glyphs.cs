/*
 * Draws the icons' symbols as layered shapes in fixed coordinates, with y pointing down. A glyph
 * method asks pen.At for a local pen and draws through it from back to front, so later shapes
 * cover earlier ones and the order of the statements is part of the picture. Size and tilt come
 * only from the frame, and the pen passed in may itself be a local one, as when Insignia calls
 * Shield. Circle, Rect, Arc and Polar compute points and draw nothing.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Core.Art;

/// <summary>
/// The designed glyphs the icons are built from, each drawn in a ±50 frame of <paramref name="size"/> units at a
/// centre: flat shapes, bold ink outlines, one highlight.
/// </summary>
internal static class Glyphs
{
    /// <summary>
    /// Partly transparent, so a highlight tints the colour under it and must be drawn after that
    /// shape.
    /// </summary>
    private static readonly Color Shine = Color.White.WithAlpha(150);

    /// <summary>
    /// The dark disc has the face's radius but sits 4 units lower, so only a crescent of it shows
    /// below the face and reads as the coin's thickness.
    /// </summary>
    public static void Coin(Pen pen, Vector2 centre, float size)
    {
        var g = pen.At(centre, size);
        g.Ink(RasterShape.Circle(P(0, 4), 42), ArtPalette.GoldDark);
        g.Ink(RasterShape.Circle(P(0, 0), 42), g.Radial(P(-12, -14), 50, ArtPalette.LampCore, ArtPalette.Gold));
        g.Stroke(RasterShape.Circle(P(0, 0), 31), ArtPalette.GoldDark, 2.5f);
        g.Ink(Star(P(0, 0), 20, 9, 5), ArtPalette.Gold, 2.5f);
        g.Line(Shine, 4f, P(-24, -14), P(-14, -26));
    }

    /// <summary>
    /// The crease and the two slanted lines reuse corners of the outline and of the pale top facet,
    /// so moving one of those corners means moving the lines with it.
    /// </summary>
    public static void Gem(Pen pen, Vector2 centre, float size, Color light, Color deep)
    {
        var g = pen.At(centre, size);
        Vector2[] outline = [P(-26, -30), P(26, -30), P(44, -8), P(0, 42), P(-44, -8)];
        g.Ink(RasterShape.Polygon(outline), g.Linear(P(0, -30), P(0, 42), light, deep));
        g.Fill(Poly(P(-26, -30), P(26, -30), P(16, -8), P(-16, -8)), ArtPalette.Lighten(light, 0.45f));
        g.Line(ArtPalette.Ink, 2.5f, P(-44, -8), P(44, -8));
        g.Line(ArtPalette.Ink, 2.5f, P(-16, -8), P(0, 42), P(16, -8));
        g.Line(Shine, 4f, P(-30, -14), P(-20, -24));
        g.Ink(Star(P(30, -32), 10, 4, 4), ArtPalette.LampCore, 2f);
    }

    public static void FuelCan(Pen pen, Vector2 centre, float size)
    {
        var g = pen.At(centre, size);
        var red = Color.FromHex("#D9463B");
        g.Ink(Poly(P(14, -34), P(30, -46), P(38, -38), P(24, -26)), ArtPalette.Steel);
        g.Ink(RasterShape.RoundedBox(P(0, 6), P(64, 78), 10), g.Linear(P(-32, 0), P(32, 0), Color.FromHex("#F06A4E"), Color.FromHex("#A52F2A")));
        g.Ink(RasterShape.RoundedBox(P(-12, -38), P(30, 12), 5), ArtPalette.Darken(red, 0.3f));
        g.Line(ArtPalette.Darken(red, 0.45f), 4f, P(-18, -10), P(18, 26));
        g.Line(ArtPalette.Darken(red, 0.45f), 4f, P(18, -10), P(-18, 26));
        // The transparent fill leaves the crossed bars visible, so this call adds only the outline
        // of a panel around them.
        g.Ink(RasterShape.RoundedBox(P(0, 8), P(40, 46), 4), Color.Transparent, 3f);
        g.Line(Shine, 4f, P(-24, -18), P(-24, 30));
    }

    public static void Flask(Pen pen, Vector2 centre, float size, Color liquid)
    {
        var g = pen.At(centre, size);
        g.Ink(RasterShape.RoundedBox(P(0, -26), P(24, 34), 4), ArtPalette.Paper);
        g.Ink(RasterShape.Circle(P(0, 16), 32), ArtPalette.Paper);
        g.Fill(RasterShape.Circle(P(0, 20), 24), g.Linear(P(0, 0), P(0, 44), ArtPalette.Lighten(liquid, 0.3f), ArtPalette.Darken(liquid, 0.25f)));
        // Draws the bulb's outline again over the liquid, whose lowest point, 20 + 24 = 44, comes
        // within 4 units of the bulb's at 48.
        g.Stroke(RasterShape.Circle(P(0, 16), 32), ArtPalette.Ink, OutlineWidth);
        g.Ink(RasterShape.RoundedBox(P(0, -44), P(32, 10), 4), ArtPalette.Steel);
        g.Fill(RasterShape.Circle(P(-8, 22), 5), ArtPalette.Lighten(liquid, 0.6f));
        g.Fill(RasterShape.Circle(P(9, 12), 3.5f), ArtPalette.Lighten(liquid, 0.6f));
        g.Line(Shine, 4f, P(-20, 6), P(-14, -2));
    }

    public static void Gear(Pen pen, Vector2 centre, float size, Color metal, int teeth = 8)
    {
        var g = pen.At(centre, size);
        var outline = new Vector2[teeth * 4];
        for (var i = 0; i < teeth; i++)
        {
            var a = MathF.Tau * i / teeth;
            var step = MathF.Tau / teeth;
            // Offsets are shares of one tooth's step. With 8 teeth the step is 45 degrees: a tooth
            // spans 28.8 degrees at its root and 16.2 at its tip, leaving a gap of 16.2 before the
            // next. The four points must stay in rising angle or the contour would cross itself.
            outline[i * 4] = Polar(34, a - step * 0.32f);
            outline[i * 4 + 1] = Polar(45, a - step * 0.18f);
            outline[i * 4 + 2] = Polar(45, a + step * 0.18f);
            outline[i * 4 + 3] = Polar(34, a + step * 0.32f);
        }
        var hole = Circle(14, 24);
        // Both contours run in the same direction, so a non-zero winding rule would fill the
        // centre; even-odd is what leaves the hole of radius 14 open.
        var body = RasterShape.Path([outline, hole], FillRule.EvenOdd);
        g.Ink(body, g.Radial(P(-12, -12), 60, ArtPalette.Lighten(metal, 0.4f), metal));
        g.Stroke(RasterShape.Circle(P(0, 0), 24), ArtPalette.Darken(metal, 0.35f), 2.5f);
    }

    /// <summary>
    /// The ribbon's strips cross on the way down, the darker one on top, and the disc is drawn last
    /// to cover their ends at y -4.
    /// </summary>
    public static void Medal(Pen pen, Vector2 centre, float size, Color metal, Color ribbon)
    {
        var g = pen.At(centre, size);
        g.Ink(Poly(P(-24, -46), P(-4, -46), P(10, -4), P(-10, -4)), ribbon);
        g.Ink(Poly(P(24, -46), P(4, -46), P(-10, -4), P(10, -4)), ArtPalette.Darken(ribbon, 0.25f));
        g.Ink(RasterShape.Circle(P(0, 14), 30), g.Radial(P(-10, 4), 40, ArtPalette.Lighten(metal, 0.5f), metal));
        g.Ink(Star(P(0, 14), 17, 7.5f, 5), ArtPalette.Lighten(metal, 0.25f), 2.5f);
    }

    public static void Insignia(Pen pen, Vector2 centre, float size, Color metal)
    {
        var g = pen.At(centre, size);
        // A size of 100 maps the shield's ±50 frame one to one onto the frame already set up here,
        // so the chevrons below share its coordinates.
        Shield(g, P(0, 0), 100, ArtPalette.Darken(Color.FromHex("#3D5A80"), 0.1f));
        for (var i = 0; i < 3; i++)
        {
            var y = -16 + i * 14;
            g.InkLine(metal, 6f, P(-20, y), P(0, y + 10), P(20, y));
        }
    }

    public static void Blueprint(Pen pen, Vector2 centre, float size)
    {
        var g = pen.At(centre, size);
        var paper = Color.FromHex("#3C7BC4");
        g.Ink(RasterShape.RoundedBox(P(4, 4), P(78, 70), 6), ArtPalette.Darken(paper, 0.3f));
        g.Ink(RasterShape.RoundedBox(P(0, 0), P(78, 70), 6), paper);
        var grid = ArtPalette.Lighten(paper, 0.35f).WithAlpha(150);
        // Gives five lines each way, at x -28 to 28 and y -24 to 24, which stop 5 units short of
        // the sheet's edges.
        for (var x = -28; x <= 28; x += 14)
        {
            g.Line(grid, 1.2f, P(x, -30), P(x, 30));
        }
        for (var y = -24; y <= 24; y += 12)
        {
            g.Line(grid, 1.2f, P(-34, y), P(34, y));
        }
        g.Stroke(RasterShape.Circle(P(0, 0), 18), ArtPalette.Paper, 3f);
        g.Stroke(RasterShape.Circle(P(0, 0), 7), ArtPalette.Paper, 2.5f);
        g.Line(ArtPalette.Paper, 2.5f, P(-30, 22), P(-10, 22));
        g.Ink(Poly(P(22, -44), P(34, -44), P(34, -24)), ArtPalette.Paper, 2f);
    }

    public static void Skull(Pen pen, Vector2 centre, float size, Color bone)
    {
        var g = pen.At(centre, size);
        g.Ink(RasterShape.RoundedBox(P(0, 22), P(44, 30), 8), bone);
        g.Ink(RasterShape.Circle(P(0, -6), 38), bone);
        g.Fill(RasterShape.Box(P(0, 20), P(40, 14)), bone);
        g.Fill(RasterShape.Circle(P(-15, -2), 11), ArtPalette.Ink);
        g.Fill(RasterShape.Circle(P(15, -2), 11), ArtPalette.Ink);
        g.Fill(Poly(P(0, 12), P(-6, 22), P(6, 22)), ArtPalette.Ink);
        foreach (var x in new[] { -12f, 0f, 12f })
        {
            g.Line(ArtPalette.Ink, 3f, P(x, 28), P(x, 37));
        }
        g.Line(Shine, 4f, P(-24, -26), P(-14, -34));
    }

    public static void StarBadge(Pen pen, Vector2 centre, float size, Color color) =>
        pen.At(centre, size).Ink(Star(P(0, 2), 46, 20, 5), color);

    public static void Bomb(Pen pen, Vector2 centre, float size)
    {
        var g = pen.At(centre, size);
        g.Ink(Poly(P(-10, -28), P(-22, -46), P(22, -46), P(10, -28)), ArtPalette.Blood);
        g.Ink(RasterShape.Capsule(P(0, 6), P(44, 74)), g.Radial(P(-10, -8), 50, Color.FromHex("#6B6F86"), Color.FromHex("#2B2D42")));
        g.Ink(RasterShape.Box(P(0, 40), P(30, 8)), ArtPalette.Steel);
        g.Line(Shine, 4f, P(-12, -8), P(-12, 14));
        g.Line(ArtPalette.Lamp, 3f, P(16, 40), P(24, 48));
        g.Ink(Star(P(0, -40), 10, 4, 6), ArtPalette.Lamp, 2f);
    }

    public static void Barricade(Pen pen, Vector2 centre, float size)
    {
        var g = pen.At(centre, size);
        g.Ink(RasterShape.Box(P(-28, 20), P(8, 50)), ArtPalette.Steel);
        g.Ink(RasterShape.Box(P(28, 20), P(8, 50)), ArtPalette.Steel);
        foreach (var y in new[] { -12f, 14f })
        {
            g.Ink(RasterShape.RoundedBox(P(0, y), P(92, 20), 3), ArtPalette.Paper);
            // Stripes start at x -36, -16, 4 and 24. One more, at 44, would reach 54 and pass the
            // board's end at 46, so the limit must stay below 44.
            for (var x = -36; x <= 30; x += 20)
            {
                g.Fill(Poly(P(x, y - 8), P(x + 10, y - 8), P(x + 2, y + 8), P(x - 8, y + 8)), ArtPalette.Blood);
            }
            g.Stroke(RasterShape.RoundedBox(P(0, y), P(92, 20), 3), ArtPalette.Ink, OutlineWidth);
        }
        g.Ink(RasterShape.Circle(P(-30, -30), 7), ArtPalette.Lamp);
        g.Ink(RasterShape.Circle(P(30, -30), 7), ArtPalette.Lamp);
    }

    /// <summary>
    /// Laid out flat along x with the needle to the right; the tilt comes only from the frame's
    /// rotation, so coordinates here ignore it.
    /// </summary>
    public static void Syringe(Pen pen, Vector2 centre, float size, float degrees = -40f)
    {
        var g = pen.At(centre, size, degrees);
        g.Line(ArtPalette.Steel, 3f, P(34, 0), P(50, 0));
        g.Ink(RasterShape.RoundedBox(P(0, 0), P(62, 22), 4), ArtPalette.Paper);
        g.Fill(RasterShape.Box(P(8, 0), P(40, 14)), ArtPalette.Infected);
        g.Stroke(RasterShape.RoundedBox(P(0, 0), P(62, 22), 4), ArtPalette.Ink, OutlineWidth);
        g.Ink(RasterShape.Box(P(-36, 0), P(10, 16)), ArtPalette.Steel);
        g.Ink(RasterShape.Box(P(-46, 0), P(6, 30)), ArtPalette.Steel);
        foreach (var x in new[] { -4f, 8f, 20f })
        {
            g.Line(ArtPalette.Ink, 2f, P(x, -11), P(x, -4));
        }
    }

    public static void Drop(Pen pen, Vector2 centre, float size, Color color)
    {
        var g = pen.At(centre, size);
        var outline = new List<Vector2> { P(0, -46) };
        // Seventeen points around (0, 14) go from -27 degrees on the right, through the bottom at
        // (0, 44) when i is 8, to 207 degrees on the left. The polygon then closes back to the
        // tip.
        for (var i = 0; i <= 16; i++)
        {
            var a = MathF.PI * (-0.15f + 1.3f * i / 16f);
            outline.Add(P(30 * MathF.Cos(a), 14 + 30 * MathF.Sin(a)));
        }
        g.Ink(RasterShape.Polygon(outline.ToArray()), g.Radial(P(-8, 6), 44, ArtPalette.Lighten(color, 0.35f), color));
        g.Line(Shine, 4f, P(-16, 8), P(-12, -4));
    }

    public static void Bolt(Pen pen, Vector2 centre, float size, Color color) =>
        pen.At(centre, size).Ink(Poly(P(8, -48), P(-26, 6), P(-2, 6), P(-10, 48), P(26, -8), P(2, -8), P(14, -48)), color);

    public static void Bus(Pen pen, Vector2 centre, float size)
    {
        var g = pen.At(centre, size);
        var yellow = Color.FromHex("#F2B632");
        g.Ink(RasterShape.RoundedBox(P(0, 0), P(96, 46), 9), g.Linear(P(0, -23), P(0, 23), ArtPalette.Lighten(yellow, 0.2f), Color.FromHex("#D8901E")));
        // Window centres are 18 apart, at x -34, -16, 2 and 20; the last window ends at 26.5,
        // short of the taller pane that begins at 32.
        for (var i = 0; i < 4; i++)
        {
            g.Ink(RasterShape.RoundedBox(P(-34 + i * 18, -8), P(13, 14), 2), Color.FromHex("#9FD3E6"), 2.5f);
        }
        g.Ink(RasterShape.RoundedBox(P(38, -4), P(12, 22), 2), Color.FromHex("#9FD3E6"), 2.5f);
        g.Line(ArtPalette.Ink, 3.5f, P(-46, 8), P(46, 8));
        g.Ink(RasterShape.Circle(P(-26, 23), 10), ArtPalette.Ink);
        g.Ink(RasterShape.Circle(P(26, 23), 10), ArtPalette.Ink);
        g.Fill(RasterShape.Circle(P(-26, 23), 4), ArtPalette.Steel);
        g.Fill(RasterShape.Circle(P(26, 23), 4), ArtPalette.Steel);
        g.Ink(RasterShape.Circle(P(46, 14), 4), ArtPalette.Lamp, 2f);
    }

    public static void Axe(Pen pen, Vector2 centre, float size, float degrees = 0f)
    {
        var g = pen.At(centre, size, degrees);
        g.Ink(RasterShape.Capsule(P(0, 6), P(10, 84)), Color.FromHex("#8A5A3B"));
        g.Ink(Poly(P(2, -40), P(30, -48), P(40, -30), P(34, -8), P(2, -16)), g.Linear(P(0, -40), P(40, -20), Color.FromHex("#C9CEDB"), ArtPalette.Steel));
        g.Line(Shine, 3f, P(34, -36), P(32, -16));
    }

    public static void Fist(Pen pen, Vector2 centre, float size, Color skin)
    {
        var g = pen.At(centre, size);
        g.Ink(RasterShape.RoundedBox(P(0, 26), P(34, 30), 6), ArtPalette.Darken(skin, 0.15f));
        g.Ink(RasterShape.RoundedBox(P(0, -2), P(62, 46), 14), skin);
        for (var i = 0; i < 3; i++)
        {
            g.Line(ArtPalette.Ink, 3f, P(-15 + i * 15, -24), P(-15 + i * 15, -8));
        }
        g.Ink(RasterShape.Capsule(P(-10, 14), P(40, 14)), skin, 3f);
        g.Line(Shine, 4f, P(-22, -16), P(-16, -20));
    }

    /// <summary>
    /// Each part covers the end of the one before: the blade stops at y 22 under the guard (20 to
    /// 28), and the grip starts at 27 over it.
    /// </summary>
    public static void Blade(Pen pen, Vector2 centre, float size, float degrees)
    {
        var g = pen.At(centre, size, degrees);
        g.Ink(Poly(P(-3, -50), P(3, -50), P(5, 22), P(-5, 22)), g.Linear(P(-5, 0), P(5, 0), Color.FromHex("#E4E8F0"), ArtPalette.Steel), 3f);
        g.Ink(RasterShape.Capsule(P(0, 24), P(34, 8)), ArtPalette.Gold, 3f);
        g.Ink(RasterShape.Capsule(P(0, 38), P(9, 22)), ArtPalette.Blood, 3f);
    }

    public static void Crosshair(Pen pen, Vector2 centre, float size, Color color)
    {
        var g = pen.At(centre, size);
        // The wide ink pass must finish before the coloured one begins, or a later part's ink
        // would cut across colour already laid. The extra OutlineWidth * 2 leaves one OutlineWidth
        // of ink on each side of a bar.
        foreach (var width in new[] { OutlineWidth * 2f + 5f, 5f })
        {
            var ink = width > 5f ? ArtPalette.Ink : color;
            g.Stroke(RasterShape.Circle(P(0, 0), 32 + width / 2f), ink, width);
            g.Line(ink, width, P(0, -46), P(0, -18));
            g.Line(ink, width, P(0, 46), P(0, 18));
            g.Line(ink, width, P(-46, 0), P(-18, 0));
            g.Line(ink, width, P(46, 0), P(18, 0));
        }
        g.Ink(RasterShape.Circle(P(0, 0), 6), ArtPalette.Blood, 2.5f);
    }

    public static void Swoosh(Pen pen, Vector2 centre, float size, Color color)
    {
        var g = pen.At(centre, size);
        var outer = Arc(P(0, 14), 44, 190, 350);
        // The inner arc runs backwards, right to left, so that joined to the outer one it makes a
        // single loop around the crescent; run the same way, the polygon would cross itself.
        // Angles from 180 to 360 lie above the centre, so the crescent's top is at 14 - 44 = -30.
        var inner = Arc(P(0, 24), 30, 345, 195);
        g.Ink(RasterShape.Polygon(outer.Concat(inner).ToArray()), g.Linear(P(-44, 0), P(44, 0), color.WithAlpha(60), color));
        foreach (var (y, length) in new[] { (28f, 18f), (38f, 26f), (48f, 14f) })
        {
            g.Line(color.WithAlpha(200), 3f, P(-40, y - 6), P(-40 + length, y - 6));
        }
        g.Ink(Poly(P(38, -18), P(50, -30), P(50, -4), P(40, 2)), ArtPalette.Steel, 3f);
    }

    public static void Flame(Pen pen, Vector2 centre, float size)
    {
        var g = pen.At(centre, size);
        Vector2[] outer = [P(0, -48), P(18, -20), P(14, -34), P(34, -6), P(36, 18), P(22, 40), P(0, 46), P(-22, 40), P(-36, 18), P(-30, -8), P(-20, 4), P(-16, -22)];
        g.Ink(RasterShape.Polygon(outer), g.Linear(P(0, -48), P(0, 46), Color.FromHex("#FFD166"), Color.FromHex("#E4572E")));
        g.Fill(Poly(P(0, -6), P(14, 14), P(14, 30), P(0, 38), P(-14, 30), P(-12, 12)), ArtPalette.LampCore);
    }

    public static void Burst(Pen pen, Vector2 centre, float size, Color color)
    {
        var g = pen.At(centre, size);
        g.Ink(Star(P(0, 0), 48, 26, 10, -72), color);
        g.Ink(Star(P(0, 0), 28, 15, 8, -45), ArtPalette.LampCore, 2.5f);
    }

    public static void Eye(Pen pen, Vector2 centre, float size, Color iris)
    {
        var g = pen.At(centre, size);
        // The upper lid runs left to right from about (-42.6, 0.2) over its top at 30 - 52 = -22,
        // and the lower one runs back right to left through y 22. Their ends nearly meet, so the
        // joined points form one loop.
        var lid = Arc(P(0, 30), 52, 215, 325).Concat(Arc(P(0, -30), 52, 35, 145)).ToArray();
        g.Ink(RasterShape.Polygon(lid), ArtPalette.Paper);
        g.Ink(RasterShape.Circle(P(0, 0), 15), iris, 3f);
        g.Fill(RasterShape.Circle(P(0, 0), 6), ArtPalette.Ink);
        g.Fill(RasterShape.Circle(P(-5, -5), 3), Color.White);
    }

    public static void Chevrons(Pen pen, Vector2 centre, float size, Color color, int count)
    {
        var g = pen.At(centre, size);
        // Centres the stack on y 0: a count of 3 puts rows at -18, 0 and 18, and a count of 0
        // draws nothing. A row covers y - 14 to y + 16, so 4 rows span -41 to 43 and 5 would pass
        // the ±50 frame.
        var top = -(count - 1) * 9f;
        for (var i = 0; i < count; i++)
        {
            var y = top + i * 18f;
            g.Ink(Poly(P(-34, y + 4), P(0, y - 14), P(34, y + 4), P(34, y + 16), P(0, y - 2), P(-34, y + 16)), color, 3f);
        }
    }

    public static void Shield(Pen pen, Vector2 centre, float size, Color color)
    {
        var g = pen.At(centre, size);
        var outline = new List<Vector2> { P(-38, -40), P(0, -48), P(38, -40), P(38, -6) };
        // The right side curves about the left edge's corner. With radius 76 = 2 * 38 the arc
        // begins exactly at (38, -6), already the last point in the list, so Skip(1) drops the
        // repeat. The next arc brings the left side back up to (-38, -6).
        outline.AddRange(Arc(P(-38, -6), 76, 0, 58).Skip(1));
        outline.AddRange(Arc(P(38, -6), 76, 122, 180).Skip(1));
        g.Ink(RasterShape.Polygon(outline.ToArray()), g.Linear(P(0, -48), P(0, 50), ArtPalette.Lighten(color, 0.25f), ArtPalette.Darken(color, 0.2f)));
    }

    /// <summary>
    /// The chimney comes before the roof, whose slope covers its foot, and the roof after the wall,
    /// overlapping the wall's top edge by 2 units.
    /// </summary>
    public static void House(Pen pen, Vector2 centre, float size, Color wall)
    {
        var g = pen.At(centre, size);
        g.Ink(RasterShape.Box(P(24, -28), P(10, 22)), ArtPalette.Darken(wall, 0.3f));
        g.Ink(RasterShape.Box(P(0, 18), P(68, 52)), wall);
        g.Ink(Poly(P(-44, -6), P(0, -44), P(44, -6)), ArtPalette.Blood);
        g.Ink(RasterShape.RoundedBox(P(-14, 28), P(16, 32), 3), ArtPalette.Darken(wall, 0.45f), 3f);
        g.Ink(RasterShape.Box(P(16, 12), P(18, 16)), ArtPalette.Lamp, 3f);
    }

    public static void Bullet(Pen pen, Vector2 centre, float size, float degrees)
    {
        var g = pen.At(centre, size, degrees);
        g.Ink(RasterShape.Box(P(0, 24), P(24, 40)), g.Linear(P(-12, 0), P(12, 0), ArtPalette.LampCore, ArtPalette.GoldDark));
        var tip = new List<Vector2> { P(-12, 4) };
        // Stretches the upper half circle to 3.4 times its height while its base stays at y 4, the
        // top of the case: the topmost point goes from y -8 to 4 - 12 * 3.4 = -36.8.
        tip.AddRange(Arc(P(0, 4), 12, 180, 360).Select(p => P(p.X, 4 + (p.Y - 4) * 3.4f)));
        g.Ink(RasterShape.Polygon(tip.ToArray()), Color.FromHex("#C47A3A"));
        g.Line(ArtPalette.Ink, 2.5f, P(-12, 36), P(12, 36));
    }

    public static void Compass(Pen pen, Vector2 centre, float size, Color color)
    {
        var g = pen.At(centre, size);
        g.Ink(RasterShape.Circle(P(0, 0), 42), ArtPalette.Paper);
        g.Stroke(RasterShape.Circle(P(0, 0), 34), color, 3f);
        g.Ink(Poly(P(0, -32), P(10, 0), P(0, 32), P(-10, 0)), ArtPalette.Steel, 2.5f);
        // Recolours the needle's upper half using the same three corners, so the needle's shape
        // has to be changed in both calls.
        g.Fill(Poly(P(0, -32), P(10, 0), P(-10, 0)), ArtPalette.Blood);
        g.Ink(RasterShape.Circle(P(0, 0), 4), ArtPalette.Gold, 2f);
    }

    public static void Crowd(Pen pen, Vector2 centre, float size, Color color)
    {
        var g = pen.At(centre, size);
        // The side figures come first so that the full-size one in the middle overlaps them. Scale
        // also selects the shade: below 1 the body is darkened.
        foreach (var (x, scale) in new[] { (-26f, 0.8f), (26f, 0.8f), (0f, 1f) })
        {
            var body = ArtPalette.Darken(color, scale < 1f ? 0.25f : 0f);
            g.Ink(RasterShape.RoundedBox(P(x, 28 - 4 * scale), P(36 * scale, 34 * scale), 14 * scale), body);
            g.Ink(RasterShape.Circle(P(x, -2 - 14 * scale), 15 * scale), ArtPalette.Paper);
        }
    }

    /// <summary>
    /// The lid hides the box's top edge, the ribbon then crosses both, and the bow goes on last
    /// with its knot over the loops.
    /// </summary>
    public static void Crate(Pen pen, Vector2 centre, float size, Color wood, Color ribbon)
    {
        var g = pen.At(centre, size);
        g.Ink(RasterShape.RoundedBox(P(0, 10), P(84, 64), 5), wood);
        g.Ink(RasterShape.RoundedBox(P(0, -26), P(92, 18), 4), ArtPalette.Lighten(wood, 0.15f));
        g.Ink(RasterShape.Box(P(0, 2), P(16, 92)), ribbon, 3f);
        g.Ink(RasterShape.Circle(P(-12, -40), 10), ribbon, 3f);
        g.Ink(RasterShape.Circle(P(12, -40), 10), ribbon, 3f);
        g.Ink(RasterShape.Circle(P(0, -36), 6), ArtPalette.Darken(ribbon, 0.2f), 3f);
    }

    public static void Ticket(Pen pen, Vector2 centre, float size, Color color)
    {
        var g = pen.At(centre, size, -12f);
        var card = RasterShape.Path([Rect(0, 0, 92, 56), Circle(8, 24, P(-46, 0)), Circle(8, 24, P(46, 0))], FillRule.EvenOdd);
        g.Ink(card, g.Linear(P(0, -28), P(0, 28), ArtPalette.Lighten(color, 0.3f), color));
        g.Line(ArtPalette.Ink.WithAlpha(160), 2f, P(-24, -22), P(-24, 22));
        g.Ink(Star(P(10, 0), 18, 8, 5), ArtPalette.Lamp, 2.5f);
    }

    /// <summary>A closed circle contour of <paramref name="segments"/> corners, wound clockwise on screen.</summary>
    public static Vector2[] Circle(float radius, int segments, Vector2 centre = default) =>
        Enumerable.Range(0, segments).Select(i => centre + Polar(radius, MathF.Tau * i / segments)).ToArray();

    /// <summary>
    /// Takes the centre, not a corner, and lists the corners clockwise on screen from the top left,
    /// the way Circle winds. The first corner is not repeated at the end.
    /// </summary>
    public static Vector2[] Rect(float x, float y, float width, float height) =>
        [P(x - width / 2f, y - height / 2f), P(x + width / 2f, y - height / 2f), P(x + width / 2f, y + height / 2f), P(x - width / 2f, y + height / 2f)];

    /// <summary>Points along a circular arc, from one angle to another in degrees (y down: 90 is straight down).</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps = 16)
    {
        // Both ends are included, so 16 steps give 17 points, and a target below the start walks
        // backwards, as Swoosh needs. At least 1 step is required, since 0 would divide by zero
        // and yield NaN.
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            yield return centre + Polar(radius, a);
        }
    }

    /// <summary>
    /// Takes radians. Because y points down, growing angles turn clockwise on screen: a radius of
    /// 45 at a quarter turn gives (0, 45), below the centre.
    /// </summary>
    private static Vector2 Polar(float radius, float angle) => radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
}
