/*
 * Tests the transform tree: converting between local and world values, changing parents, finding
 * components through the hierarchy, and the two change counters. SceneObject.TreeVersion follows
 * components and children joining or leaving at or below an object, while the engine's
 * TransformChanges follows edits of local values and of parents. No frames are stepped, so the
 * effects tested must be visible as soon as the calls return.
 */
using System.Numerics;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Scene;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Rotations bring in small float errors, so positions count as equal within 0.0001 units.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row gives a label for the failure message, the number of parents, the turn per parent
    /// in degrees and the scale of each parent. The negative x scale mirrors the chain, a case
    /// where scale and rotation are easily combined in the wrong order.
    /// </summary>
    public static TheoryData<string, int, float, Vector3> Chains => new()
    {
        { "a root", 0, 0f, Vector3.One },
        { "turned and scaled parents", 3, 33.3f, new Vector3(1.7f, 0.6f, 1f) },
        { "mirrored parents", 4, -71.9f, new Vector3(-1.3f, 0.9f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void The_one_walk_point_scale_and_rotation_equal_the_three_separate_reads(string why, int parents, float turn, Vector3 scale)
    {
        Transform? above = null;
        for (var i = 0; i < parents; i++)
        {
            var parent = new SceneObject($"parent {i}").Transform;
            parent.SetParent(above, keepWorldPosition: false);
            // Position and rotation differ at each level, so that skipping or swapping a parent
            // changes the result. The first two parents sit at (-1.1, 2.7) and (-0.8, 1.35).
            parent.LocalPosition = new Vector3(0.3f * i - 1.1f, 2.7f / (i + 1), 0f);
            parent.LocalRotation = turn * (i + 1);
            parent.LocalScale = scale;
            above = parent;
        }
        var leaf = new SceneObject("leaf").Transform;
        leaf.SetParent(above, keepWorldPosition: false);
        leaf.LocalPosition = new Vector3(0.25f, -0.4f, 0f);
        leaf.LocalRotation = 12.5f;
        leaf.LocalScale = new Vector3(0.8f, 1.1f, 1f);
        var local = new Vector3(0.37f, -1.9f, 0f);

        var point = leaf.TransformPoint(local, out var lossy, out var rotation);

        // The comparison is exact, with no tolerance: the combined walk must give the same floats
        // as the separate reads, so a change in the order of its arithmetic can fail here.
        Assert.True((leaf.TransformPoint(local), leaf.LossyScale, leaf.Rotation) == (point, lossy, rotation), why);
    }

    [Fact]
    public void World_position_goes_through_the_parent_scale_rotation_and_position()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The child's (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by (10,
        // 0), which gives (10, 2).
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Near(new Vector3(10, 2, 0), parent.Transform.TransformPoint(new Vector3(1, 0, 0)));
        // Up is (0, 1) turned by 90 degrees, so positive angles turn counterclockwise.
        Near(new Vector3(-1, 0, 0), parent.Transform.Up);
        child.Transform.Position = new Vector3(10, 4, 0);
        // Setting the world position runs the steps backwards: (10, 4) less the parent's position
        // is (0, 4), turned back it is (4, 0), and divided by the scale of 2 it is (2, 0).
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Set_parent_keeps_the_world_position_unless_told_not_to(bool keepWorldPosition)
    {
        var gate = new SceneObject("gate");
        gate.Transform.LocalPosition = new Vector3(5, 1, 0);
        gate.Transform.LocalScale = new Vector3(-1, 1, 1);
        var zombie = new SceneObject("zombie");
        zombie.Transform.LocalPosition = new Vector3(3, 3, 0);

        zombie.Transform.SetParent(gate.Transform, keepWorldPosition);

        Assert.Same(gate.Transform, zombie.Transform.Parent);
        Assert.Equal(new[] { zombie.Transform }, gate.Transform.Children);
        Assert.DoesNotContain(zombie, Scenes.ActiveScene.RootObjects);
        // Without keeping, the old (3, 3) is read as a local position under the mirrored gate: x
        // is 5 - 3 = 2 and y is 1 + 3 = 4.
        Near(keepWorldPosition ? new Vector3(3, 3, 0) : new Vector3(2, 4, 0), zombie.Transform.Position);
        // Keeping the world position also keeps the world scale, so the gate's mirroring must be
        // cancelled in the local scale. Otherwise the zombie takes on the gate's x of -1.
        Near(keepWorldPosition ? Vector3.One : new Vector3(-1, 1, 1), zombie.Transform.LossyScale);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor_and_reparenting_follows_activity()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);

        // The child is already below the root, so this link would close a loop that walks up the
        // parents could not leave.
        Assert.Throws<ArgumentException>(() => root.Transform.SetParent(child.Transform));
        child.Transform.SetParent(hidden.Transform);

        Assert.False(child.ActiveInHierarchy);
        // A null parent makes the child a root of the active scene again. Its own flag was never
        // cleared, so leaving the hidden parent activates it.
        child.Transform.SetParent(null);
        Assert.True(child.ActiveInHierarchy);
        Assert.Contains(child, Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Components_are_found_by_interface_in_hierarchy_order_including_inactive_children()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform).AddComponent<Probe>();
        var inactive = new SceneObject("b", root.Transform);
        inactive.SetActive(false);
        var b = inactive.AddComponent<Probe>();
        var c = new SceneObject("c", a.Transform).AddComponent<Probe>();

        // The search goes depth first: c was created last but sits under a, so it comes before a's
        // sibling b. Inactive objects are included by default.
        Assert.Equal(new[] { a, c, b }, root.GetComponentsInChildren<Behaviour>());
        Assert.Equal(new[] { a, c }, root.GetComponentsInChildren<Probe>(includeInactive: false));
        Assert.Same(a, root.GetComponentInChildren<Probe>());
        // GetComponent looks at the object itself and does not go down to the children.
        Assert.Null(root.GetComponent<Probe>());
        Assert.Same(b, inactive.GetOrAddComponent<Probe>());
        // Arguments are evaluated from left to right, so the probe is added before GetComponent
        // looks for it.
        Assert.Same(root.GetOrAddComponent<Probe>(), root.GetComponent<Probe>());
    }

    [Fact]
    public void The_tree_version_moves_on_the_object_and_its_ancestors_when_a_component_or_child_joins_or_leaves_below()
    {
        var root = new SceneObject("root");
        var middle = new SceneObject("middle", root.Transform);
        var other = new SceneObject("other");
        var seen = (Root: root.TreeVersion, Middle: middle.TreeVersion, Other: other.TreeVersion);
        // Compares the versions with the last snapshot and then takes a new one, so each call
        // judges just the edits since the call before. It tests for a difference, not for a step
        // of one.
        void Moved(bool rootMoved, bool middleMoved, bool otherMoved)
        {
            Assert.Equal(rootMoved, root.TreeVersion != seen.Root);
            Assert.Equal(middleMoved, middle.TreeVersion != seen.Middle);
            Assert.Equal(otherMoved, other.TreeVersion != seen.Other);
            seen = (root.TreeVersion, middle.TreeVersion, other.TreeVersion);
        }

        middle.AddComponent<Probe>();
        Moved(true, true, false);
        var leaf = new SceneObject("leaf", middle.Transform);
        Moved(true, true, false);
        leaf.Transform.LocalPosition = new Vector3(1, 2, 0);
        root.Transform.LocalRotation = 30;
        leaf.SetActive(false);
        // Moving, turning and deactivating leave the tree's make-up unchanged, so anything cached
        // against the version stays valid.
        Moved(false, false, false);
        leaf.Transform.SetParent(other.Transform);
        // The leaf left the middle object, which also changes the root above it, and joined the
        // other tree, so all three versions move.
        Moved(true, true, true);
        other.AddComponent<Probe>();
        Moved(false, false, true);
        leaf.Transform.SetParent(null);
        Moved(false, false, true);
    }

    /// <summary>
    /// Each edit gets the transform under test and a second one to use as a parent. The "no parent"
    /// row attaches first, so that there is a parent to leave. Creating a child counts as an edit
    /// as well.
    /// </summary>
    public static TheoryData<string, Action<Transform, Transform>> TransformEdits => new()
    {
        { "local position", (t, _) => t.LocalPosition = new Vector3(1, 0, 0) },
        { "world position", (t, _) => t.Position = new Vector3(0, 2, 0) },
        { "rotation", (t, _) => t.LocalRotation = 15 },
        { "scale", (t, _) => t.LocalScale = new Vector3(2, 2, 1) },
        { "parent", (t, other) => t.SetParent(other) },
        { "no parent", (t, other) => { t.SetParent(other); t.SetParent(null); } },
        { "new child", (t, _) => Assert.NotNull(new SceneObject("child", t)) },
    };

    [Theory]
    [MemberData(nameof(TransformEdits))]
    public void Every_change_of_local_values_or_parent_moves_the_engine_transform_count(string edit, Action<Transform, Transform> change)
    {
        var unit = new SceneObject("unit").Transform;
        var gate = new SceneObject("gate").Transform;
        var engine = EngineLoop.Require();
        var before = engine.TransformChanges;
        // The sum is thrown away; it is there to read position, scale and rotation, which must not
        // move the count.
        _ = unit.Position + unit.LossyScale + new Vector3(unit.Rotation);
        Assert.Equal(before, engine.TransformChanges);
        change(unit, gate);
        Assert.True(engine.TransformChanges != before, edit);
    }
}
