/*
 * Paints the card sprites in code, one table per kind of layer. Each public property reads a Lazy,
 * whose first use runs Table; Table calls the matching paint method once per index and turns the
 * canvas into a sprite. The paint methods receive that index as a tier, an evolve step or a
 * zero-based rank, and draw in design units rather than pixels. Later reads return the same list,
 * so all cards share the sprites.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using LastBasement.Game.Core.Art;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Shell.Widgets.Cards;

/// <summary>
/// The sprite tables every survivor card draws from: a back and a frame per rarity tier, a back and a decor per
/// evolve step (plainer to more ornate), and a shield badge per rank with its numeral. Drawn once and kept.
/// </summary>
public static class SurvivorCardSprites
{
    /// <summary>
    /// Width to height must stay 3 to 4, because the card drawings assume 75 by 100 design units:
    /// 240 / 320 = 0.75.
    /// </summary>
    public const int Width = 240;
    public const int Height = 320;
    public const int BadgeSize = 96;
    /// <summary>
    /// Step 0 counts as one of these, so the steps run from 0 to 4.
    /// </summary>
    public const int AwakenSteps = 5;
    /// <summary>
    /// The numerals stop at V; a larger count would repeat V on the extra badges.
    /// </summary>
    public const int Ranks = 5;

    private static readonly Lazy<IReadOnlyList<Sprite>> Backs = new(() => Table(CardTier.Count, "card_rarity_back", Width, Height, RarityBack));
    private static readonly Lazy<IReadOnlyList<Sprite>> Frames = new(() => Table(CardTier.Count, "card_rarity_frame", Width, Height, RarityFrame));
    private static readonly Lazy<IReadOnlyList<Sprite>> Awakens = new(() => Table(AwakenSteps, "card_awaken_back", Width, Height, AwakenBack));
    private static readonly Lazy<IReadOnlyList<Sprite>> Decors = new(() => Table(AwakenSteps, "card_awaken_decor", Width, Height, AwakenDecor));
    private static readonly Lazy<IReadOnlyList<Sprite>> Badges = new(() => Table(Ranks, "card_rank_badge", BadgeSize, BadgeSize, RankBadge));

    public static IReadOnlyList<Sprite> RarityBacks => Backs.Value;

    public static IReadOnlyList<Sprite> RarityFrames => Frames.Value;

    public static IReadOnlyList<Sprite> AwakenBacks => Awakens.Value;

    public static IReadOnlyList<Sprite> AwakenDecors => Decors.Value;

    public static IReadOnlyList<Sprite> RankBadges => Badges.Value;

    private static IReadOnlyList<Sprite> Table(int count, string name, int width, int height, Action<Pen, int> paint)
    {
        var canvas = new RasterCanvas(width, height);
        var sprites = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            // One canvas serves the whole table, so without this each sprite would also carry the
            // drawings of the ones before it.
            canvas.Clear(Color.Transparent);
            paint(new Pen(canvas), i);
            var key = $"{name}_{i}";
            sprites[i] = new Sprite(key, canvas.ToTexture(key));
        }
        return sprites;
    }

    // Design units: 100 to the height, so the card is 75 wide.
    private static Vector2 Middle => P(37.5f, 50f);

    private static void RarityBack(Pen pen, int tier)
    {
        var (light, deep) = ArtPalette.Rarity(tier);
        // The gradient runs from the top edge (y = 0) down to y = 100, from the slightly darkened
        // light colour to the deep one.
        pen.Fill(RasterShape.RoundedBox(Middle, P(73f, 98f), 6f), pen.Linear(P(0, 0), P(0, 100), ArtPalette.Darken(light, 0.1f), deep));
        pen.Glow(P(37.5f, 38f), 34f, ArtPalette.Lighten(light, 0.3f).WithAlpha(90));
    }

    private static void RarityFrame(Pen pen, int tier)
    {
        var (light, deep) = ArtPalette.Rarity(tier);
        pen.Stroke(RasterShape.RoundedBox(Middle, P(71f, 96f), 6f), ArtPalette.Ink, 5f);
        // Stroked after the dark outline, so the tier colour stays on top where the two meet.
        pen.Stroke(RasterShape.RoundedBox(Middle, P(67f, 92f), 5f), light, 2.2f);
        // Corner studs: one more lamp-lit stud per tier along the top edge.
        for (var i = 0; i <= tier; i++)
        {
            // Subtracting half the tier centres the row on 37.5: tier 1 puts studs at 34 and 41,
            // tier 2 at 30.5, 37.5 and 44.5.
            var x = 37.5f + (i - tier / 2f) * 7f;
            pen.Ink(RasterShape.Circle(P(x, 3.5f), 2.4f), ArtPalette.Lighten(light, 0.35f), 1.2f);
        }
        pen.Stroke(RasterShape.RoundedBox(P(37.5f, 96f), P(40f, 1.6f), 0.8f), deep, 1.5f);
    }

    private static void AwakenBack(Pen pen, int step)
    {
        // Soft diagonal light bands, one more per step.
        for (var i = 0; i < step; i++)
        {
            // Bands start 14 units apart and lean 20 units to the left on the way down. They also
            // brighten together: step 1 draws one at alpha 24, step 4 draws four at alpha 42, and
            // step 0 leaves the sprite transparent.
            var x = 10f + i * 14f;
            pen.Fill(Poly(P(x, 0), P(x + 6, 0), P(x - 14, 100), P(x - 20, 100)), Color.White.WithAlpha((byte)(18 + step * 6)));
        }
    }

    private static void AwakenDecor(Pen pen, int step)
    {
        if (step == 0)
        {
            return;
        }
        var metal = step >= 3 ? ArtPalette.Gold : ArtPalette.Steel;
        // Corner brackets, longer with each step; from step 4 a crest at the top.
        var arm = 6f + step * 3f;
        // Each entry is a corner and the directions that lead inward from it, so one line call
        // draws all four brackets. The arms measure 9 units at step 1 and 18 at step 4.
        foreach (var (x, y, sx, sy) in new[] { (3f, 3f, 1f, 1f), (72f, 3f, -1f, 1f), (3f, 97f, 1f, -1f), (72f, 97f, -1f, -1f) })
        {
            pen.InkLine(metal, 2.2f, P(x, y + sy * arm), P(x, y), P(x + sx * arm, y));
        }
        if (step >= 4)
        {
            pen.Ink(Star(P(37.5f, 6f), 5.5f, 2.4f, 5), ArtPalette.Gold, 1.2f);
        }
    }

    private static void RankBadge(Pen pen, int index)
    {
        // The index is the rank minus one: rank 1 is steel, ranks 2 and 3 share the middle colour,
        // and 4 and 5 are gold.
        var metal = index switch
        {
            0 => ArtPalette.Steel,
            1 or 2 => Color.FromHex("#C9864A"),
            _ => ArtPalette.Gold,
        };
        Glyphs.Shield(pen, P(50f, 50f), 92f, metal);
        Numeral(pen.At(P(50f, 46f), 40f), index + 1);
    }

    // Roman numerals from strokes: the badge shows I-V without a font.
    private static void Numeral(Pen pen, int value)
    {
        var glyphs = value switch
        {
            1 => "I",
            2 => "II",
            3 => "III",
            4 => "IV",
            _ => "V",
        };
        var step = 30f;
        // Centres the glyphs on x = 0: one sits at 0, two at -15 and 15, three at -30, 0 and 30.
        var left = -(glyphs.Length - 1) * step / 2f;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var x = left + i * step;
            var shape = glyphs[i] == 'I'
                ? RasterShape.Box(P(x, 0), P(11f, 70f))
                : Poly(P(x - 22, -35), P(x - 10, -35), P(x, 12), P(x + 10, -35), P(x + 22, -35), P(x + 6, 35), P(x - 6, 35));
            pen.Ink(shape, ArtPalette.Paper, 3f);
        }
    }
}
