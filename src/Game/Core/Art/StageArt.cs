/*
 * Composes stage pictures from simple shapes, painting from the farthest layer to the nearest. A
 * badge is a disc with skulls laid out by level. A street scene draws sky, stars, moon, two rows
 * of buildings, road, lamps and figures, with one seeded random generator passed along, so the
 * order of the calls decides the picture as much as the numbers in them do.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Core.Art;

/// <summary>Difficulty badges (one to three skulls) and the small dusk street scenes behind each stage's details.</summary>
internal static class StageArt
{
    private static readonly (Color Light, Color Deep)[] DifficultyTones =
    [
        (Color.FromHex("#8BD35A"), Color.FromHex("#1F3A1E")),
        (Color.FromHex("#F0A267"), Color.FromHex("#4A2014")),
        (Color.FromHex("#E0485A"), Color.FromHex("#3E0F1A")),
    ];

    public static void Difficulty(Pen pen, int difficulty)
    {
        // Clamping keeps the table index valid: 0 is shown as level 1 and 7 as level 3, which the
        // default case draws.
        var level = Math.Clamp(difficulty, 1, 3);
        var (light, deep) = DifficultyTones[level - 1];
        Tiles.Disc(pen, light, deep);
        var c = pen.Centre;
        var bone = ArtPalette.Paper;
        switch (level)
        {
            case 1:
                Glyphs.Skull(pen, c + P(0, 2), 58, bone);
                break;
            case 2:
                Glyphs.Skull(pen, c + P(-15, 6), 44, bone);
                Glyphs.Skull(pen, c + P(15, 6), 44, bone);
                break;
            default:
                Glyphs.Skull(pen, c + P(-20, 12), 36, bone);
                Glyphs.Skull(pen, c + P(20, 12), 36, bone);
                // Drawn last so that the larger top skull overlaps the two below it.
                Glyphs.Skull(pen, c + P(0, -12), 42, bone);
                break;
        }
    }

    /// <summary>
    /// A street at dusk: the sky deepens and reddens as the stages go on, the skyline and lamps change with each
    /// stage, and more shambling silhouettes crowd the road.
    /// </summary>
    public static void StageDetail(Pen pen, int stageId)
    {
        // Seeding from the stage id gives a stage the same scene at each paint. Everything below
        // draws from this one sequence, so adding, removing or reordering a roll changes all that
        // is placed after it.
        var random = new Random(9173 + stageId * 7919);
        var w = pen.Width;
        // Stage 7 gives 0.5; from stage 14 on the sky stays at its reddest.
        var late = Math.Clamp(stageId / 14f, 0f, 1f);
        var horizon = Color.Lerp(ArtPalette.HorizonGlow, ArtPalette.Blood, late);
        // This paint is built without the pen's helper, which takes only two colours, so its end
        // points are in canvas pixels while the box is in design units.
        pen.Fill(RasterShape.Box(P(w / 2f, 50f), P(w, 100f)), RasterPaint.Linear(
            Vector2.Zero, new Vector2(0f, pen.Canvas.Height),
            new GradientStop(0f, ArtPalette.SkyTop), new GradientStop(0.45f, Color.Lerp(ArtPalette.SkyMiddle, ArtPalette.SkyTop, late * 0.4f)),
            new GradientStop(0.72f, Color.Lerp(ArtPalette.Horizon, horizon, 0.3f)), new GradientStop(0.8f, horizon)));
        for (var i = 0; i < 24; i++)
        {
            pen.Fill(RasterShape.Circle(P(random.NextSingle() * w, random.NextSingle() * 40f), 0.25f + random.NextSingle() * 0.45f), ArtPalette.LampCore.WithAlpha(200));
        }
        var moon = P(w * (0.15f + 0.7f * random.NextSingle()), 16f + random.NextSingle() * 10f);
        pen.Glow(moon, 16f, ArtPalette.LampCore.WithAlpha(90));
        pen.Ink(RasterShape.Circle(moon, 6f), ArtPalette.LampCore, 1.5f);
        Skyline(pen, random, 62f, 22f, ArtPalette.Skyline.WithAlpha(220), lit: false);
        Skyline(pen, random, 77f, 32f, Color.FromHex("#1A1030"), lit: true);
        pen.Fill(RasterShape.Box(P(w / 2f, 88f), P(w, 24f)), ArtPalette.Ground);
        pen.Line(ArtPalette.Horizon.WithAlpha(160), 0.8f, P(0, 76.4f), P(w, 76.4f));
        for (var x = 4f; x < w; x += 18f)
        {
            pen.Line(ArtPalette.Lamp.WithAlpha(70), 1.2f, P(x, 88f), P(x + 8f, 88f));
        }
        var lamps = 2 + random.Next(2);
        for (var i = 0; i < lamps; i++)
        {
            // Each lamp gets an equal slot and strays at most a fifth of it from the middle. With
            // two lamps on a width of 160, the first stands between 24 and 56.
            Lamp(pen, P(w * (i + 0.5f + (random.NextSingle() - 0.5f) * 0.4f) / lamps, 77f));
        }
        // Integer division adds a figure every three stages: stages 0 to 2 have one, stage 14 has
        // five. Unlike the sky, this count has no upper limit.
        var zombies = 1 + stageId / 3;
        for (var i = 0; i < zombies; i++)
        {
            Shambler(pen, P(w * (0.55f + 0.42f * random.NextSingle()), 83f + random.NextSingle() * 6f), 0.8f + random.NextSingle() * 0.3f);
        }
    }

    /// <summary>
    /// Lays buildings from left to right until the canvas width is passed, starting at -4 so that
    /// the first is cut by the edge. Each is at least 10 units wide, so the loop ends. The number
    /// of rolls used depends on the widths drawn and, when lit, on the windows.
    /// </summary>
    private static void Skyline(Pen pen, Random random, float ground, float tallest, Color colour, bool lit)
    {
        var x = -4f;
        while (x < pen.Width)
        {
            var width = 10f + random.NextSingle() * 14f;
            var height = 8f + random.NextSingle() * tallest;
            var top = ground - height;
            // The extra 4 units of height and the shift by 2 leave the top where it was and push
            // the base 4 units below the ground line. For the near row the road, painted later,
            // covers that part.
            pen.Fill(RasterShape.Box(P(x + width / 2f, ground - height / 2f + 2f), P(width, height + 4f)), colour);
            if (random.Next(3) == 0)
            {
                pen.Fill(Poly(P(x, top), P(x + width / 2f, top - 6f), P(x + width, top)), colour);
            }
            if (lit)
            {
                for (var wy = top + 3f; wy < ground - 4f; wy += 6f)
                {
                    // Windows keep clear of the walls: a building 20 wide has columns at 2.5, 7.5
                    // and 12.5, and about one window in four is lit.
                    for (var wx = x + 2.5f; wx < x + width - 3f; wx += 5f)
                    {
                        if (random.Next(4) == 0)
                        {
                            pen.Fill(RasterShape.Box(P(wx + 1f, wy + 1.2f), P(2f, 2.4f)), ArtPalette.Lamp.WithAlpha(210));
                        }
                    }
                }
            }
            x += width + random.NextSingle() * 3f;
        }
    }

    private static void Lamp(Pen pen, Vector2 foot)
    {
        var head = foot + P(0, -34f);
        pen.Glow(head + P(3f, 4f), 18f, ArtPalette.Lamp.WithAlpha(110));
        // The pool's radius of 15 is half the capsule's width, so the light fades to nothing just
        // at its ends.
        pen.Fill(RasterShape.Capsule(foot + P(3f, 9f), P(30f, 6f)), pen.Radial(foot + P(3f, 9f), 15f, ArtPalette.Lamp.WithAlpha(70), ArtPalette.Lamp.WithAlpha(0)));
        pen.Line(ArtPalette.Ink, 1.6f, foot, head, head + P(5f, 0f));
        pen.Ink(RasterShape.Circle(head + P(5f, 2f), 2.2f), ArtPalette.LampCore, 0.8f);
    }

    private static void Shambler(Pen pen, Vector2 foot, float scale)
    {
        var body = ArtPalette.Darken(ArtPalette.InfectedDark, 0.35f);
        // One unit of this frame is 0.2 * scale scene units. The far leg ends at y = 50, which is
        // 10 * scale below the frame's centre and so exactly level with the foot.
        var g = pen.At(foot + P(0, -10f * scale), 20f * scale);
        g.Fill(RasterShape.Capsule(P(0, 8), P(14, 40)).Rotated(8, P(0, 8)), body);
        g.Fill(RasterShape.Circle(P(4, -20), 10), body);
        // Line widths are measured in canvas units whatever the pen's frame, so they need the
        // scale applied by hand to thin out with a smaller figure.
        g.Line(body, 2.2f * scale, P(0, -6), P(-22, 0));
        g.Line(body, 2.2f * scale, P(0, -2), P(-20, 6));
        g.Line(body, 2.4f * scale, P(0, 24), P(-6, 50));
        g.Line(body, 2.4f * scale, P(2, 24), P(10, 50));
        g.Fill(RasterShape.Circle(P(0, -22), 2.5f), ArtPalette.Infected);
    }
}
