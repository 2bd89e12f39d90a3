/*
 * Checks which renderers submit in a frame, in what order, and what reaches the queue. Most tests
 * add SubmitRecorder markers, step the game and compare the journal, where each marker has written
 * its object's name in submit order. The rest use the real sprite, shape and text components and
 * read the queue or the component itself.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.Tests.Systems;

public sealed class RendererComponentTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the recorders are pointed at this case's
    /// own journal before any marker exists.
    /// </summary>
    public RendererComponentTests() => SubmitRecorder.Journal = Journal;

    /// <summary>
    /// Each way of hiding acts on the renderer handed to it. The "parent inactive" case needs that
    /// renderer's object to have a parent, or the null-forgiving access would throw.
    /// </summary>
    public static TheoryData<string, Action<Renderer>> Hidden => new()
    {
        { "disabled", r => r.Enabled = false },
        { "object inactive", r => r.SceneObject.SetActive(false) },
        { "parent inactive", r => r.Transform.Parent!.SceneObject.SetActive(false) },
        { "destroyed this frame", r => SceneObject.Destroy(r.SceneObject) },
        { "component destroyed", r => SceneObject.Destroy(r) },
    };

    [Fact]
    public void Renderers_submit_by_layer_then_order_then_the_order_they_were_enabled()
    {
        // At -100 this layer sorts behind both default ones, so "back 9" comes before "died 0"
        // despite its higher order. The two markers with order 5 tie on layer and order, and only
        // the order of enabling separates them.
        Services.SortingLayers.Add("Back", -100);
        AddMarker("default 5", SortingLayer.DefaultName, 5);
        AddMarker("back 9", "Back", 9);
        AddMarker("died 0", SortingLayer.DefaultDiedName, 0);
        AddMarker("default -1", SortingLayer.DefaultName, -1);
        AddMarker("default 5 later", SortingLayer.DefaultName, 5);
        AddMarker("back 1", "Back", 1);

        Game.Step();

        Assert.Equal(["back 1", "back 9", "died 0", "default -1", "default 5", "default 5 later"], Journal.Entries);
    }

    [Fact]
    public void A_changed_order_takes_effect_next_frame()
    {
        var first = AddMarker("first", SortingLayer.DefaultName, 0);
        AddMarker("second", SortingLayer.DefaultName, 1);
        Game.Step();
        // Drops the first frame's entries, so only the order after the change is compared.
        Journal.Clear();

        first.SortingOrder = 2;
        Game.Step();

        Assert.Equal(["second", "first"], Journal.Entries);
    }

    [Theory]
    [MemberData(nameof(Hidden))]
    public void Hidden_renderers_submit_nothing(string why, Action<Renderer> hide)
    {
        var parent = new SceneObject("parent");
        var hidden = AddMarker("hidden", SortingLayer.DefaultName, 0, parent.Transform);
        AddMarker("shown", SortingLayer.DefaultName, 1);

        // Hidden before the first frame is stepped, so even a renderer destroyed moments earlier
        // must not submit once. The shown marker proves that the pass itself ran.
        hide(hidden);
        Game.Step();

        Assert.True(Journal.Entries.SequenceEqual(["shown"]), why);
    }

    [Fact]
    public void Re_enabling_a_renderer_brings_it_back()
    {
        var renderer = AddMarker("back again", SortingLayer.DefaultName, 0);
        renderer.Enabled = false;
        // The disabled frame writes nothing, so the single entry expected at the end can only come
        // from the frame after re-enabling.
        Game.Step();
        renderer.Enabled = true;

        Game.Step();

        Assert.Equal(["back again"], Journal.Entries);
    }

    [Fact]
    public void The_queue_holds_the_frame_of_sprite_shape_and_text_renderers_placed_by_their_objects()
    {
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("dot", Texture.Solid("dot"));
        sprite.Transform.Position = new Vector3(1f, 2f, 0f);
        // A negative x scale reaches the queue as a positive scale of 2 plus FlipX, not as a
        // negative size.
        sprite.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
        sprite.FadeAmount = 0.25f;
        // The sorting orders run against the order of creation: the text keeps its default order
        // and comes first, then the shape at 1 and the sprite at 2.
        sprite.SortingOrder = 2;
        var shape = new SceneObject("shape").AddComponent<ShapeRenderer>();
        shape.Shape = ShapeDraw.Circle(new Vector2(1f, 0f), 0.5f, Color.White);
        shape.Transform.Position = new Vector3(3f, 0f, 0f);
        // The circle's centre is offset by (1, 0) from its object. Turned by 90 degrees that
        // offset becomes (0, 1), and adding the object's position (3, 0) gives the (3, 1) asserted
        // below.
        shape.Transform.LocalRotation = 90f;
        shape.SortingOrder = 1;
        var text = new SceneObject("text").AddComponent<WorldText>();
        text.Text = "hi";

        Game.Step();

        var queue = Services.Queue;
        var entries = queue.WorldEntries.ToArray();
        Assert.Equal([DrawKind.Text, DrawKind.Shape, DrawKind.Sprite], entries.Select(e => e.Kind));
        // An entry's Index is only meaningful together with its Kind, which tells whether to look
        // it up with GetShape or GetSprite.
        var drawnShape = queue.GetShape(entries[1].Index);
        Assert.Equal(3f, drawnShape.Position.X, 4);
        Assert.Equal(1f, drawnShape.Position.Y, 4);
        var drawnSprite = queue.GetSprite(entries[2].Index);
        Assert.Equal((new Vector2(1f, 2f), new Vector2(2f, 1f), true, 0.25f), (drawnSprite.Position, drawnSprite.Scale, drawnSprite.FlipX, drawnSprite.Fade));
    }

    /// <summary>
    /// Each line takes 1.2 times the font size: 0.5 gives 0.6 for one line and 1.2 for two, while
    /// empty text has no height at all.
    /// </summary>
    [Theory]
    [InlineData("", 0f)]
    [InlineData("one line", 0.6f)]
    [InlineData("two\nlines", 1.2f)]
    public void World_text_measures_its_height_headless(string content, float expected)
    {
        var text = new SceneObject("label").AddComponent<WorldText>();
        text.FontSize = 0.5f;
        text.Text = content;

        Assert.Equal(expected, text.PreferredHeight, 4);
    }

    [Fact]
    public void An_unknown_sorting_layer_name_keeps_the_layer()
    {
        // Starts on a layer other than the default, so falling back to the default would fail the
        // test just as a wrong layer would.
        var renderer = AddMarker("r", SortingLayer.DefaultDiedName, 0);

        renderer.SortingLayerName = "Nowhere";

        Assert.Equal(SortingLayer.DefaultDied, renderer.SortingLayer);
    }

    /// <summary>
    /// Layer and order are set after the component is added, so a marker is already enabled by
    /// then. The order of calls to this helper is therefore the order that breaks ties.
    /// </summary>
    private static SubmitRecorder AddMarker(string name, string layer, int order, Transform? parent = null)
    {
        var marker = new SceneObject(name, parent).AddComponent<SubmitRecorder>();
        marker.SortingLayerName = layer;
        marker.SortingOrder = order;
        return marker;
    }
}
