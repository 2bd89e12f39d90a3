/*
 * Checks the quick band test of CapsuleCoreBand against the exact overlap test of
 * CapsuleCollider2D. The first test gives both the same pose and size, scatters 2000 boxes and
 * circles around them, and demands an exact overlap whenever the band holds a shape's bounds. The
 * reverse is not demanded: a shape the band turns down may still overlap. The second test covers
 * capsules for which the band must hold nothing.
 */
using System.Numerics;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Tests.Battle;

public sealed class CapsuleCoreBandTests
{
    /// <summary>
    /// Each row is x, y, width, height and direction. The last row sits far from the origin, where
    /// neighbouring floats lie about 0.00024 apart, so rounding weighs more there.
    /// </summary>
    public static TheoryData<float, float, float, float, CapsuleDirection2D> Probes => new()
    {
        { 0f, 0f, 50f, 10f, CapsuleDirection2D.Horizontal },
        { 12.5f, 0.7f, 50f, 10f, CapsuleDirection2D.Horizontal },
        { -3f, 0.4f, 5f, 3f, CapsuleDirection2D.Horizontal },
        { 2f, -1f, 2f, 8f, CapsuleDirection2D.Vertical },
        { 4000f, -2500f, 30f, 6f, CapsuleDirection2D.Horizontal },
    };

    // Skipping the exact test is only sound if every shape the band holds truly overlaps the capsule, up to its rim.
    [Theory]
    [MemberData(nameof(Probes))]
    public void Every_shape_the_band_holds_overlaps_the_capsule(float x, float y, float width, float height, CapsuleDirection2D direction)
    {
        var probe = new CapsuleCollider2D { Size = new Vector2(width, height), Direction = direction };
        probe.SetPose(new Vector2(x, y), 0f, Vector2.One);
        var band = new CapsuleCoreBand(new Vector2(x, y), new Vector2(width, height), direction, 0f);
        // The fixed seed repeats the same shapes on each run, so a failure can be reproduced.
        var random = new Random(7);
        var held = 0;
        for (var i = 0; i < 2000; i++)
        {
            Collider2D shape = random.Next(2) == 0
                ? new BoxCollider2D { Size = new Vector2(0.01f + random.NextSingle(), 0.01f + 2f * random.NextSingle()) }
                : new CircleCollider2D { Radius = 0.01f + random.NextSingle() };
            // Centres spread over the capsule and a little past its rim, so many bounds end right at the band's edge.
            var at = new Vector2(x + (random.NextSingle() - 0.5f) * (width + 2f), y + (random.NextSingle() - 0.5f) * (height + 2f));
            shape.SetPose(at, 0f, Vector2.One);
            if (band.Holds(shape.WorldBounds))
            {
                held++;
                Assert.True(probe.Overlaps(shape), $"{at} held but not overlapping");
            }
        }
        // Without this check a band that held nothing would pass the loop above.
        Assert.True(held > 0);
    }

    /// <summary>
    /// In the two unturned rows width minus height is 0 and -6, so a horizontal capsule has no
    /// straight part between its round ends.
    /// </summary>
    [Theory]
    [InlineData(15f, 10f, 10f)]
    [InlineData(0f, 10f, 10f)]
    [InlineData(0f, 4f, 10f)]
    public void A_turned_capsule_or_one_without_a_spine_holds_nothing(float angle, float width, float height)
    {
        var band = new CapsuleCoreBand(Vector2.Zero, new Vector2(width, height), CapsuleDirection2D.Horizontal, angle);
        Assert.False(band.Holds(new Bounds(new Vector2(-0.1f, -0.1f), new Vector2(0.1f, 0.1f))));
    }
}
