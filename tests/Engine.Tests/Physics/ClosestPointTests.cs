/*
 * Checks Collider2D.ClosestPoint together with Contains and WorldBounds. A point inside or on the
 * edge must come back exactly equal, and a point outside must move to the nearest edge.
 * Hand-worked points cover single cases, and seeded random points check the general rule. Theory
 * rows carry shape names, which the tests look up in Shapes to build a new collider.
 */
using System.Numerics;
using LastBasement.Engine.Physics;

namespace LastBasement.Engine.Tests.Physics;

public sealed class ClosestPointTests
{
    /// <summary>
    /// Stores factories, not colliders, because colliders can be changed and each case should start
    /// with its own. The scaled circle has radius 2, since the larger axis scale counts, and the
    /// short capsule becomes a circle of radius 1, half its width.
    /// </summary>
    private static readonly Dictionary<string, Func<Collider2D>> Shapes = new()
    {
        ["box"] = () => Make.Box(2, 1, 2, 4),
        ["box offset"] = () => WithOffset(Make.Box(0, 0, 2, 4), 2, 1),
        ["diamond"] = () => Make.Box(0, 0, 2, 2, 45),
        ["circle scaled"] = () => Scaled(Make.Circle(0, 0, 1), 2, 0.5f),
        ["capsule vertical"] = () => Make.Capsule(0, 0, 1, 3),
        ["capsule horizontal turned"] = () => Make.Capsule(0, 0, 3, 1, CapsuleDirection2D.Horizontal, 90),
        ["capsule short is a circle"] = () => Make.Capsule(0, 0, 2, 1),
        ["ell"] = () => Make.Ell(),
        ["triangle turned"] = () => Make.Polygon(10, 0, 90, 0, 0, 2, 0, 0, 1),
    };

    /// <summary>
    /// Edges count as inside: the box spans x 1 to 3 and y -1 to 3, so (3, 1) lies on a side and
    /// (1, -1) on a corner.
    /// </summary>
    public static TheoryData<string, float, float> InsidePoints => new()
    {
        { "box", 2.3f, 2.9f },
        { "box", 3f, 1f },
        { "box", 1f, -1f },
        { "box offset", 2.3f, 2.9f },
        { "diamond", 1.4f, 0f },
        { "diamond", 0f, -0.3f },
        { "circle scaled", 1.9f, 0f },
        { "circle scaled", 0f, -2f },
        { "capsule vertical", 0.4f, 1.2f },
        { "capsule vertical", 0f, -1.5f },
        { "capsule horizontal turned", 0.4f, 1.2f },
        { "capsule short is a circle", 0.9f, 0f },
        { "ell", 0.5f, 3f },
        { "ell", 3.9f, 0.5f },
        { "ell", 1f, 2f },
        { "triangle turned", 9.8f, 0.5f },
    };

    /// <summary>
    /// Each row is the shape, the point and its expected nearest point. The triangle's corners (0,
    /// 0), (2, 0), (0, 1) turn by 90 degrees and move to (10, 0), (10, 2), (9, 0), so (11, 1) goes
    /// to (10, 1) on the upright side.
    /// </summary>
    public static TheoryData<string, float, float, float, float> OutsidePoints => new()
    {
        { "box", 5f, 1f, 3f, 1f },
        { "box", 4f, 4f, 3f, 3f },
        { "box offset", 2f, -3f, 2f, -1f },
        { "diamond", 3f, 0f, MathF.Sqrt(2f), 0f },
        { "circle scaled", 4f, 0f, 2f, 0f },
        { "capsule vertical", 2f, 0.5f, 0.5f, 0.5f },
        { "capsule vertical", 0f, 3f, 0f, 1.5f },
        { "capsule horizontal turned", 0f, -3f, 0f, -1.5f },
        { "capsule short is a circle", 0f, 3f, 0f, 1f },
        { "ell", 3f, 2f, 3f, 1f },
        { "ell", -1f, 5f, 0f, 4f },
        { "triangle turned", 11f, 1f, 10f, 1f },
    };

    [Theory]
    [MemberData(nameof(InsidePoints))]
    public void A_point_inside_comes_back_unchanged(string shape, float x, float y)
    {
        var collider = Shapes[shape]();
        var point = new Vector2(x, y);

        Assert.True(collider.Contains(point));
        // Compared without tolerance, because the sampling test below uses == to tell whether a
        // point is inside.
        Assert.Equal(point, collider.ClosestPoint(point));
    }

