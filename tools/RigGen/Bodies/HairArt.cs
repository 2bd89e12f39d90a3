/*
 * Draws a head's hair as up to two outlined polygons, both scaled by the head radius r.
 * HumanoidBuilder takes Drape into a slot added before the torso and Cap into one added after the
 * face. A null from either means that its slot is not made.
 */
using LastBasement.Tools.RigGen.Art;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Bodies;

/// <summary>Hair in head space (the head circle's centre at (0, r)): a cap over the skull and, for long styles, a drape behind.</summary>
internal static class HairArt
{
    /// <summary>
    /// Styles without their own case (Short, Ponytail, Long, Wild) share the fuller arc. Angles run
    /// counter-clockwise from the face side, so 215 reaches past the back of the skull.
    /// </summary>
    public static Shape? Cap(HairStyle style, float r, string fill) => style switch
    {
        HairStyle.Bald => null,
        HairStyle.Buzz => Arc(r, 1.05f, 60f, 195f, fill),
        HairStyle.Spiky => Spikes(r, fill),
        _ => Arc(r, 1.13f, 52f, 215f, fill),
    };

    public static Shape? Drape(HairStyle style, float r, string fill) => style switch
    {
        HairStyle.Ponytail => Shapes.Polygon(fill, (-0.55f * r, 1.5f * r), (-1.05f * r, 1.2f * r), (-1.45f * r, 0.1f * r), (-1.25f * r, -0.5f * r), (-0.95f * r, -0.2f * r), (-0.65f * r, 0.8f * r)),
        HairStyle.Long => Shapes.Polygon(fill, (0.25f * r, 1.7f * r), (-0.9f * r, 1.85f * r), (-1.25f * r, 0.9f * r), (-1.2f * r, -1.3f * r), (-0.2f * r, -1.05f * r), (0.2f * r, 0.4f * r)),
        HairStyle.Wild => Shapes.Polygon(fill, (0.35f * r, 1.8f * r), (-0.9f * r, 2.05f * r), (-1.5f * r, 1.0f * r), (-1.7f * r, -1.2f * r), (-1.2f * r, -0.8f * r),
            (-0.9f * r, -1.9f * r), (-0.45f * r, -0.9f * r), (0.0f * r, -1.5f * r), (0.25f * r, 0.3f * r)),
        _ => null,
    };

    private static Shape Arc(float r, float scale, float from, float to, string fill) =>
        Shapes.Polygon(fill, [.. Shapes.Arc(0f, r, r * scale, from, to, 8)]);

    private static Shape Spikes(float r, string fill) => Shapes.Polygon(fill, [.. SpikePoints(r)]);

    /// <summary>
    /// Eleven points lie 17 degrees apart, odd ones at the spike tips and even ones in the valleys.
    /// An even step count keeps both ends in a valley, here with five tips between.
    /// </summary>
    private static IEnumerable<(float X, float Y)> SpikePoints(float r)
    {
        const int steps = 10;
        for (var i = 0; i <= steps; i++)
        {
            var a = (35f + 170f * i / steps) * MathF.PI / 180f;
            var radius = r * (i % 2 == 1 ? 1.42f : 1.08f);
            yield return (radius * MathF.Cos(a), r + radius * MathF.Sin(a));
        }
    }
}
