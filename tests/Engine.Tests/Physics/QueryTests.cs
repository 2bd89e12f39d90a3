/*
 * Checks what PhysicsWorld2D's overlap, point and ray queries return for colliders placed at known
 * spots. The tests add colliders built by Make, run a query and compare the owner names or the hit
 * it gives back. xUnit builds a new instance of the class for each test case, so the world and the
 * result list start empty. No test here calls Step, so a query has to be right straight after an
 * Add, a Remove or a change of pose.
 */
using System.Numerics;
using LastBasement.Engine.Physics;

namespace LastBasement.Engine.Tests.Physics;

public sealed class QueryTests
{
    private readonly PhysicsWorld2D _world = new();
    /// <summary>
    /// Filled by the overlap queries. Tests run several queries into it without clearing it, so a
    /// query has to replace the old contents.
    /// </summary>
    private readonly List<Collider2D> _found = [];

    [Fact]
    public void Capsule_query_returns_every_enabled_collider_in_the_order_they_were_added()
    {
        var right = Add(Make.Circle(5, 0, 0.5f).Named("right"));
        var trigger = Add(Make.Box(-3, 1, 1, 1).Named("trigger"));
        trigger.IsTrigger = true;
        Add(Make.Capsule(1, 0, 1, 2).Named("middle"));
        Add(Make.Circle(0, 8, 1).Named("above"));
        Add(Make.Box(2, 0, 1, 1).Named("off")).Enabled = false;

        // Lying flat, the capsule spans x from -25 to 25 and y from -5 to 5. "above" has its
        // lowest point at y = 7 and stays out; "off" lies inside but is disabled.
        _world.OverlapCapsuleAll(Vector2.Zero, new Vector2(50, 10), CapsuleDirection2D.Horizontal, 0, _found);
        Assert.Equal(["right", "trigger", "middle"], Names());

        // Removing and adding again moves a collider to the end of the order, so "right" goes from
        // first to last.
        _world.Remove(right);
        _world.Add(right);
        _world.OverlapCapsuleAll(Vector2.Zero, new Vector2(50, 10), CapsuleDirection2D.Horizontal, 0, _found);
        Assert.Equal(["trigger", "middle", "right"], Names());
    }

    [Fact]
    public void A_turned_capsule_reaches_along_its_new_axis()
    {
        Add(Make.Circle(20, 0, 0.5f).Named("ahead"));
        Add(Make.Circle(0, 20, 0.5f).Named("above"));

        // Turned by 90 degrees, the capsule reaches 25 along y but just 5 along x, so the circle
        // at (20, 0) drops out.
        _world.OverlapCapsuleAll(Vector2.Zero, new Vector2(50, 10), CapsuleDirection2D.Horizontal, 90, _found);

        Assert.Equal(["above"], Names());
    }

