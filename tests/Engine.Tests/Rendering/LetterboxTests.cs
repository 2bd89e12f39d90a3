/*
 * Checks how a fixed 1920 × 1080 reference screen is fitted into a window of another shape, and
 * how points map between the two. The fit uses one scale for both axes and splits the spare space
 * evenly into bars, so the mapping is a shift by the offset and a scaling.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Tests.Rendering;

public sealed class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080. For 1000 × 1000 it is 0.5208,
    /// the picture is 562.5 high, and half the remaining 437.5 is the offset of 218.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 0.6666667f, 0f, 0f)]
    [InlineData(1000, 1000, 0.5208333f, 0f, 218.75f)] // bars above and below
    [InlineData(2560, 1080, 1f, 320f, 0f)] // bars left and right
    [InlineData(720, 1280, 0.375f, 0f, 437.5f)] // portrait window
    public void Fits_the_reference_screen_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.Offset.X, 3);
        Assert.Equal(offsetY, box.Offset.Y, 3);
        var (_, size) = box.Viewport;
        Assert.True(size.X <= width + 0.01f && size.Y <= height + 0.01f);
    }

    [Theory]
    [InlineData(1280, 720, 640f, 360f, 960f, 540f)]
    [InlineData(2560, 1080, 320f, 0f, 0f, 0f)]
    [InlineData(2560, 1080, 2240f, 1080f, 1920f, 1080f)]
    [InlineData(1000, 1000, 500f, 218.75f, 960f, 0f)]
    [InlineData(1000, 1000, 0f, 0f, 0f, -420f)] // in the bar: off the reference screen
    public void Maps_window_points_to_reference_points_and_back(int width, int height, float wx, float wy, float rx, float ry)
    {
        var box = Letterbox.Fit(width, height);

        // Points in a bar are not clamped: (0 - 218.75) / 0.5208 = -420. That is what lets them
        // map back to the same window point.
        var reference = box.WindowToReference(new Vector2(wx, wy));

        Assert.Equal(rx, reference.X, 2);
        Assert.Equal(ry, reference.Y, 2);
        var back = box.ReferenceToWindow(reference);
        Assert.Equal(wx, back.X, 2);
        Assert.Equal(wy, back.Y, 2);
    }

    [Fact]
    public void A_minimised_window_does_not_divide_by_zero()
    {
        // The scale has to stay above zero even for an empty window, since mapping back to the
        // reference screen divides by it and 0 / 0 would give NaN.
        var box = Letterbox.Fit(0, 0);

        Assert.True(box.Scale > 0f);
        Assert.False(float.IsNaN(box.WindowToReference(Vector2.Zero).X));
    }
}
