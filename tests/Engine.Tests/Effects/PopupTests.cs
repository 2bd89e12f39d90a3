/*
 * Tests floating popups from the spawn call on a template to the text and sprites drawn. A
 * template holds the look and timing, while the popups come from one pool shared by all templates
 * and return to it when their time is up. Tests spawn, step the game, and then check the popup's
 * own state or the last frame's draws. Several also pin down identity: when Spawn hands back an
 * existing object and when it must not.
 */
using System.Numerics;
using LastBasement.Engine.Effects.Popups;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Tests.Systems;

namespace LastBasement.Engine.Tests.Effects;

public sealed class PopupTests : GameTest
{
    private static readonly Vector3 At = new(2f, 1f, 0f);

    /// <summary>
    /// Each row supplies a function that may adjust the template before spawning, so one test body
    /// covers every way of giving a popup its content.
    /// </summary>
    public static TheoryData<string, Func<PopupTemplate, Popup>, string> Variants => new()
    {
        { "number", t => t.Spawn(At, 42), "42" },
        { "negative number", t => t.Spawn(At, -7), "-7" },
        { "formatted number", t => { t.NumberFormat = "+{0}"; return t.Spawn(At, 5); }, "+5" },
        { "text", t => t.Spawn(At, "Crit!"), "Crit!" },
        { "template text", t => { t.Text = "Miss"; return t.Spawn(At); }, "Miss" },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Number_text_and_template_text_variants_show_their_content(string why, Func<PopupTemplate, Popup> spawn, string expected)
    {
        var popup = spawn(Template());

        Game.Step();

        Assert.Equal(expected, popup.Text);
        var text = Assert.Single(DrawnFrame.Texts(Services.Queue));
        Assert.True(text.Text == expected, why);
    }

    [Fact]
    public void A_popup_rises_settles_from_its_punch_and_fades_over_its_duration()
    {
        var template = Template();
        template.RiseDistance = 1f;
        template.Duration = 1f;
        var popup = template.Spawn(At, 10);
        var samples = new List<(float Y, float Scale, float Opacity)>();
        // Fifty-eight frames stop just short of the 1 s duration, so the last sample is almost
        // faded out but not yet back in the pool.
        for (var i = 0; i < 58; i++)
        {
            Game.Step();
            samples.Add((popup.CurrentPosition.Y, popup.CurrentScale, popup.CurrentOpacity));
        }

        // Height must grow with each frame, whereas opacity may hold level, because the popup
        // stays fully opaque for a while before it fades.
        Assert.True(samples.Zip(samples.Skip(1)).All(p => p.Second.Y > p.First.Y));
        Assert.True(samples.Zip(samples.Skip(1)).All(p => p.Second.Opacity <= p.First.Opacity));
        Assert.True(samples[0].Scale > 1.2f);
        // By the 21st frame the punch is over, with the scale at exactly 1, and the fade has not
        // begun.
        Assert.Equal(1f, samples[20].Scale);
        Assert.Equal(1f, samples[20].Opacity);
        Assert.InRange(samples[^1].Opacity, 0.001f, 0.1f);
        // The popup starts at Y 1 and rises by 1, so it nears 2 at the end.
        Assert.InRange(samples[^1].Y, 1.95f, 2f);
        var drawn = Assert.Single(DrawnFrame.Texts(Services.Queue));
        Assert.Equal(samples[^1].Y, drawn.Position.Y, 4);
        // An opacity of at most 0.1 means an alpha of about 25 out of 255, just under this limit.
        Assert.True(drawn.Color.A < 30);
    }

    [Fact]
    public void A_finished_popup_goes_back_to_the_pool_and_is_reused_fresh()
    {
        var template = Template();
        template.Duration = 0.5f;
        var first = template.Spawn(At, 1);

        Game.RunFor(0.55f);

        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(Game.Loop.Pools.TryGet(PopupTemplate.PoolName, out var pool));
        // The finished popup waits in the pool, so the next Spawn takes that object and the queue
        // drops to 0 again. Its age, text and position must all be new: X is 2 + 1 = 3.
        Assert.Equal(1, pool.QueuedCount);
        Assert.Empty(DrawnFrame.Texts(Services.Queue));
        var second = template.Spawn(At + Vector3.UnitX, 2);
        Assert.Same(first, second);
        Assert.Equal((0f, "2", 3f), (second.Age, second.Text, second.CurrentPosition.X));
        Assert.Equal(0, pool.QueuedCount);
    }

    [Fact]
    public void Popups_in_flight_are_separate_instances_sharing_one_pool_across_templates()
    {
        var damage = Template();
        var heal = Template();
        heal.Color = Color.FromHex("#9CF07A");

        var a = damage.Spawn(At, 1);
        var b = heal.Spawn(At, 2);
        Game.Step();

        Assert.NotSame(a, b);
        // Sorting by red makes the check independent of drawing order: 0x9C is 156 and comes
        // before white's 255.
        Assert.Equal([Color.FromHex("#9CF07A"), Color.White], DrawnFrame.Texts(Services.Queue).Select(t => t.Color).OrderBy(c => c.R));
    }

    /// <summary>
    /// The final number is the count of texts drawn: 1 means the second Spawn must return the first
    /// popup, 2 means it must return another.
    /// </summary>
    public static TheoryData<string, bool, Vector3, string, int> Repeats => new()
    {
        { "same point and text in one frame", true, At, "12", 1 },
        { "another text", false, At, "13", 2 },
        { "another point", false, At + Vector3.UnitX, "12", 2 },
        { "the next frame", false, At, "12", 2 },
    };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_popup_repeated_at_its_point_in_its_frame_is_shown_once(string why, bool sameFrame, Vector3 at, string text, int drawn)
    {
        var template = Template();
        var first = template.Spawn(At, "12");
        if (!sameFrame)
        {
            // Moves on to the next frame while the first popup is still in flight, so a separate
            // second popup makes two texts.
            Game.Step();
        }

        var second = template.Spawn(at, text);
        Game.Step();

        Assert.True(ReferenceEquals(first, second) == (drawn == 1), why);
        Assert.Equal(drawn, DrawnFrame.Texts(Services.Queue).Length);
        Assert.Equal(text, second.Text);
    }

    [Fact]
    public void The_same_popup_from_another_template_in_one_frame_is_its_own()
    {
        var damage = Template();
        var heal = Template();

        var a = damage.Spawn(At, 5);
        var b = heal.Spawn(At, 5);
        Game.Step();

        // Point and content match within one frame, yet the template counts as well, so a heal is
        // not swallowed by equal damage.
        Assert.NotSame(a, b);
        Assert.Equal(2, DrawnFrame.Texts(Services.Queue).Length);
    }

    [Fact]
    public void Popups_of_several_templates_draw_in_the_order_they_were_shown()
    {
        var damage = Template();
        var heal = Template();

        damage.Spawn(At, 1);
        heal.Spawn(At, 2);
        // Returning to the first template tells the orders apart: drawing template by template
        // would give 1, 3, 2.
        damage.Spawn(At + Vector3.UnitX, 3);
        Game.Step();

        Assert.Equal(["1", "2", "3"], DrawnFrame.Texts(Services.Queue).Select(t => t.Text));
    }

    [Fact]
    public void A_popup_draws_over_a_renderer_at_its_own_layer_and_order_even_one_enabled_later()
    {
        var template = Template();
        template.Spawn(At, 1);
        var plate = new SceneObject("plate").AddComponent<ShapeRenderer>();
        plate.Shape = ShapeDraw.Rectangle(Vector2.Zero, Vector2.One, Color.Black);
        // The plate shares the popup's order and is enabled after it, so neither sorting by order
        // nor by time of enabling would put the text on top.
        plate.SortingOrder = template.SortingOrder;

        Game.Step();

        Assert.Equal([DrawKind.Shape, DrawKind.Text], DrawnFrame.Entries(Services.Queue).Select(e => e.Kind));
    }

    public static TheoryData<string, Action<Popup>> Stops => new()
    {
        { "switched off", p => p.SceneObject.SetActive(false) },
        { "destroyed", p => SceneObject.Destroy(p.SceneObject) },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_popup_stopped_from_outside_is_no_longer_drawn_while_the_others_fly_on(string why, Action<Popup> stop)
    {
        var template = Template();
        var gone = template.Spawn(At, 1);
        // The different number keeps this popup separate from the first, although both start at
        // the same point in the same frame.
        var kept = template.Spawn(At, 2);
        Game.Step();
        // The age is noted before the stop, so the last check can show that the survivor went on
        // advancing and was not merely still drawn.
        var age = kept.Age;

        stop(gone);
        Game.Step();

        Assert.True(DrawnFrame.Texts(Services.Queue).Select(t => t.Text).SequenceEqual(["2"]), why);
        Assert.True(kept.Age > age, why);
    }

    [Fact]
    public void Popups_still_fly_after_the_scene_is_replaced()
    {
        Template().Spawn(At, 1);
        Game.Step();
        Game.Loop.Scenes.Register(1, "Next", _ => { });
        // The returned load is not awaited; the step below carries the replacement through.
        // Afterwards only the new popup may be drawn, and its growing age shows that popups are
        // still being updated.
        Game.Loop.Scenes.LoadAsync(1, SceneLoadMode.Replace);
        Game.Step();

        var popup = Template().Spawn(At, 2);
        Game.Step(3);

        Assert.Equal(["2"], DrawnFrame.Texts(Services.Queue).Select(t => t.Text));
        Assert.True(popup.Age > 0f);
    }

    [Fact]
    public void Time_scale_zero_holds_popups_in_place()
    {
        var popup = Template().Spawn(At, 3);
        Game.Step(5);
        var y = popup.CurrentPosition.Y;

        Game.Loop.Clock.TimeScale = 0f;
        // Compared exactly, not within a tolerance: with no game time passing, the popup may
        // neither drift nor finish.
        Game.Step(200);

        Assert.Equal(y, popup.CurrentPosition.Y);
        Assert.True(popup.SceneObject.ActiveSelf);
        Game.Loop.Clock.TimeScale = 1f;
    }

    [Fact]
    public void An_inline_sprite_tag_draws_the_sheets_sprite_after_the_text_on_one_centred_line()
    {
        var template = Template();
        // Without the punch the scale is 1 from the first frame, so the drawn sizes can be
        // compared directly with the template's font size.
        template.ScalePunch = 0f;

        template.Spawn(At, "+<sprite=16>");
        Game.Step();

        var entries = DrawnFrame.Entries(Services.Queue);
        Assert.Equal([DrawKind.Text, DrawKind.Sprite], entries.Select(e => e.Kind));
        var text = Services.Queue.GetText(entries[0].Index);
        var sprite = Services.Queue.GetSprite(entries[1].Index);
        Assert.Equal("+", text.Text);
        Assert.Equal("sword", sprite.Sprite.Name);
        Assert.Equal(template.FontSize, sprite.Size.Y, 4);
        // The text is positioned by its left edge and the sprite by its centre, which is why half
        // the sprite's width is added or taken away. The sprite must begin where the text ends,
        // and the middle of the whole line must fall on the spawn point.
        var textWidth = Services.TextMeasurer.Measure(template.Font, template.FontSize, "+").X;
        var left = text.Position.X;
        var right = sprite.Position.X + sprite.Size.X / 2f;
        Assert.Equal(left + textWidth, sprite.Position.X - sprite.Size.X / 2f, 4);
        Assert.Equal(At.X, (left + right) / 2f, 4);
    }

    [Fact]
    public void The_popup_takes_its_templates_layer_and_order()
    {
        // The layer has to be added before it can be looked up by name and given to the template.
        Services.SortingLayers.Add("Popups", 50);
        var template = Template();
        template.SortingLayer = Services.SortingLayers.Get("Popups");
        template.SortingOrder = 7;

        var popup = template.Spawn(At, 1);

        Assert.Equal(("Popups", 7), (popup.SortingLayer.Name, popup.SortingOrder));
    }

    /// <summary>
    /// Each call makes a new object and component, so two calls in a test give two distinct
    /// templates with default settings.
    /// </summary>
    private static PopupTemplate Template() => new SceneObject("template").AddComponent<PopupTemplate>();
}