    public static TheoryData<int, string[]> Masks => new()
    {
        { PhysicsLayers.DefaultQueryMask, ["plain", "five"] },
        { PhysicsLayers.AllMask, ["plain", "hidden", "five"] },
        { PhysicsLayers.MaskOf(5), ["five"] },
        { PhysicsLayers.MaskOf(5) | PhysicsLayers.MaskOf(PhysicsLayers.IgnoreQueries), ["hidden", "five"] },
        { 0, [] },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void Every_query_keeps_only_the_layers_of_its_mask(int mask, string[] expected)
    {
        // The three circles have radius 1 and centres at most 0.5 from the origin, so they all
        // cover it and the mask alone decides which are found.
        Add(Make.Circle(0, 0, 1).Named("plain"));
        Add(Make.Circle(0.5f, 0, 1).Named("hidden")).Layer = PhysicsLayers.IgnoreQueries;
        Add(Make.Circle(-0.5f, 0, 1).Named("five")).Layer = 5;

        _world.OverlapCapsuleAll(Vector2.Zero, new Vector2(1, 2), CapsuleDirection2D.Vertical, 0, _found, mask);
        Assert.Equal(expected, Names());
        _world.OverlapCircleAll(Vector2.Zero, 0.1f, _found, mask);
        Assert.Equal(expected, Names());
        _world.OverlapBoxAll(Vector2.Zero, Vector2.One, 30, _found, mask);
        Assert.Equal(expected, Names());
        _world.OverlapPointAll(Vector2.Zero, _found, mask);
        Assert.Equal(expected, Names());
        // For mask 0 the expected list is empty, FirstOrDefault gives null, and both single-result
        // queries must find no collider.
        Assert.Equal(expected.FirstOrDefault(), _world.OverlapPoint(Vector2.Zero, mask)?.Owner);
        Assert.Equal(expected.FirstOrDefault(), _world.RaycastPoint(Vector2.Zero, mask).Collider?.Owner);
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new CircleCollider2D { Layer = 32 });
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsLayers.MaskOf(-1));
    }

    [Fact]
    public void Queries_see_the_pose_set_last()
    {
        var mover = Add(Make.Circle(0, 0, 0.5f));
        mover.Pose = ColliderPose.At(new Vector2(30, 0));

        Assert.Null(_world.OverlapPoint(Vector2.Zero));
        Assert.Same(mover, _world.OverlapPoint(new Vector2(30, 0)));
    }

    // shape, ray (origin x, y, direction x, y, distance), expected hit (point x, y, normal x, y) or none
    public static TheoryData<string, float[], float[]?> Rays => new()
    {
        { "box", [-5, 0, 1, 0, float.PositiveInfinity], [-1, 0, -1, 0] },
        { "box", [-5, 0.5f, 1, 0, 3.9f], null },
        { "box", [-5, 0.5f, 1, 0, 4f], [-1, 0.5f, -1, 0] },
        { "box", [0, 5, 0, -2, 10], [0, 1, 0, 1] },
        { "box", [-5, 5, 1, 0, 100], null },
        { "box", [0.2f, 0.2f, 1, 0, 10], [0.2f, 0.2f, -1, 0] },
        { "diamond", [-5, 0.2f, 1, 0, 10], [0.2f - MathF.Sqrt(2), 0.2f, -MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)] },
        { "diamond", [-2.6f, 5, 1, -1, float.PositiveInfinity], null },
        { "circle", [0, -5, 0, 1, 10], [0, -1, 0, -1] },
        { "capsule", [5, 0.5f, -1, 0, 10], [0.5f, 0.5f, 1, 0] },
        { "capsule", [0, 5, 0, -1, 10], [0, 1.5f, 0, 1] },
        { "ell", [3, 3, -1, 0, 10], [1, 3, 1, 0] },
        { "ell", [3, 3, 0, -1, 10], [3, 1, 0, 1] },
    };

    /// <summary>
    /// The rays of length 3.9 and 4 bracket the 4 units from x = -5 to the box edge at x = -1: a
    /// hit at exactly the full distance counts. A ray that starts inside hits at its origin, with a
    /// normal against its direction. The second diamond ray runs along x + y = 2.4, which cuts the
    /// square around the diamond (corner sum about 2.83) but misses the diamond's own edge at x + y
    /// = 1.41.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_stops_at_the_first_edge_it_crosses(string shape, float[] ray, float[]? expected)
    {
        // The type argument is spelled out because the switch arms build different collider
        // classes and need a common type.
        Add<Collider2D>(shape switch
        {
            "box" => Make.Box(0, 0, 2, 2),
            "diamond" => Make.Box(0, 0, 2, 2, 45),
            "circle" => Make.Circle(0, 0, 1),
            "capsule" => Make.Capsule(0, 0, 1, 3),
            _ => Make.Ell(),
        });
        var origin = new Vector2(ray[0], ray[1]);

        var hit = _world.Raycast(origin, new Vector2(ray[2], ray[3]), ray[4]);

        Assert.Equal(expected is not null, hit.Hit);
        if (expected is not null)
        {
            Assert.Equal(expected[0], hit.Point.X, 4);
            Assert.Equal(expected[1], hit.Point.Y, 4);
            Assert.Equal(expected[2], hit.Normal.X, 4);
            Assert.Equal(expected[3], hit.Normal.Y, 4);
            // Distance is in world units whatever the length of the direction: the ray with
            // direction (0, -2) from y = 5 to y = 1 must report 4, not 2.
            Assert.Equal(Vector2.Distance(origin, hit.Point), hit.Distance, 4);
        }
    }

    [Fact]
    public void A_ray_takes_the_nearest_collider_on_its_mask()
    {
        // "far" goes in first, so the order of adding cannot be what makes "near" win.
        Add(Make.Box(10, 0, 1, 1).Named("far"));
        Add(Make.Box(5, 0, 1, 1).Named("near"));
        Add(Make.Box(2, 0, 1, 1).Named("ignored")).Layer = PhysicsLayers.IgnoreQueries;

        Assert.Equal("near", _world.Raycast(Vector2.Zero, Vector2.UnitX).Collider?.Owner);
        Assert.Equal("ignored", _world.Raycast(Vector2.Zero, Vector2.UnitX, 100, PhysicsLayers.AllMask).Collider?.Owner);
        Assert.Equal("far", _world.Raycast(new Vector2(20, 0), -Vector2.UnitX).Collider?.Owner);
    }

    [Fact]
    public void A_ray_of_zero_direction_is_a_point_query()
    {
        Add(Make.Box(0, 0, 4, 4).Named("under"));

        // The box covers -2 to 2 on both axes, so (1, 1) is inside and (3, 3) is not. Without a
        // direction, the huge distance must not matter.
        var hit = _world.Raycast(new Vector2(1, 1), Vector2.Zero, 1e6f);

        Assert.Equal("under", hit.Collider?.Owner);
        Assert.Equal(new Vector2(1, 1), hit.Point);
        Assert.Equal(0f, hit.Distance);
        Assert.False(_world.RaycastPoint(new Vector2(3, 3)).Hit);
    }

    private T Add<T>(T collider) where T : Collider2D
    {
        _world.Add(collider);
        return collider;
    }

    private string[] Names() => _found.Select(c => (string)c.Owner!).ToArray();
}
