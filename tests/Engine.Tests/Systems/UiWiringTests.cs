/*
 * Drives the UI through a running headless game to check that pointer input, tweens and drawing
 * meet correctly in the shared engine services. The first two tests use the game and services
 * inherited from GameTest, while the last builds its own game so it can pass in a recording
 * backend. Objects are set up first, Step then runs whole frames, and the assertions read what
 * those frames left behind.
 */
using System.Numerics;
using LastBasement.Engine.Input.Components;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Systems;
using LastBasement.Engine.Tweening;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.Systems;

/// <summary>The UI as the engine services install it: one input snapshot, one tween runner, the queue the backend draws.</summary>
public sealed class UiWiringTests : GameTest
{
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void A_press_on_a_button_over_a_world_target_goes_to_the_button_only(bool buttonShown, int buttonClicks, int worldClicks)
    {
        var world = new SceneObject("unit");
        world.AddComponent<CircleCollider>().Radius = 1f;
        var worldClicked = 0;
        world.AddComponent<WorldClickable>().Clicked += _ => worldClicked++;
        var at = Services.Camera.WorldToScreen(Vector2.Zero);
        var canvas = UiBuilder.Canvas("Hud");
        var button = UiBuilder.Button(canvas.Transform, "Button", "GO");
        // Screen y grows downwards but Place counts upwards from the upper-left corner, hence the
        // negated y. The offsets are half the 200 by 100 size, which centres the button on the
        // press point.
        button.Rect.Place(Alignment.UpperLeft, new Vector2(at.X - 100f, -(at.Y - 50f)), new Vector2(200f, 100f));
        var buttonClicked = 0;
        button.AddListener(() => buttonClicked++);
        button.SceneObject.SetActive(buttonShown);
        Game.Step();

        Game.Input.Press(at);
        Game.Step();
        Game.Input.Release(at);
        Game.Step();

        Assert.Equal((buttonClicks, worldClicks), (buttonClicked, worldClicked));
    }

    [Fact]
    public void A_ui_tween_advances_once_per_frame_on_the_services_runner()
    {
        var group = UiBuilder.Canvas("Page").AddComponent<CanvasGroup>();
        group.TweenAlpha(0f, 1f).SetEase(Ease.Linear);

        Game.Step(4, 0.1f);

        Assert.Same(Services.Tweens, Tweens.Current);
        // Four frames of 0.1 s take a linear fade from 1 down to 0.6; a runner updated twice per
        // frame would reach 0.2.
        Assert.Equal(0.6f, group.Alpha, 3);
    }

    [Fact]
    public void The_backend_draws_the_ui_pass_after_the_world_with_the_mask_clips()
    {
        var backend = new RecordingBackend(Journal);
        using var game = new HeadlessGame(seed: 1, options: new EngineServicesOptions { RenderBackend = backend });
        new SceneObject("dot").AddComponent<ShapeRenderer>().Shape = ShapeDraw.Circle(Vector2.Zero, 1f, Color.White);
        var canvas = UiBuilder.Canvas("Page");
        var list = UiBuilder.ScrollList(canvas.Transform, "List", out var content);
        list.GetComponent<UiRect>()!.Place(Alignment.UpperLeft, new Vector2(100f, -100f), new Vector2(400f, 300f));
        // Five rows of 100 add up to 500, more than the 300 the list is tall.
        for (var i = 0; i < 5; i++)
        {
            UiBuilder.Image(content.Transform, "Row " + i).Rect.SizeDelta = new Vector2(0f, 100f);
        }

        game.Step(2);

        Assert.IsType<BackendTextMeasurer>(game.Services.Ui.TextMeasurer);
        Assert.Equal(1, backend.LastWorldCount);
        Assert.Equal(game.Services.Queue.UiCount, backend.LastUiCount);
        var clip = Assert.Single(backend.LastUiClips);
        Assert.Equal((new Vector2(100f, 100f), new Vector2(400f, 300f)), (clip.Position, clip.Size));
        // The clip must run through the last UI entry, though entries before its first one may
        // stay unclipped.
        Assert.Equal(backend.LastUiCount, clip.FirstEntry + clip.Count);
    }
}
