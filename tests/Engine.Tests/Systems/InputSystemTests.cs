using System.Numerics;
using LastBasement.Engine.Input;
using LastBasement.Engine.Physics.Components;

namespace LastBasement.Engine.Tests.Systems;

[Collection("Engine statics")]
public sealed class InputSystemTests : GameTest
{
    /// <summary>A world target hit through its object's circle collider.</summary>
    private sealed class ClickCounter : Behaviour, IPointerTarget
    {
        public int Clicks { get; private set; }

        public bool ContainsPoint(Vector2 point) => IsActiveAndEnabled && GetComponent<CircleCollider>()!.Collider.Contains(point);

        public void OnPointerClick(in PointerEvent e) => Clicks++;
    }

    [Theory]
    [InlineData(2f, 1f, 2f, 1f, 1)]
    [InlineData(2f, 1f, -3f, 1f, 0)]
    [InlineData(-3f, 1f, 2f, 1f, 0)]
    public void A_press_and_release_on_a_world_target_clicks_it_in_the_input_phase(float downX, float downY, float upX, float upY, int clicks)
    {
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(2f, 1f, 0f);
        target.AddComponent<CircleCollider>().Radius = 0.5f;
        var counter = target.AddComponent<ClickCounter>();
        Services.Pointer.Register(counter, PointerSpace.World);
        var camera = Services.Camera;

        Game.Input.Press(camera.WorldToScreen(new Vector2(downX, downY)));
        Game.Step();
        Game.Input.Release(camera.WorldToScreen(new Vector2(upX, upY)));
        Game.Step();

        Assert.Equal(clicks, counter.Clicks);
        Assert.Equal(Game.Loop.Clock.FrameCount, Services.Input.FrameCount);
    }
}