    [Theory]
    [MemberData(nameof(OutsidePoints))]
    public void A_point_outside_goes_to_the_nearest_edge(string shape, float x, float y, float nearX, float nearY)
    {
        var collider = Shapes[shape]();
        var point = new Vector2(x, y);

        var closest = collider.ClosestPoint(point);

        Assert.False(collider.Contains(point));
        Assert.Equal(nearX, closest.X, 4);
        Assert.Equal(nearY, closest.Y, 4);
    }

    public static TheoryData<string> ShapeNames => new(Shapes.Keys);

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Only_points_inside_come_back_unchanged_and_others_go_no_further_than_any_inside_point(string shape)
    {
        var collider = Shapes[shape]();
        var bounds = collider.WorldBounds;
        // Seeding from the name's length gives every run the same points for a shape.
        var random = new Random(shape.Length);
        // Points spread over 1.5 times the bounds around their center, so some fall outside the
        // shape.
        var points = Enumerable.Range(0, 400)
            .Select(_ => bounds.Center + (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * bounds.Size * 1.5f)
            .ToArray();
        var inside = points.Where(collider.Contains).ToArray();
        Assert.NotEmpty(inside);

        foreach (var point in points)
        {
            var closest = collider.ClosestPoint(point);

            Assert.Equal(collider.Contains(point), closest == point);
            // The nearest sampled inside point can only be as near as the true nearest one or
            // further, so it sets an upper limit for the distance.
            var nearestInside = inside.Min(q => Vector2.Distance(q, point));
            Assert.True(Vector2.Distance(closest, point) <= nearestInside + 1e-4f);
            if (closest != point)
            {
                // A step of 0.001 from the result towards the point must leave the shape, so the
                // result lies on the edge and not deeper inside.
                Assert.False(collider.Contains(closest + Vector2.Normalize(point - closest) * 1e-3f));
            }
        }
    }

    [Fact]
    public void Rejection_sampling_in_the_bounds_accepts_exactly_the_points_inside_a_concave_polygon()
    {
        var ell = Make.Ell(10, -2);
        var bounds = ell.WorldBounds;
        var random = new Random(7);
        var accepted = 0;

        for (var i = 0; i < 4000; i++)
        {
            var point = new Vector2(
                bounds.Min.X + (float)random.NextDouble() * bounds.Size.X,
                bounds.Min.Y + (float)random.NextDouble() * bounds.Size.Y);
            var local = point - new Vector2(10, -2);
            var inFoot = local.Y <= 1f;
            var inUpright = local.X <= 1f;

            var keptAsInside = ell.ClosestPoint(point) == point;

            // Samples stay within the bounds, so the upper limits alone describe the two arms of
            // the L.
            Assert.Equal(inFoot || inUpright, keptAsInside);
            accepted += keptAsInside ? 1 : 0;
        }
        // The L covers 4 + 4 - 1 = 7 of the 16 square units, so about 4000 × 7 / 16 = 1750 points
        // are expected.
        Assert.InRange(accepted, 1500, 2000);
    }

    [Fact]
    public void World_bounds_follow_offset_rotation_and_scale()
    {
        var box = Make.Box(0, 0, 2, 1);
        box.Offset = new Vector2(1, 0);
        box.SetPose(new Vector2(5, 5), 90, new Vector2(2, 2));

        var bounds = box.WorldBounds;

        // The offset (1, 0) is scaled to (2, 0), turned to (0, 2) and added to (5, 5), giving (5,
        // 7). The size 2×1 becomes 4×2 and, turned, 2×4.
        Assert.Equal(new Vector2(5, 7), bounds.Center);
        Assert.Equal(new Vector2(2, 4), bounds.Size);
        Assert.Equal(new Vector2(4, 5), bounds.Min);
    }

    private static Collider2D WithOffset(Collider2D collider, float x, float y)
    {
        collider.Offset = new Vector2(x, y);
        return collider;
    }

    private static Collider2D Scaled(Collider2D collider, float x, float y)
    {
        // Resets the rotation to 0, so it suits only shapes that were not turned.
        collider.SetPose(collider.Pose.Position, 0, new Vector2(x, y));
        return collider;
    }
}
