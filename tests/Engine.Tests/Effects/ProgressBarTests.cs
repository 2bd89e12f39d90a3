/*
 * Steps a game by one frame and reads back what a progress bar put in the draw queue, checking the
 * size, place and colour of its track and fill. Each test takes a bar from Bar, sets properties on
 * it, calls Game.Step and then inspects Services.Queue through DrawnFrame. Shapes are told apart
 * by colour alone, so FillColor has to differ from the bar's background colour for the lookups to
 * hold.
 */
using System.Numerics;
using LastBasement.Engine.Effects.Bars;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Tests.Systems;

namespace LastBasement.Engine.Tests.Effects;

public sealed class ProgressBarTests : GameTest
{
    private static readonly Color FillColor = Color.FromHex("#123456");

    /// <summary>
    /// The centre of the fill moves by half the length it lost: at 0.5 it is 0.5 wide and sits (1 -
    /// 0.5) / 2 = 0.25 left of the middle, and at 0.25 on the vertical axis it sits 0.375 below it.
    /// A value of 2 is drawn as a full bar.
    /// </summary>
    [Theory]
    [InlineData(FillAxis.Horizontal, 1f, 1f, 0f, 0f)]
    [InlineData(FillAxis.Horizontal, 0.5f, 0.5f, -0.25f, 0f)]
    [InlineData(FillAxis.Horizontal, 2f, 1f, 0f, 0f)]
    [InlineData(FillAxis.Vertical, 0.25f, 0.25f, 0f, -0.375f)]
    public void The_fill_shrinks_towards_its_start_edge(FillAxis axis, float fill, float share, float dx, float dy)
    {
        var bar = Bar(axis);
        bar.Fill = fill;

        Game.Step();

        var drawn = Assert.Single(DrawnFrame.Shapes(Services.Queue), s => s.Fill == FillColor);
        var inner = new Vector2(1f, 1f);
        var expected = axis == FillAxis.Horizontal ? inner with { X = share } : inner with { Y = share };
        Assert.Equal(expected, drawn.Size);
        Assert.Equal(new Vector2(3f + dx, 2f + dy), drawn.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void An_empty_bar_draws_no_fill(float fill)
    {
        var bar = Bar(FillAxis.Horizontal);
        bar.Fill = fill;

        Game.Step();

        Assert.Equal(0f, bar.Fill);
        Assert.DoesNotContain(DrawnFrame.Shapes(Services.Queue), s => s.Fill == FillColor);
        // The track is still drawn, so the missing fill is not merely the result of an empty
        // frame.
        Assert.NotEmpty(DrawnFrame.Shapes(Services.Queue));
    }

    [Fact]
    public void A_hidden_bar_draws_nothing_and_keeps_its_fill_for_when_it_shows_again()
    {
        var bar = Bar(FillAxis.Horizontal);
        bar.Fill = 0.3f;

        bar.Hide();
        Game.Step();
        Assert.Empty(DrawnFrame.Entries(Services.Queue));

        bar.Show();
        Game.Step();
        Assert.Equal(0.3f, Assert.Single(DrawnFrame.Shapes(Services.Queue), s => s.Fill == FillColor).Size.X, 4);
    }

    [Fact]
    public void The_bar_follows_its_objects_scale()
    {
        var bar = Bar(FillAxis.Horizontal);
        bar.Transform.LocalScale = new Vector3(-2f, 0.5f, 1f);

        Game.Step();

        var back = DrawnFrame.Shapes(Services.Queue).First(s => s.Fill == bar.BackgroundColor);
        // The scale counts without its sign: 1.2 × |-2| = 2.4 wide and 1.2 × 0.5 = 0.6 high.
        Assert.Equal(new Vector2(2.4f, 0.6f), back.Size);
    }

    [Fact]
    public void Nine_slice_sprites_replace_the_drawn_track_and_fill_tinted_by_their_colours()
    {
        var bar = Bar(FillAxis.Horizontal);
        var frame = new Sprite("frame", Texture.Solid("frame"), borders: SliceBorders.All(0));
        bar.BackgroundSprite = frame;
        bar.FillSprite = frame;
        bar.Fill = 0.5f;

        Game.Step();

        var sprites = DrawnFrame.Sprites(Services.Queue);
        // The comparison is ordered, so the track must come before the fill that lies on it.
        Assert.Equal([(bar.BackgroundColor, new Vector2(1.2f, 1.2f)), (FillColor, new Vector2(0.5f, 1f))], sprites.Select(s => (s.Tint, s.Size)));
        Assert.DoesNotContain(DrawnFrame.Shapes(Services.Queue), s => s.Fill == FillColor || s.Fill == bar.BackgroundColor);
    }

    // A 1.2 × 1.2 bar with a 0.1 frame inset leaves a 1 × 1 fill area centred on (3, 2).
    private static ProgressBar Bar(FillAxis axis)
    {
        var bar = new SceneObject("bar").AddComponent<ProgressBar>();
        bar.Transform.Position = new Vector3(3f, 2f, 0f);
        bar.Size = new Vector2(1.2f, 1.2f);
        bar.OutlineThickness = 0.06f;
        bar.Padding = 0.04f;
        bar.Axis = axis;
        bar.FillColor = FillColor;
        return bar;
    }
}
