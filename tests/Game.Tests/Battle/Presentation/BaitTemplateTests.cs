/*
 * Spawns two bait templates from the pool and checks that the meat has shapes to draw and that the
 * tutorial target is found by the right physics query. The templates must be registered before
 * they are spawned.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Physics;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Presentation;

namespace LastBasement.Game.Tests.Battle.Presentation;

public sealed class BaitTemplateTests
{
    [Fact]
    public void The_meat_is_drawn_and_the_tutorial_target_answers_only_the_probe_of_its_layer()
    {
        using var game = new HeadlessGame(1);
        BaitTemplates.Register();
        Assert.NotEmpty(PoolService.Spawn(PoolNames.Meat)!.GetComponentsInChildren<ShapeRenderer>());
        var target = PoolService.Spawn(PoolNames.TutoLoadoutIndicator)!;
        target.Transform.Position = new Vector3(1f, 0f, 0f);
        // The steps let physics take up the new position before it is probed.
        game.Step(2);
        // The probe point lies slightly off the target's centre at (1, 0). It hits with the
        // IgnoreQueries mask, and the same point without a mask must miss.
        var probe = game.Services.Physics.RaycastPoint(new Vector2(1.2f, 0.1f), PhysicsLayers.MaskOf(PhysicsLayers.IgnoreQueries));
        Assert.Equal(IndicatorDragComponent.TutorialTag, ColliderComponent.Of(probe.Collider)!.SceneObject.Tag);
        Assert.False(game.Services.Physics.RaycastPoint(new Vector2(1.2f, 0.1f)).Hit);
    }
}
