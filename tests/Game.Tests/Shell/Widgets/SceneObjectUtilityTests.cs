/*
 * Checks the helpers that clear children, set an object's own active flag and bind that flag to a
 * stream. Objects are made directly in the test's game, and Host.Step ends a frame where
 * destruction has to take effect.
 */
using LastBasement.Engine;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Tests.Shell.Support;
using R3;

namespace LastBasement.Game.Tests.Shell.Widgets;

public sealed class SceneObjectUtilityTests : ShellTest
{
    [Fact]
    public void Clearing_destroys_every_child_at_the_end_of_the_frame()
    {
        var parent = new SceneObject("List");
        var children = Enumerable.Range(0, 3).Select(i => new SceneObject($"Row{i}", parent.Transform)).ToArray();

        GO.Clear(parent.Transform);

        // Destroyed children are marked at once but stay attached until the frame ends.
        Assert.Equal(3, parent.Transform.ChildCount);
        Assert.All(children, child => Assert.True(child.IsDestroyed));
        Host.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
        // Clearing a parent without children must not throw.
        GO.Clear(parent.Transform);
    }

    [Fact]
    public void SetActive_changes_only_the_own_flag_and_only_when_it_differs()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent.Transform);
        // An inactive parent makes the child inactive in the hierarchy while its own flag is still
        // true, so a helper that tested the hierarchy would skip the change to false.
        parent.SetActive(false);

        GO.SetActive(child, true);
        GO.SetActive(child, false);

        Assert.False(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    /// <summary>
    /// The object is active when value and invert differ.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void An_object_follows_a_flag_stream_exclusive_or_invert(bool invert, bool value, bool active)
    {
        var target = new SceneObject("Badge");
        var flags = new Subject<bool>();
        target.SetActiveSelfSource(flags, invert);

        flags.OnNext(value);

        Assert.Equal(active, target.ActiveSelf);
    }

    [Fact]
    public void The_flag_binding_ends_with_its_object()
    {
        var target = new SceneObject("Badge");
        var flags = new Subject<bool>();
        var seen = 0;
        // Counts the values that pass through the subscription, so zero proves that it ended and
        // not merely that the object ignored the value.
        target.SetActiveSelfSource(flags.Do(_ => seen++));

        SceneObject.Destroy(target);
        Host.Step();
        flags.OnNext(true);

        Assert.Equal(0, seen);
    }
}
