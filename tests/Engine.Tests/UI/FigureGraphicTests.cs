/*
 * Checks how a rigged figure turns into shape draws in the UI queue. NewFigure places one near the
 * bottom of a canvas and builds it from a fixture rig, a frame submits it, and Shapes reads the
 * draws back in queue order. Index 2 is the head, which the tests use to measure position, scale,
 * alpha and movement.
 */
using System.Numerics;
using RigReader = LastBasement.Engine.Animation.RigReader;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Tests.Animation;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UI;

public sealed class FigureGraphicTests : UiTest
{
    [Fact]
    public void A_figure_draws_its_rig_back_to_front_from_the_pivot_up()
    {
        var figure = NewFigure(animation: null);

        Frame();

        var shapes = Shapes();
        Assert.Equal([ShapeKind.Capsule, ShapeKind.RoundedRectangle, ShapeKind.Circle, ShapeKind.Capsule], shapes.Select(s => s.Kind));
        var head = shapes[2];
        // Body at 1 unit, head 0.8 above it: 180 px above the pivot at (960, 980).
        Assert.Equal(960f, head.Position.X, 2);
        // Screen y runs down: 980 - 180 = 800, which makes one rig unit 100 px.
        Assert.Equal(800f, head.Position.Y, 2);
        Assert.Equal(30f, head.Radius, 2);
        Assert.Equal(Color.FromHex("#e8c39e"), head.Fill);
        Assert.Equal(4f, shapes[1].OutlineThickness, 2);
        Assert.NotNull(figure.Animator);
    }

    [Fact]
    public void A_figure_plays_its_animation_and_takes_the_group_alpha_and_scale()
    {
        var figure = NewFigure(animation: "walk");
        figure.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        figure.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Frame();
        var first = Shapes()[2];

        Frame(6);
        var later = Shapes()[2];

        // The scale of 2 doubles the unscaled radius of 30.
        Assert.Equal(60f, first.Radius, 2);
        // A smaller y means that the walk has lifted the head.
        Assert.True(later.Position.Y < first.Position.Y);
        // Half of 255, rounded up.
        Assert.Equal(128, later.Fill.A);
    }

    [Fact]
    public void Without_data_a_figure_draws_nothing()
    {
        var figure = NewFigure(animation: null);
        figure.Data = null;
        // The figure already holds a rig from NewFigure, so this rebuild has to take it down and
        // drop the animator too.
        figure.Rebuild();

        Frame();

        Assert.Empty(Shapes());
        Assert.Null(figure.Animator);
    }

    private FigureGraphic NewFigure(string? animation)
    {
        var canvas = NewCanvas();
        var figure = new SceneObject("figure", canvas.Transform).AddComponent<FigureGraphic>();
        figure.Rect.Place(Alignment.LowerCenter, new Vector2(0, 100), new Vector2(200, 400));
        figure.Data = RigReader.Read(RigFixtures.Rig, RigFixtures.Key);
        figure.Animation = animation;
        // Called after the data and animation are set, since the rebuild works from them.
        figure.Rebuild();
        return figure;
    }

    private ShapeDraw[] Shapes() =>
        Queue.UiEntries.ToArray().Where(e => e.Kind == DrawKind.Shape).Select(e => Queue.GetShape(e.Index)).ToArray();
}
