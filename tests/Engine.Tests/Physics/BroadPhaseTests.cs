/*
 * Compares PhysicsWorld2D with plain loops over the same 500 random colliders, for queries,
 * raycasts and trigger events, and checks that a steady frame allocates no memory. The constructor
 * fills both the world and _all; _all also keeps colliders that are later removed from the world,
 * so Shuffle can bring them back. Expected results come from BruteForce, BruteForceRay or a double
 * loop, which ask the colliders themselves and so bypass the world's own search.
 */
using System.Numerics;
using LastBasement.Engine.Physics;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Physics;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class BroadPhaseTests
{
    /// <summary>
    /// The fixed seed makes failures repeatable. xUnit builds a new instance for each test case, so
    /// they all start from the same 500 colliders; adding or moving a random call changes
    /// everything drawn after it.
    /// </summary>
    private readonly Random _random = new(2024);
    private readonly PhysicsWorld2D _world = new();
    private readonly List<Collider2D> _all = [];

    public BroadPhaseTests()
    {
        for (var i = 0; i < 500; i++)
        {
            var collider = RandomShape();
            collider.IsTrigger = _random.Next(3) == 0;
            collider.Layer = _random.Next(4);
            // The index serves as the collider's identity in the trigger test, which casts Owner
            // back to int.
            collider.Owner = i;
            Place(collider);
            _world.Add(collider);
            _all.Add(collider);
        }
    }

    [Fact]
    public void Queries_over_500_colliders_match_brute_force()
    {
        var found = new List<Collider2D>();
        var capsuleHits = 0;
        var rayHits = 0;
        for (var round = 0; round < 4; round++)
        {
            // Colliders move here and no world step follows, so the queries must see the new poses
            // by themselves.
            Shuffle();
            for (var q = 0; q < 50; q++)
            {
                var probe = RandomShape();
                Place(probe);
                // Every fifth query looks at layer 1 alone, while colliders are spread over layers
                // 0 to 3.
                var mask = q % 5 == 0 ? PhysicsLayers.MaskOf(1) : PhysicsLayers.DefaultQueryMask;
                var center = probe.WorldBounds.Center;
                var size = new Vector2(_random.NextSingle() * 20f, _random.NextSingle() * 6f);
                var angle = _random.NextSingle() * 360f;

                // The probe gets the same shape and pose as the query but is never added to the
                // world, so it cannot appear in the results.
                var capsule = new CapsuleCollider2D { Size = size, Direction = CapsuleDirection2D.Horizontal };
                capsule.SetPose(center, angle, Vector2.One);
                _world.OverlapCapsuleAll(center, size, CapsuleDirection2D.Horizontal, angle, found, mask);
                // List equality includes order, so the query must return hits by ascending
                // Sequence. As found is reused, it must also replace what the last query left
                // there.
                Assert.Equal(BruteForce(capsule, mask), found);
                capsuleHits += found.Count;

                var box = new BoxCollider2D { Size = size };
                box.SetPose(center, angle, Vector2.One);
                _world.OverlapBoxAll(center, size, angle, found, mask);
                Assert.Equal(BruteForce(box, mask), found);

                var circle = new CircleCollider2D { Radius = size.Y };
                circle.SetPose(center, 0, Vector2.One);
                _world.OverlapCircleAll(center, size.Y, found, mask);
                Assert.Equal(BruteForce(circle, mask), found);

                _world.OverlapPointAll(center, found, mask);
                Assert.Equal(InWorldOrder().Where(c => PhysicsLayers.InMask(c.Layer, mask) && c.Contains(center)), found);

                var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                var hit = _world.Raycast(center, direction, 15f, mask);
                // A miss has to give a null Collider, which is what BruteForceRay returns when
                // nothing is struck.
                Assert.Equal(BruteForceRay(center, direction, 15f, mask), hit.Collider);
                rayHits += hit.Hit ? 1 : 0;
            }
        }
        // Guards against a run that agrees only because nothing was hit. There are 4 × 50 = 200
        // rays, which is also the upper limit for rayHits.
        Assert.InRange(capsuleHits, 200, int.MaxValue);
        Assert.InRange(rayHits, 50, 200);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Trigger_pairs_over_500_moving_colliders_match_brute_force(int listenEvery)
    {
        // With listeners on only some colliders, a pair is heard by its listening side alone.
        bool Listens(Collider2D collider) => (int)collider.Owner! % listenEvery == 0;
        // Holds ordered pairs (listener, other), so two touching listeners appear twice, once from
        // each side.
        var touching = new HashSet<(int, int)>();
        foreach (var collider in _all.Where(Listens))
        {
            var self = (int)collider.Owner!;
            // Add returns false for a pair already present, so a repeated enter fails at once;
            // Remove does the same for an exit without an enter.
            collider.TriggerEnter += other => Assert.True(touching.Add((self, (int)other.Owner!)));
            collider.TriggerExit += other => Assert.True(touching.Remove((self, (int)other.Owner!)));
        }

        for (var round = 0; round < 6; round++)
        {
            _world.Step();

            var expected = new HashSet<(int, int)>();
            foreach (var a in _all)
            {
                foreach (var b in _all)
                {
                    // Only the first collider must listen, but both must be live and at least one
                    // must be a trigger. Layers play no part here.
                    if (a != b && Listens(a) && Live(a) && Live(b) && (a.IsTrigger || b.IsTrigger) && a.Overlaps(b))
                    {
                        expected.Add(((int)a.Owner!, (int)b.Owner!));
                    }
                }
            }
            Assert.True(expected.SetEquals(touching), $"round {round}: {expected.Count} expected, {touching.Count} reported");
            Assert.NotEmpty(expected);
            // Shuffling comes last so that the comparison uses the poses the step saw. The next
            // step then has to report exits for colliders that moved, were disabled or were
            // removed.
            Shuffle();
        }
    }

    [Fact]
    public void A_steady_step_with_queries_allocates_nothing()
    {
        // Room for all colliders up front, so the result list itself never has to grow.
        var found = new List<Collider2D>(_all.Count);
        var calls = 0;
        foreach (var collider in _all)
        {
            collider.TriggerEnter += _ => calls++;
            collider.TriggerExit += _ => calls++;
        }
        // Positions are set from these starts, not from the last frame, so the sway does not add
        // up to a drift.
        var starts = _all.Select(c => c.Pose.Position).ToArray();

        void Frame(int frame)
        {
            // Everything sways back and forth, so pairs keep entering and exiting.
            var sway = new Vector2(MathF.Sin(frame * 0.7f) * 2f, 0f);
            for (var i = 0; i < _all.Count; i++)
            {
                // Even and odd colliders move in opposite directions, which changes the distance
                // between them by up to 4 units.
                _all[i].Pose = _all[i].Pose with { Position = starts[i] + (i % 2 == 0 ? sway : -sway) };
            }
            _world.Step();
            _world.OverlapCapsuleAll(new Vector2(10, 0), new Vector2(50, 10), CapsuleDirection2D.Horizontal, 0, found);
            _world.Raycast(Vector2.Zero, Vector2.UnitX, 100f);
        }

        // This warm-up lets buffers reach their full size. The measured loop repeats the same
        // frames 0 to 39, so it meets the same poses.
        for (var frame = 0; frame < 40; frame++)
        {
            Frame(frame);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 40; frame++)
        {
            Frame(frame);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that handlers really ran, so the zero was not reached by an idle world.
        Assert.True(calls > 0);
    }

    private static bool Live(Collider2D collider) => collider.World is not null && collider.Enabled;

    private List<Collider2D> BruteForce(Collider2D probe, int mask) =>
        InWorldOrder().Where(c => PhysicsLayers.InMask(c.Layer, mask) && c.Overlaps(probe)).ToList();

    private Collider2D? BruteForceRay(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        Collider2D? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var collider in InWorldOrder().Where(c => PhysicsLayers.InMask(c.Layer, mask)))
        {
            // The strict comparison keeps the first collider in world order when two are struck at
            // the same distance.
            if (collider.Shape.Raycast(origin, direction, distance, out var at, out _) && at < bestDistance)
            {
                bestDistance = at;
                best = collider;
            }
        }
        return best;
    }

    /// <summary>
    /// Sorts by Sequence because _all keeps its first order while colliders leave the world and
    /// come back.
    /// </summary>
    private IEnumerable<Collider2D> InWorldOrder() => _all.Where(Live).OrderBy(c => c.Sequence);

    // Moves everything, and switches off, removes or brings back a few, as a battle would.
    private void Shuffle()
    {
        foreach (var collider in _all)
        {
            Place(collider);
            // One roll in 20 toggles Enabled and another one changes membership, about 25
            // colliders each per shuffle.
            var roll = _random.Next(20);
            if (roll == 0)
            {
                collider.Enabled = !collider.Enabled;
            }
            else if (roll == 1)
            {
                // Remove returns false for a collider that is not in the world, and that one is
                // added back.
                if (!_world.Remove(collider))
                {
                    _world.Add(collider);
                }
            }
        }
    }

    /// <summary>
    /// One in four stays unrotated so that axis-aligned cases are covered too. Each axis gets its
    /// own scale from 0.5 to 1.5.
    /// </summary>
    private void Place(Collider2D collider) => collider.SetPose(
        new Vector2(_random.NextSingle() * 100f - 50f, _random.NextSingle() * 20f - 10f),
        _random.Next(4) == 0 ? 0f : _random.NextSingle() * 360f,
        new Vector2(0.5f + _random.NextSingle(), 0.5f + _random.NextSingle()));

    /// <summary>
    /// The sizes have a lower limit, so no shape is empty. The last case is a concave L with arms
    /// 0.5 thick.
    /// </summary>
    private Collider2D RandomShape() => _random.Next(4) switch
    {
        0 => new BoxCollider2D { Size = new Vector2(0.2f + _random.NextSingle() * 3f, 0.2f + _random.NextSingle() * 3f) },
        1 => new CircleCollider2D { Radius = 0.1f + _random.NextSingle() * 1.5f },
        2 => new CapsuleCollider2D
        {
            Size = new Vector2(0.2f + _random.NextSingle() * 3f, 0.2f + _random.NextSingle() * 3f),
            Direction = (CapsuleDirection2D)_random.Next(2),
            Offset = new Vector2(_random.NextSingle() - 0.5f, 0.8f),
        },
        _ => Make.Polygon(0, 0, 0, 0, 0, 2, 0, 2, 0.5f, 0.5f, 0.5f, 0.5f, 2, 0, 2),
    };
}
