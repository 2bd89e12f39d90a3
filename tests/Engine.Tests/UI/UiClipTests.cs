/*
 * Checks that mask clips arrive in the render queue as ranges of entries, and that the queue
 * guards their order. One test goes through real masks and a frame, the other calls the queue
 * directly.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UI;

/// <summary>The mask clips as the render queue carries them to the backend.</summary>
public sealed class UiClipTests : UiTest
{
    [Fact]
    public void Each_masked_run_becomes_a_queue_clip_in_reference_pixels_and_a_cleared_queue_has_none()
    {
        var canvas = NewCanvas();
        var left = Box(canvas.Transform, "left", 100, 100, 200, 200);
        left.AddComponent<RectMask>();
        Box(left.Transform, "a", 10, 10, 50, 50);
        Box(left.Transform, "b", 10, 80, 50, 50);
        Box(canvas.Transform, "between", 0, 0, 10, 10);
        var right = Box(canvas.Transform, "right", 600, 100, 300, 100);
        right.AddComponent<RectMask>();
        // Reaches from 850 to 950 while its mask ends at 900, so it is cut but not culled.
        Box(right.Transform, "c", 250, 50, 100, 100);

        Frame();

        // Entries are numbered in tree order: left 0, a 1, b 2, between 3, right 4, c 5. A masking
        // box's own graphic stays outside its clip.
        Assert.Equal(
            [new UiClip(1, 2, new Vector2(100, 100), new Vector2(200, 200)), new UiClip(5, 1, new Vector2(600, 100), new Vector2(300, 100))],
            Queue.UiClips.ToArray());
        Queue.Clear();
        Assert.True(Queue.UiClips.IsEmpty);
    }

    [Theory]
    [InlineData(2, 2)] // overlaps the first clip
    [InlineData(0, 1)] // comes before it
    [InlineData(4, 2)] // runs past the entries
    public void A_clip_that_is_out_of_order_or_past_the_entries_is_refused(int first, int count)
    {
        var queue = new RenderQueue();
        for (var i = 0; i < 5; i++)
        {
            queue.UiShape(ShapeDraw.Circle(Vector2.Zero, 1f, Color.White));
        }
        // Covers entries 1 and 2 of five, so a following clip may start at 3 at the earliest.
        queue.ClipUi(1, 2, Vector2.Zero, Vector2.One);

        Assert.Throws<ArgumentOutOfRangeException>(() => queue.ClipUi(first, count, Vector2.Zero, Vector2.One));
        // A refused clip must not be stored.
        Assert.Equal(1, queue.UiClips.Length);
    }
}
