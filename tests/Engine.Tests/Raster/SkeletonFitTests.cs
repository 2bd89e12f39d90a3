/*
 * Checks how a posed skeleton is scaled and centred into a target rectangle on a raster canvas.
 * Both tests read the same small rig, then probe pixels at the edges of where its box should land,
 * once for the whole skeleton and once for a chosen part of it.
 */
using System.Drawing;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Rendering.Raster;

namespace LastBasement.Engine.Tests.Raster;

public sealed class SkeletonFitTests
{
    /// <summary>
    /// The box is centred on (5, 3), so it spans x 4 to 6 and y 2.5 to 3.5. Being away from the
    /// origin, it lands right only if the fit recentres it.
    /// </summary>
    private const string Rig = """
        {
          "bones": [ { "name": "root" } ],
          "slots": [ { "name": "body", "bone": "root", "attachment": "body" } ],
          "attachments": { "body": { "shape": "roundedBox", "width": 2, "height": 1, "corner": 0, "fill": "#ffffff", "x": 5, "y": 3 } }
        }
        """;

    [Fact]
    public void A_posed_skeleton_fills_its_target_keeping_its_proportions()
    {
        var skeleton = new Skeleton(RigReader.Read(Rig, "test"));
        var canvas = new RasterCanvas(120, 120);

        // The scale is the smaller of 100 / 2 and 100 / 1, so 50 pixels per unit.
        Assert.True(canvas.DrawPosedSkeleton(skeleton, new RectangleF(10f, 10f, 100f, 100f)));

        // A 2×1 box scaled to 100 wide, centred: rows 35..84 painted, the rest clear.
        Assert.Equal(255, canvas.GetPixel(10, 35).A);
        Assert.Equal(255, canvas.GetPixel(109, 84).A);
        Assert.Equal(0, canvas.GetPixel(9, 60).A);
        Assert.Equal(0, canvas.GetPixel(60, 34).A);
        Assert.Equal(0, canvas.GetPixel(60, 85).A);
    }

    [Fact]
    public void A_focus_box_zooms_into_part_of_the_skeleton()
    {
        var skeleton = new Skeleton(RigReader.Read(Rig, "test"));
        var canvas = new RasterCanvas(100, 100);

        // The box's left half (world x 4..5, y 2.5..3.5) fills the canvas; the right half falls off the edge.
        canvas.DrawPosedSkeleton(skeleton, new RectangleF(0f, 0f, 100f, 100f), RectangleF.FromLTRB(4f, 2.5f, 5f, 3.5f));

        // A 1 × 1 focus gives 100 pixels per unit. Fitting the whole box would paint only 50 rows
        // and leave both corners clear.
        Assert.Equal(255, canvas.GetPixel(0, 0).A);
        Assert.Equal(255, canvas.GetPixel(99, 99).A);
    }
}
