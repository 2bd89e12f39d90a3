/*
 * Tests clicks and hovering on world objects by moving a simulated pointer and stepping the game.
 * Points are given in world units and turned into screen positions through the camera, so the
 * tests do not depend on the window size. Each press and release is followed by a step, because
 * the input is handled while the frame runs.
 */
using System.Numerics;
using LastBasement.Engine.Input.Components;
using LastBasement.Engine.Physics.Components;

namespace LastBasement.Engine.Tests.Systems;

public sealed class InputSystemTests : GameTest
{
    /// <summary>
    /// The target sits at (2, 1) with radius 0.5, so (2, 1) hits it and (-3, 1) misses. A click
    /// needs both ends on the target: pressing on it and releasing elsewhere gives 0, and so does
    /// the reverse.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 2f, 1f, 1)]
    [InlineData(2f, 1f, -3f, 1f, 0)]
    [InlineData(-3f, 1f, 2f, 1f, 0)]
    public void A_press_and_release_on_a_world_collider_clicks_it_in_the_input_phase(float downX, float downY, float upX, float upY, int expectedClicks)
    {
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(2f, 1f, 0f);
        target.AddComponent<CircleCollider>().Radius = 0.5f;
        var clicks = 0;
        target.AddComponent<WorldClickable>().Clicked += _ => clicks++;
        var camera = Services.Camera;

        Game.Input.Press(camera.WorldToScreen(new Vector2(downX, downY)));
        Game.Step();
        Game.Input.Release(camera.WorldToScreen(new Vector2(upX, upY)));
        Game.Step();

        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(Game.Loop.Clock.FrameCount, Services.Input.FrameCount);
    }

    /// <summary>
    /// The change is made after the press has landed on a live target, so the release alone
    /// decides. Disabling either component, or deactivating or destroying the object, loses the
    /// click.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, int> BetweenPressAndRelease => new()
    {
        { "nothing", _ => { }, 1 },
        { "clickable disabled", t => t.GetComponent<WorldClickable>()!.Enabled = false, 0 },
        { "collider disabled", t => t.GetComponent<CircleCollider>()!.Enabled = false, 0 },
        { "object inactive", t => t.SetActive(false), 0 },
        { "object destroyed", t => SceneObject.Destroy(t), 0 },
    };

    [Theory]
    [MemberData(nameof(BetweenPressAndRelease))]
    public void Only_a_live_clickable_with_a_live_collider_takes_the_click(string why, Action<SceneObject> change, int expectedClicks)
    {
        var target = new SceneObject("target");
        target.AddComponent<CircleCollider>().Radius = 0.5f;
        var clicks = 0;
        target.AddComponent<WorldClickable>().Clicked += _ => clicks++;
        // The target was left at the default position, so the world origin is its centre.
        var at = Services.Camera.WorldToScreen(Vector2.Zero);
        Game.Input.Press(at);
        Game.Step();

        change(target);
        Game.Input.Release(at);
        Game.Step();

        Assert.True(expectedClicks == clicks, why);
    }

    [Fact]
    public void A_clickable_is_hit_where_its_object_is_now_not_where_the_last_physics_step_left_it()
    {
        var target = new SceneObject("target");
        target.AddComponent<CircleCollider>().Radius = 0.5f;
        var clickable = target.AddComponent<WorldClickable>();
        // This step runs with the target still at the origin, so physics may hold that old place
        // when the object moves below.
        Game.Step();

        target.Transform.Position = new Vector3(4f, 0f, 0f);
        Game.Input.Pointer = Services.Camera.WorldToScreen(new Vector2(4f, 0f));
        // Shorter than a physics step: no step runs before the input phase.
        Game.Step(1, 0.001f);

        // The pointer is at (4, 0), 4 units from the old centre and far outside the radius of 0.5,
        // so hovering proves that the hit test used the current transform.
        Assert.True(clickable.IsHovered);
    }
}
