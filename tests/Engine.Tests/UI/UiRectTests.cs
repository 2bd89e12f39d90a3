/*
 * Checks how anchors, pivot, offsets and scale become screen rectangles on a 1920×1080 canvas.
 * Tests set these values on a node, run a frame to solve the layout, and read ScreenRect or Size.
 * Anchors and anchored positions count y upwards, screen rectangles count it downwards, so signs
 * flip between input and result.
 */
using System.Numerics;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UI;

public sealed class UiRectTests : UiTest
{
    /// <summary>
    /// The size is the anchored span plus the size delta: 1920 - 40 = 1880 for the insets. The
    /// pivot is the point that the position moves: at the bottom right it lands on (1920 - 10, 1080
    /// - 10), and the 100×100 box extends up and left from there to (1810, 970).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, ScreenRect> OnTheCanvas => new()
    {
        // name, anchor min, anchor max, pivot, anchored position, size delta → screen rect (y down)
        { "centred", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100), new(860, 490, 200, 100) },
        { "moved up-right", new(0.5f), new(0.5f), new(0.5f), new(100, 50), new(200, 100), new(960, 440, 200, 100) },
        { "top-left corner", new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(300, 80), new(20, 30, 300, 80) },
        { "bottom-right corner", new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 100), new(1810, 970, 100, 100) },
        { "stretched with insets", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -20), new(20, 10, 1880, 1060) },
        { "stretched across the top", new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 120), new(0, 0, 1920, 120) },
        { "left half", Vector2.Zero, new(0.5f, 1), new(0, 0.5f), new(10, 0), Vector2.Zero, new(10, 0, 960, 1080) },
    };

    [Theory]
    [MemberData(nameof(OnTheCanvas))]
    public void Anchors_place_the_rectangle_in_the_canvas(string name, Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 size, ScreenRect expected)
    {
        var canvas = NewCanvas();
        var rect = UiBuilder.Node(canvas.Transform, name);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta) = (min, max, pivot, position, size);

        Frame();

        Assert.Equal(expected, rect.ScreenRect);
    }

    /// <summary>
    /// The pivot is left at its centred default. In the third row the anchors lie on the parent's
    /// bottom edge, at y 300, so a height of 40 straddles it from 280 to 320. In the last, half of
    /// 400 less 20 gives 180, starting at 200 + 10.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, ScreenRect> InAParent => new()
    {
        // child anchor min, anchor max, size delta inside a 400×200 parent at (100, 100) → screen rect
        { Vector2.Zero, Vector2.One, Vector2.Zero, new(100, 100, 400, 200) },
        { new(0.5f), new(0.5f), new(50, 50), new(275, 175, 50, 50) },
        { new(0, 0), new(1, 0), new(0, 40), new(100, 280, 400, 40) },
        { new(0.25f, 0), new(0.75f, 1), new(-20, -20), new(210, 110, 180, 180) },
    };

    [Theory]
    [MemberData(nameof(InAParent))]
    public void Children_are_placed_in_their_parents_rectangle(Vector2 min, Vector2 max, Vector2 size, ScreenRect expected)
    {
        var canvas = NewCanvas();
        var parent = Box(canvas.Transform, "parent", 100, 100, 400, 200).Rect;
        var child = UiBuilder.Node(parent.Transform, "child");
        (child.AnchorMin, child.AnchorMax, child.SizeDelta) = (min, max, size);

        Frame();

        Assert.Equal(expected, child.ScreenRect);
        Assert.Equal(expected.Size, child.Size);
    }

    [Fact]
    public void Scale_grows_the_rectangle_and_its_children_about_the_pivot()
    {
        var canvas = NewCanvas();
        var parent = Box(canvas.Transform, "parent", 100, 100, 400, 200).Rect;
        parent.Pivot = new Vector2(0.5f);
        // Box puts the pivot at the top-left corner. With the pivot moved to the centre, the
        // position must move by half the size, (200, -100), to keep the rectangle where it was.
        parent.AnchoredPosition = new Vector2(300, -200);
        var child = UiBuilder.Node(parent.Transform, "child").Stretch();
        parent.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);

        Frame();

        // Scaled about the centre (300, 200): 400 × 2 = 800 wide from -100, and 200 × 0.5 = 100
        // high from 150.
        Assert.Equal(new ScreenRect(-100, 150, 800, 100), parent.ScreenRect);
        Assert.Equal(parent.ScreenRect, child.ScreenRect);
        // Size stays in unscaled units; only the screen rectangle shows the scale.
        Assert.Equal(new Vector2(400, 200), parent.Size);
    }

    [Fact]
    public void The_local_position_nudges_the_rectangle_and_its_children_by_canvas_units()
    {
        var canvas = NewCanvas();
        var parent = Box(canvas.Transform, "parent", 100, 100, 400, 200).Rect;
        var child = UiBuilder.Node(parent.Transform, "child").Stretch();
        parent.Transform.LocalPosition = new Vector3(30f, 20f, 0f);

        Frame();

        // Positive local y moves up, so the top goes from 100 to 80, while the anchored position
        // keeps its value.
        Assert.Equal(new ScreenRect(130, 80, 400, 200), child.ScreenRect);
        Assert.Equal(new Vector2(100, -100), parent.AnchoredPosition);
    }

    [Fact]
    public void Layout_is_solved_again_only_after_a_change_and_then_for_the_subtree()
    {
        var canvas = NewCanvas();
        var parent = Box(canvas.Transform, "parent", 0, 0, 400, 200).Rect;
        var child = UiBuilder.Node(parent.Transform, "child").Stretch(10);
        var sibling = Box(canvas.Transform, "sibling", 500, 0, 100, 100).Rect;
        Frame();
        Assert.False(parent.Dirty || child.Dirty || sibling.Dirty);

        parent.SizeDelta = new Vector2(600, 200);
        Assert.True(parent.Dirty);
        // The change marks only the rectangle it was made on. The child is solved with its parent
        // in the next frame, to 600 - 2 × 10 = 580 wide.
        Assert.False(child.Dirty);
        Frame();

        Assert.Equal(new ScreenRect(10, 10, 580, 180), child.ScreenRect);
        Assert.False(parent.Dirty);
    }

    [Fact]
    public void Screen_points_convert_to_local_and_normalised_coordinates()
    {
        var canvas = NewCanvas();
        var rect = Box(canvas.Transform, "box", 100, 100, 400, 200).Rect;
        Frame();

        // Normalised y counts from the bottom edge: (300 - 150) / 200 = 0.75.
        Assert.Equal(new Vector2(0.25f, 0.75f), rect.ScreenToNormalized(new Vector2(200, 150)));
        // The pivot of a box placed at the upper left is its top-left corner.
        Assert.Equal(new Vector2(100, -50), rect.ScreenToLocal(new Vector2(200, 150)));
    }
}
