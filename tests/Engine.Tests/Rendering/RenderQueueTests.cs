/*
 * Checks the order in which the render queue hands out draw commands and how its entries point to
 * the stored data. World commands sort by layer, then order, then submission; UI commands keep
 * submission order. The sorting tests store each submission's number as a circle's radius, and
 * DrawnRadii follows the sorted entries back to the shapes to read it out. The collection
 * attribute is there for the test that counts allocated bytes.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Rendering;

[Collection(AllocationCountCollection.Name)]
public sealed class RenderQueueTests
{
    /// <summary>
    /// These two sort on either side of Default, so a layer can be seen to outweigh any order
    /// within it.
    /// </summary>
    private static readonly SortingLayer Back = new("Back", -5);
    private static readonly SortingLayer Front = new("Front", 20);

    /// <summary>
    /// In the fourth row DefaultDied draws before Default despite its higher order, and ties keep
    /// submission order. In the last row 40000 is held to the short range and ties with
    /// short.MaxValue, so submission decides: 2, 0, 1. Unclamped, 40000 would come last.
    /// </summary>
    public static TheoryData<(string Layer, int Order)[], int[]> Orders => new()
    {
        // submissions, expected drawing order as submission indices
        { [("Default", 0), ("Default", 0), ("Default", 0)], [0, 1, 2] },
        { [("Default", 5), ("Default", -3), ("Default", 0)], [1, 2, 0] },
        { [("Front", -100), ("Default", 100), ("Back", 999)], [2, 1, 0] },
        { [("Default", 1), ("DefaultDied", 50), ("Default", 1), ("DefaultDied", 50)], [1, 3, 0, 2] },
        { [("Default", 40000), ("Default", short.MaxValue), ("Default", -40000)], [2, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void World_commands_sort_by_layer_then_order_then_submission((string Layer, int Order)[] submissions, int[] expected)
    {
        var queue = new RenderQueue();
        for (var i = 0; i < submissions.Length; i++)
        {
            // The radius records the submission index.
            queue.Shape(ShapeDraw.Circle(Vector2.Zero, i, Color.White), LayerNamed(submissions[i].Layer), submissions[i].Order);
        }

        var drawn = DrawnRadii(queue);

        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void Shapes_written_in_place_sort_and_keep_their_values_like_copied_ones()
    {
        var copied = new RenderQueue();
        var mixed = new RenderQueue();
        // Past the buffers' first size, so they grow between writes.
        for (var i = 0; i < 150; i++)
        {
            var layer = i % 3 == 0 ? Back : SortingLayer.Default;
            var shape = ShapeDraw.Circle(Vector2.Zero, i, Color.White);
            // The order i * 7 % 5 cycles through 0, 2, 4, 1, 3, so neighbours are out of order and
            // many shapes tie, which tests sorting and stability together.
            copied.Shape(shape, layer, i * 7 % 5);
            if (i % 2 == 0)
            {
                mixed.Shape(shape, layer, i * 7 % 5);
            }
            else
            {
                // AddShape returns a reference to the new slot, and the assignment writes the
                // shape straight into the queue. It is used at once, before another submission can
                // grow the buffer.
                mixed.AddShape(layer, i * 7 % 5) = shape;
            }
        }

        Assert.Equal(DrawnRadii(copied), DrawnRadii(mixed));
    }

    [Fact]
    public void Ui_commands_keep_submission_order_and_kinds_index_their_own_lists()
    {
        var queue = new RenderQueue();
        var sprite = new Sprite("dot", Texture.Solid("white"));
        queue.UiShape(ShapeDraw.Rectangle(Vector2.Zero, Vector2.One, Color.Black));
        queue.UiText(new TextDraw("hi", Font.Text, 20f, Vector2.Zero, Color.White));
        queue.UiSprite(new SpriteDraw(sprite, Vector2.Zero));
        queue.Shape(ShapeDraw.Circle(Vector2.Zero, 1f, Color.White), SortingLayer.Default);

        // Each kind counts from 0 in its own list, so three entries of different kinds all have
        // index 0.
        Assert.Equal(
            [new DrawEntry(DrawKind.Shape, 0), new DrawEntry(DrawKind.Text, 0), new DrawEntry(DrawKind.Sprite, 0)],
            queue.UiEntries.ToArray());
        // UI and world shapes share one list: the UI rectangle took index 0, so the circle gets 1.
        Assert.Equal([new DrawEntry(DrawKind.Shape, 1)], queue.WorldEntries.ToArray());
        Assert.Equal("hi", queue.GetText(0).Text);
    }

    [Fact]
    public void Submitting_after_reading_the_order_sorts_again()
    {
        var queue = new RenderQueue();
        queue.Shape(ShapeDraw.Circle(Vector2.Zero, 0, Color.White), SortingLayer.Default, 5);
        queue.Shape(ShapeDraw.Circle(Vector2.Zero, 1, Color.White), SortingLayer.Default, 1);
        // This read matters: an order kept from here would miss the next two shapes. The final
        // order puts DefaultDied first, then orders 1, 3 and 5.
        _ = queue.WorldEntries;
        queue.Shape(ShapeDraw.Circle(Vector2.Zero, 2, Color.White), SortingLayer.Default, 3);
        queue.Shape(ShapeDraw.Circle(Vector2.Zero, 3, Color.White), SortingLayer.DefaultDied, 9);

        Assert.Equal([3, 1, 2, 0], DrawnRadii(queue));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var queue = new RenderQueue();
        var sprite = new Sprite("dot", Texture.Solid("white"));
        void Frame()
        {
            queue.Clear();
            for (var i = 0; i < 500; i++)
            {
                // The orders run downwards from 500, so the sort has real work to do in each
                // frame.
                queue.Sprite(new SpriteDraw(sprite, new Vector2(i, 0)), SortingLayer.Default, 500 - i);
                queue.Shape(ShapeDraw.Circle(Vector2.Zero, 1f, Color.White), SortingLayer.DefaultDied, i % 7);
                queue.UiText(new TextDraw("label", Font.Display, 24f, Vector2.Zero, Color.White));
            }
            // Reading the entries brings the sort into the measured frame.
            _ = queue.WorldEntries;
        }
        // The first runs let the buffers grow to their full size. Clear must keep that capacity,
        // or the measured frame would allocate again.
        Frame();
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Registry_knows_the_default_layers_and_added_ones()
    {
        var registry = new SortingLayerRegistry();

        var background = registry.Add("Background", -100);

        Assert.Equal(SortingLayer.Default, registry.Get("Default"));
        Assert.Equal(SortingLayer.DefaultDied, registry.Get("DefaultDied"));
        // Adding the same name with the same order again gives an equal layer; a different order
        // for a known name throws.
        Assert.Equal(background, registry.Add("Background", -100));
        Assert.Throws<InvalidOperationException>(() => registry.Add("Background", 3));
        Assert.Throws<KeyNotFoundException>(() => registry.Get("Nope"));
        // Layers are listed by their order, not by when they were added: Background at -100 was
        // added last but comes first.
        Assert.Equal(["Background", "DefaultDied", "Default"], registry.Layers.Select(l => l.Name));
    }

    /// <summary>
    /// Names not listed here fall to Default, so a new layer used in Orders needs its own arm.
    /// </summary>
    private static SortingLayer LayerNamed(string name) => name switch
    {
        "Back" => Back,
        "Front" => Front,
        "DefaultDied" => SortingLayer.DefaultDied,
        _ => SortingLayer.Default,
    };

    /// <summary>
    /// Looks each index up as a shape without checking the entry's kind, so the queue's world
    /// entries must all be shapes.
    /// </summary>
    private static int[] DrawnRadii(RenderQueue queue) =>
        queue.WorldEntries.ToArray().Select(e => (int)queue.GetShape(e.Index).Radius).ToArray();
}
