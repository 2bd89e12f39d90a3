/*
 * Fills a scene with twenty units carrying sprites, shapes, text, trigger colliders, audio sources
 * and animated skeletons, then checks that 300 frames allocate no managed memory.
 */
using System.Numerics;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Audio.Components;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Tests.Animation;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Systems;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel with each other.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SteadyGameFrameTests : GameTest
{
    [Fact]
    public void A_steady_frame_of_every_component_allocates_nothing()
    {
        Game.Loop.Assets.Register(RigFixtures.Key, RigFixtures.Data);
        var sprite = new Sprite("dot", Texture.Solid("dot"));
        for (var i = 0; i < 20; i++)
        {
            var unit = new SceneObject("unit");
            // Units stand 0.3 apart with colliders 0.5 wide, so neighbours keep overlapping and
            // the physics has lasting contacts to handle.
            unit.Transform.Position = new Vector3(i * 0.3f, 0f, 0f);
            unit.AddComponent<SpriteRenderer>().Sprite = sprite;
            unit.AddComponent<ShapeRenderer>().Shape = ShapeDraw.Polygon(Vector2.Zero, [new(0f, 0f), new(1f, 0f), new(0f, 1f)], Color.White);
            unit.AddComponent<WorldText>().Text = "unit";
            var collider = unit.AddComponent<CapsuleCollider>();
            collider.Size = new Vector2(0.5f, 1f);
            collider.IsTrigger = true;
            unit.AddComponent<AudioSourceComponent>();
            var skeleton = unit.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonDataKey = RigFixtures.Key;
            skeleton.Initialize(overwrite: false);
            skeleton.State.SetAnimation(0, "walk", loop: true);
            skeleton.State.SetAnimation(1, "pulse", loop: true);
        }
        // Lets caches and buffers grow and first-time work finish before the count starts.
        Game.Step(60);

        // This counter covers the current thread only, so allocations made on other threads don't
        // show up in it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One sprite, shape and text per unit makes just 60 entries, so passing 100 shows that the
        // skeletons were drawn too.
        Assert.True(Services.Queue.WorldCount > 100);
        Assert.Equal(0, allocated);
    }
}
