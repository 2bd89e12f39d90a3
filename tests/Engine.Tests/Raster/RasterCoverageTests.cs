/*
 * Checks the rasteriser by measuring what it paints. Many of the tests draw a white shape on a
 * clear canvas through Filled, then use Area to compare the painted alpha with the area known from
 * geometry. Others probe single pixels on both sides of an edge; pixel (x, y) covers the square
 * from x to x + 1 and y to y + 1, so an edge on a whole number splits two pixels cleanly. The rest
 * cover outlines, transforms, blending, gradients and masks, and no canvas is shared between
 * tests.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;

namespace LastBasement.Engine.Tests.Raster;

public sealed class RasterCoverageTests
{
    private static readonly Color Ink = Color.FromHex("#1B1430");

    /// <summary>The painted area in pixels: the sum of alpha over the canvas.</summary>
    private static float Area(RasterCanvas canvas) => canvas.ToPixels().Sum(p => p.A / 255f);

    /// <summary>
    /// Draws in opaque white on a canvas that is never cleared to a colour, so a pixel's alpha
    /// equals its coverage and Area can sum it. Parts of the shape beyond the size by size square
    /// are cut off and do not count.
    /// </summary>
    private static RasterCanvas Filled(RasterShape shape, int size = 64)
    {
        var canvas = new RasterCanvas(size, size);
        canvas.Draw(shape, RasterStyle.Filled(Color.White));
        return canvas;
    }

    /// <summary>
    /// Here x and y are the top left corner, while Box wants the centre, hence the half size added
    /// below. The second row has fractional edges: 13.5 × 7.25 = 97.875. The third runs from -5 to
    /// 15 and is clipped to 0..15, so 15 × 15 = 225 remains.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 20f, 20f, 400f)]
    [InlineData(10.25f, 10.5f, 13.5f, 7.25f, 97.875f)]
    [InlineData(-5f, -5f, 20f, 20f, 225f)]
    public void Squares_cover_their_exact_area(float x, float y, float w, float h, float area)
    {
        var canvas = Filled(RasterShape.Box(new Vector2(x + w / 2f, y + h / 2f), new Vector2(w, h)));
        Assert.Equal(area, Area(canvas), 0.5f);
    }

    [Fact]
    public void A_square_on_pixel_borders_is_crisp()
    {
        // Centre 8 and size 8 span 4 to 12, so pixels 4 to 11 are full and 3 and 12 stay empty,
        // with no half-covered rim.
        var canvas = Filled(RasterShape.Box(new Vector2(8f, 8f), new Vector2(8f, 8f)), 16);
        Assert.Equal(255, canvas.GetPixel(4, 4).A);
        Assert.Equal(255, canvas.GetPixel(11, 11).A);
        Assert.Equal(0, canvas.GetPixel(3, 4).A);
        Assert.Equal(0, canvas.GetPixel(12, 11).A);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(12.3f)]
    [InlineData(28f)]
    public void Circles_cover_their_area_within_one_percent(float radius)
    {
        // The centre is off the pixel grid so that symmetry cannot hide an error. Even radius 28
        // fits: it reaches from 4.2 to 60.2 across and from 3.7 to 59.7 down, so nothing is
        // clipped.
        var canvas = Filled(RasterShape.Circle(new Vector2(32.2f, 31.7f), radius));
        Assert.Equal(MathF.PI * radius * radius, Area(canvas), MathF.PI * radius * radius * 0.01f);
    }

    [Fact]
    public void Capsules_and_rounded_boxes_cover_their_area()
    {
        var capsule = Filled(RasterShape.Capsule(new Vector2(32f, 32f), new Vector2(40f, 16f)));
        // The two round ends of radius 8 make one full disc of 64π, and a 24 × 16 rectangle is
        // left between them: about 585 in all.
        Assert.Equal(24f * 16f + MathF.PI * 64f, Area(capsule), 4f);
        var rounded = Filled(RasterShape.RoundedBox(new Vector2(32f, 32f), new Vector2(40f, 30f), 6f));
        // Each corner of radius r loses r² - πr²/4, so four lose (4 - π)r². With r = 6 that takes
        // about 31 from 1200.
        Assert.Equal(40f * 30f - (4f - MathF.PI) * 36f, Area(rounded), 4f);
    }

    public static TheoryData<FillRule> Rules => new() { FillRule.NonZero, FillRule.EvenOdd };

    /// <summary>
    /// Both rules must agree here because the outline does not cross itself: a point is enclosed
    /// once or not at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void A_concave_polygon_leaves_its_notch_empty(FillRule rule)
    {
        // A "U": the notch between the arms is outside, though a fan from the centre would cover it.
        Vector2[] u = [new(8, 8), new(20, 8), new(20, 40), new(44, 40), new(44, 8), new(56, 8), new(56, 56), new(8, 56)];
        var canvas = new RasterCanvas(64, 64);
        canvas.Draw(RasterShape.Polygon(u, rule), RasterStyle.Filled(Color.White));
        Assert.Equal(0, canvas.GetPixel(32, 20).A);
        Assert.Equal(255, canvas.GetPixel(14, 20).A);
        Assert.Equal(255, canvas.GetPixel(32, 50).A);
        // The outer 48 × 48 square less the notch, x 20 to 44 and y 8 to 40: 2304 - 768 = 1536.
        Assert.Equal(48f * 48f - 24f * 32f, Area(canvas), 0.5f);
    }

    /// <summary>
    /// The centre lies inside both squares. Wound the same way they count 2, which is even (a hole
    /// under EvenOdd) but not zero (filled under NonZero). Wound opposite ways they count 1 - 1 =
    /// 0, so NonZero leaves a hole too.
    /// </summary>
    [Theory]
    [InlineData(FillRule.EvenOdd, true, 0)]
    [InlineData(FillRule.NonZero, true, 255)]
    [InlineData(FillRule.NonZero, false, 0)]
    public void Holes_follow_the_fill_rule(FillRule rule, bool sameWinding, byte centreAlpha)
    {
        Vector2[] outer = [new(8, 8), new(56, 8), new(56, 56), new(8, 56)];
        Vector2[] inner = [new(24, 24), new(40, 24), new(40, 40), new(24, 40)];
        if (!sameWinding)
        {
            // Reversing the points flips the winding direction and keeps the same square.
            Array.Reverse(inner);
        }
        var canvas = new RasterCanvas(64, 64);
        canvas.Draw(RasterShape.Path([outer, inner], rule), RasterStyle.Filled(Color.White));
        Assert.Equal(centreAlpha, canvas.GetPixel(32, 32).A);
        Assert.Equal(255, canvas.GetPixel(16, 16).A);
    }

    [Fact]
    public void Round_outlines_stay_inside_the_shape_at_their_width()
    {
        var canvas = new RasterCanvas(64, 64);
        // The box spans 12 to 52 and its outline grows inwards, so 4 pixels of ink fill 12 to 15,
        // the white fill starts at 16, and 11 stays clear.
        canvas.Draw(RasterShape.Box(new Vector2(32f, 32f), new Vector2(40f, 40f)), RasterStyle.Outlined(Color.White, Ink, 4f));
        Assert.Equal(Ink, canvas.GetPixel(13, 32));
        Assert.Equal(Ink, canvas.GetPixel(15, 32));
        Assert.Equal(Color.White, canvas.GetPixel(16, 32));
        Assert.Equal(0, canvas.GetPixel(11, 32).A);
    }

    [Fact]
    public void Polygon_outlines_straddle_the_edge()
    {
        // A polygon's outline is centred on its edge, unlike that of a box: width 4 around x = 12
        // covers pixels 10 to 13. The ring lies between a 44 square and a 36 square, 1936 - 1296 =
        // 640, before the corners are rounded off.
        Vector2[] square = [new(12, 12), new(52, 12), new(52, 52), new(12, 52)];
        var canvas = new RasterCanvas(64, 64);
        canvas.Draw(RasterShape.Polygon(square), RasterStyle.OutlineOnly(Ink, 4f));
        Assert.Equal(Ink, canvas.GetPixel(10, 32));
        Assert.Equal(Ink, canvas.GetPixel(13, 32));
        Assert.Equal(0, canvas.GetPixel(9, 32).A);
        Assert.Equal(0, canvas.GetPixel(14, 32).A);
        // The outer corners are rounded: quarter discs of the half width, not squares.
        Assert.Equal(44f * 44f - 36f * 36f - (4f - MathF.PI) * 4f, Area(canvas), 3f);
    }

    [Fact]
    public void Lines_cover_length_times_width()
    {
        // Length times width holds only if the line stops flat at its end points; round ends of
        // radius 3 would add about 28, far beyond the tolerance.
        var canvas = Filled(RasterShape.Line([new Vector2(10f, 20f), new Vector2(50f, 20f)], 6f));
        Assert.Equal(40f * 6f, Area(canvas), 0.5f);
        var diagonal = Filled(RasterShape.Line([new Vector2(10f, 10f), new Vector2(50f, 50f)], 4f));
        Assert.Equal(MathF.Sqrt(3200f) * 4f, Area(diagonal), MathF.Sqrt(3200f) * 4f * 0.02f);
    }

    [Fact]
    public void Transforms_place_scale_and_rotate_shapes()
    {
        // Matrix3x2 products apply from left to right: scale to 20 × 10, turn, then move to (32,
        // 32), which gives x 27 to 37 and y 22 to 42. The area is 200 even if scale and rotation
        // swap places, so the pixel probes are what pin the order.
        var square = RasterShape.Box(Vector2.Zero, new Vector2(10f, 10f))
            .Transformed(Matrix3x2.CreateScale(2f, 1f) * Matrix3x2.CreateRotation(MathF.PI / 2f) * Matrix3x2.CreateTranslation(32f, 32f));
        var canvas = Filled(square);
        Assert.Equal(200f, Area(canvas), 0.5f);
        // Rotated a quarter turn, the 20-wide box stands 20 tall and 10 wide.
        Assert.Equal(255, canvas.GetPixel(32, 22).A);
        Assert.Equal(0, canvas.GetPixel(38, 32).A);
        Assert.Equal(255, canvas.GetPixel(36, 32).A);
    }

    [Fact]
    public void Half_coverage_blends_half_the_colour()
    {
        var canvas = new RasterCanvas(4, 4);
        canvas.Clear(Color.Black);
        // The box spans x 1.5 to 2.5 and covers half of pixel 1, so white over black gives about
        // 127.5. Alpha stays 255 because the backing is opaque.
        canvas.Draw(RasterShape.Box(new Vector2(2f, 2f), new Vector2(1f, 4f)), RasterStyle.Filled(Color.White));
        var pixel = canvas.GetPixel(1, 1);
        Assert.InRange(pixel.R, 126, 129);
        Assert.Equal(255, pixel.A);
    }

    [Fact]
    public void Translucent_paint_blends_over_what_is_there()
    {
        var canvas = new RasterCanvas(2, 2);
        canvas.Clear(new Color(0, 0, 255));
        // Alpha 128 weighs red by 128/255 and leaves 127/255 of the blue, which gives (128, 0,
        // 127). FillBackground therefore blends with the canvas and does not replace it.
        canvas.FillBackground(new Color(255, 0, 0, 128));
        Assert.Equal(new Color(128, 0, 127), canvas.GetPixel(0, 0));
    }

    [Fact]
    public void Gradients_run_between_their_stops()
    {
        var canvas = new RasterCanvas(100, 10);
        // Taken at the pixel centres 0.5, 50.5 and 99.5, the ramp gives about 1, 129 and 254,
        // which is why the ranges allow for values just off the pure stops.
        canvas.FillBackground(RasterPaint.Linear(new Vector2(0f, 0f), new Vector2(100f, 0f), Color.Black, Color.White));
        Assert.InRange(canvas.GetPixel(0, 5).R, 0, 2);
        Assert.InRange(canvas.GetPixel(50, 5).R, 126, 130);
        Assert.InRange(canvas.GetPixel(99, 5).R, 253, 255);
        var radial = new RasterCanvas(64, 64);
        radial.FillBackground(RasterPaint.Radial(new Vector2(32f, 32f), 32f, Color.White, Color.Black));
        Assert.True(radial.GetPixel(32, 32).R > 245);
        // The corner is about 45 from the centre, beyond the radius of 32, so the outer colour has
        // to carry on past the last stop.
        Assert.True(radial.GetPixel(0, 0).R < 3);
    }

    [Fact]
    public void A_mask_cuts_away_what_lies_outside()
    {
        var canvas = new RasterCanvas(32, 32);
        canvas.Clear(Color.White);
        // A mask only removes paint, so the canvas is filled first; what remains is the disc
        // itself, 144π or about 452.
        canvas.Mask(RasterShape.Circle(new Vector2(16f, 16f), 12f));
        Assert.Equal(0, canvas.GetPixel(1, 1).A);
        Assert.Equal(0, canvas.GetPixel(30, 30).A);
        Assert.Equal(255, canvas.GetPixel(16, 16).A);
        Assert.Equal(MathF.PI * 144f, Area(canvas), MathF.PI * 144f * 0.01f);
    }

    [Fact]
    public void A_mask_of_a_path_keeps_its_hole_empty()
    {
        Vector2[] outer = [new(4, 4), new(28, 4), new(28, 28), new(4, 28)];
        Vector2[] inner = [new(12, 12), new(20, 12), new(20, 20), new(12, 20)];
        var canvas = new RasterCanvas(32, 32);
        canvas.Clear(Color.White);
        // Both squares wind the same way, so it is the EvenOdd rule that opens the hole: 576 - 64
        // = 512.
        canvas.Mask(RasterShape.Path([outer, inner], FillRule.EvenOdd));
        Assert.Equal(24f * 24f - 8f * 8f, Area(canvas), 0.5f);
        Assert.Equal(0, canvas.GetPixel(16, 16).A);
    }
}
