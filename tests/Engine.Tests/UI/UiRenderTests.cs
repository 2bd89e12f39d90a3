/*
 * Checks what graphics submit to the render queue: fills, texture windows, draw order, masks,
 * effects, and that a steady screen allocates nothing. Tests build a canvas, run a frame, then use
 * Entries or Single to go from queue entries to the draws they point at. Colours with distinct red
 * values serve as labels where order matters. Draw positions are centres, unlike the corner-based
 * rectangles in the tables.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.UI;

/// <summary>
/// xUnit does not run tests of one collection at the same time as each other.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class UiRenderTests : UiTest
{
    /// <summary>
    /// The pixel array must match the size: 100 × 20 = 2000.
    /// </summary>
    private static readonly Texture Strip = Texture.FromPixels("strip", 100, 20, new Color[2000]);

    /// <summary>
    /// The rectangle and texture region are cut alike, so the image is uncovered and not squeezed.
    /// A quarter of 400 is 100 px; inverted, it starts at 500 - 100 = 400 and at texel 75. Vertical
    /// fills grow from the bottom, so half of one keeps the lower rows, from texel 10.
    /// </summary>
    public static TheoryData<FillMethod, bool, float, ScreenRect, PixelRect> Fills => new()
    {
        // method, inverted, amount → drawn rect (box at 100,100 size 400×200) and texture region (100×20)
        { FillMethod.Horizontal, false, 0.25f, new(100, 100, 100, 200), new(0, 0, 25, 20) },
        { FillMethod.Horizontal, true, 0.25f, new(400, 100, 100, 200), new(75, 0, 25, 20) },
        { FillMethod.Vertical, false, 0.5f, new(100, 200, 400, 100), new(0, 10, 100, 10) },
        { FillMethod.Vertical, true, 0.5f, new(100, 100, 400, 100), new(0, 0, 100, 10) },
        { FillMethod.Horizontal, false, 1f, new(100, 100, 400, 200), new(0, 0, 100, 20) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Filled_images_draw_their_filled_part(FillMethod method, bool inverted, float amount, ScreenRect rect, PixelRect region)
    {
        var image = FilledImage(new Sprite("strip", Strip));
        image.FillMethod = method;
        image.FillInverted = inverted;
        image.FillAmount = amount;

        Frame();

        var draw = Single<SpriteDraw>();
        Assert.Equal(rect.Size, draw.Size);
        Assert.Equal(rect.Center, draw.Position);
        Assert.Equal(region, draw.Sprite.Region);
    }

    /// <summary>
    /// A started quarter counts as a piece: 0.3 is one full quarter and a part of the next, so two.
    /// Exactly 0.75 gives three with no empty fourth, and 0 draws nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.3f, 2)]
    [InlineData(0.75f, 3)]
    [InlineData(1f, 4)]
    public void Radial_fills_are_drawn_as_one_convex_piece_per_quarter(float amount, int pieces)
    {
        // Without a sprite the fill is submitted as shapes, which is what the test counts.
        var image = FilledImage(null);
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;

        Frame();

        var shapes = Entries(DrawKind.Shape).Select(i => Queue.GetShape(i)).ToArray();
        Assert.Equal(pieces, shapes.Length);
        Assert.All(shapes, s => Assert.Equal(ShapeKind.Polygon, s.Kind));
    }

    [Fact]
    public void Images_size_to_their_sprite_or_keep_its_aspect()
    {
        var canvas = NewCanvas();
        var icon = Box(canvas.Transform, "icon", 0, 0, 10, 10);
        icon.Sprite = new Sprite("strip", Strip);
        icon.SizeToSprite();
        var fitted = Box(canvas.Transform, "fitted", 100, 100, 400, 400);
        fitted.Sprite = icon.Sprite;
        fitted.PreserveAspect = true;

        Frame();

        var sizes = Entries(DrawKind.Sprite).Select(i => (Queue.GetSprite(i).Size, Queue.GetSprite(i).Position)).ToArray();
        Assert.Equal(new Vector2(100, 20), icon.Rect.Size);
        // The strip is 5:1, so a 400 px square fits it at 400×80, centred on (300, 300). Index 1
        // is the fitted image, since the icon was created first.
        Assert.Equal((new Vector2(400, 80), new Vector2(300, 300)), sizes[1]);
    }

    /// <summary>
    /// The v axis counts from the bottom, so offset 0 with height 0.5 picks the lower rows, 10 to
    /// 20. Without repeat a window past the edge is cut: 0.8 + 0.5 leaves 20 texels. With repeat,
    /// 3.25 wraps to 0.25 and the region may run wider than the texture.
    /// </summary>
    public static TheoryData<bool, Vector2, Vector2, PixelRect> Windows => new()
    {
        // repeat, uv offset, uv size → texture region of the 100×20 strip
        { false, Vector2.Zero, Vector2.One, new(0, 0, 100, 20) },
        { false, new(0.5f, 0f), new(0.5f, 0.5f), new(50, 10, 50, 10) },
        { false, new(0.8f, 0f), new(0.5f, 1f), new(80, 0, 20, 20) },
        { true, new(3.25f, 0f), new(2f, 1f), new(25, 0, 200, 20) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Raw_images_show_a_window_of_their_texture(bool repeat, Vector2 offset, Vector2 size, PixelRect region)
    {
        var canvas = NewCanvas();
        var raw = canvas.SceneObject.AddComponent<RawImage>();
        raw.Texture = Strip;
        raw.Repeat = repeat;
        raw.UvOffset = offset;
        raw.UvSize = size;

        Frame();

        Assert.Equal(region, Single<SpriteDraw>().Sprite.Region);
        // With repeat on, the stored offset itself must have been brought back into 0 to 1.
        // Otherwise the upper bound only lets the given offsets through.
        Assert.InRange(raw.UvOffset.X, 0f, repeat ? 1f : 3.25f);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_then_tree_order_with_group_alpha()
    {
        // The canvas that draws last is created first, so creation order cannot produce the
        // expected result by chance.
        var top = NewCanvas(sortOrder: 10, "top");
        var bottom = NewCanvas(sortOrder: 0, "bottom");
        var modal = Box(top.Transform, "modal", 0, 0, 10, 10);
        modal.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var first = Box(bottom.Transform, "first", 0, 0, 10, 10);
        var second = Box(bottom.Transform, "second", 0, 0, 10, 10);
        first.Color = new Color(1, 0, 0);
        second.Color = new Color(2, 0, 0);
        modal.Color = new Color(3, 0, 0);

        Frame();

        var fills = Entries(DrawKind.Shape).Select(i => Queue.GetShape(i).Fill).ToArray();
        // The group alpha of 0.5 reaches the draw as 128.
        Assert.Equal([new Color(1, 0, 0), new Color(2, 0, 0), new Color(3, 0, 0, 128)], fills);
    }

    [Fact]
    public void A_nested_canvas_draws_in_its_parents_tree_unless_it_sorts_itself()
    {
        var page = NewCanvas(sortOrder: 0, "page");
        var inline = UiBuilder.Node(page.Transform, "inline");
        // Added without a sort order, so it draws at its place in the page's tree and is missing
        // from Ui.Canvases below. The popup has its own order and rises above the modal, though it
        // is a child of the page.
        inline.AddComponent<Canvas>();
        var popup = UiBuilder.Canvas("popup", sortOrder: 20, parent: page.Transform);
        var modal = NewCanvas(sortOrder: 10, "modal");
        Box(popup.Transform, "popup box", 0, 0, 10, 10).Color = new Color(3, 0, 0);
        Box(modal.Transform, "modal box", 0, 0, 10, 10).Color = new Color(2, 0, 0);
        Box(inline.Transform, "inline box", 0, 0, 10, 10).Color = new Color(1, 0, 0);

        Frame();

        var fills = Entries(DrawKind.Shape).Select(i => Queue.GetShape(i).Fill.R).ToArray();
        Assert.Equal([1, 2, 3], fills);
        Assert.Equal(["page", "modal", "popup"], Ui.Canvases.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Masked_graphics_are_culled_or_submitted_with_their_clip()
    {
        var canvas = NewCanvas();
        var viewport = Box(canvas.Transform, "viewport", 100, 100, 200, 200);
        viewport.AddComponent<RectMask>();
        // A fully transparent graphic submits nothing, so the clip run starts at entry 0 with the
        // first child.
        viewport.Color = Color.Transparent;
        Box(viewport.Transform, "inside", 10, 10, 50, 50);
        Box(viewport.Transform, "straddling", 150, 10, 100, 50);
        Box(viewport.Transform, "outside", 400, 10, 50, 50);
        Box(canvas.Transform, "after", 0, 0, 10, 10);

        Frame();

        // "inside", "straddling" and "after". "outside" starts at x = 500, beyond the mask's edge
        // at 300, and is never submitted.
        Assert.Equal(3, Queue.UiCount);
        Assert.Equal([new UiClipRun(0, 2, new ScreenRect(100, 100, 200, 200))], Ui.ClipRuns);
    }

    [Fact]
    public void Effects_draw_behind_the_graphic()
    {
        var canvas = NewCanvas();
        var panel = UiBuilder.Panel(canvas.Transform, "panel");
        panel.Rect.Place(Alignment.UpperLeft, new Vector2(100, -100), new Vector2(400, 300));
        var outline = Box(canvas.Transform, "outlined", 600, 100, 100, 100);
        outline.AddComponent<Outline>();

        Frame();

        var sprites = Entries(DrawKind.Sprite).Select(i => Queue.GetSprite(i)).ToArray();
        Assert.Same(UiSkinSprites.SoftShadow, sprites[0].Sprite);
        Assert.Same(UiSkinSprites.Panel, sprites[1].Sprite);
        // The shadow is 28 px larger than the panel on each axis.
        Assert.Equal(new Vector2(428, 328), sprites[0].Size);
        // The outlined box itself and four copies from its outline; the panel and its shadow are
        // sprites.
        Assert.Equal(5, Entries(DrawKind.Shape).Count());
    }

    [Fact]
    public void A_steady_screen_submits_without_allocating()
    {
        var canvas = NewCanvas();
        var panel = UiBuilder.Panel(canvas.Transform, "panel");
        panel.Rect.Stretch(40);
        var list = UiBuilder.ScrollList(panel.Transform, "list", out var content);
        list.GetComponent<UiRect>()!.Stretch(20);
        for (var i = 0; i < 20; i++)
        {
            // The colour tag brings rich text into the measured frames as well.
            var button = UiBuilder.Button(content.Transform, "item", $"Item <color=#8BD35A>{i}</color>");
            button.Rect.SizeDelta = new Vector2(0, 80);
        }
        // Lets layout settle and buffers reach their size, so that one-time allocations fall
        // before the measurement.
        Frame(5);

        // Counts the current thread only, so work by other threads cannot disturb the result. A
        // single allocation in the 20 frames fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private Image FilledImage(Sprite? sprite)
    {
        var canvas = NewCanvas();
        var image = Box(canvas.Transform, "bar", 100, 100, 400, 200);
        image.Sprite = sprite;
        image.Type = ImageType.Filled;
        return image;
    }

    /// <summary>
    /// Returns each entry's index into the list of its own kind, not its place in the queue.
    /// </summary>
    private IEnumerable<int> Entries(DrawKind kind) =>
        Queue.UiEntries.ToArray().Where(e => e.Kind == kind).Select(e => e.Index);

    private T Single<T>() where T : struct
    {
        // Fails unless the frame submitted exactly one entry.
        var entry = Assert.Single(Queue.UiEntries.ToArray());
        // The detour through object is needed because a struct cannot be cast straight to an open
        // type parameter. If T does not match the entry's kind, the unboxing throws.
        return entry.Kind switch
        {
            DrawKind.Sprite => (T)(object)Queue.GetSprite(entry.Index),
            DrawKind.Shape => (T)(object)Queue.GetShape(entry.Index),
            _ => (T)(object)Queue.GetText(entry.Index),
        };
    }
}
