using LastBasement.Engine;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;

namespace LastBasement.Game.Tests.Battle.Presentation;

[Collection("Game statics")]
public sealed class LevelMapTemplateTests
{
    [Fact]
    public void The_home_base_is_a_train_whose_cars_all_have_the_looks_the_base_plays()
    {
        using var game = new HeadlessGame(1);
        var map = SceneObject.Instantiate(LevelMapTemplate.For(0)).GetComponent<LevelMap>()!;
        var look = Assert.IsType<BasementSpinesComponent>(map.survivorBasement!.AnimationComponent);
        Assert.Equal(2, look.Skeletons.Length);
        Assert.All(look.Skeletons, car =>
        {
            var data = car.Animator!.Skeleton.Data;
            Assert.All(new[] { "run", "idle", "hit_1", "hit_2" }, name => Assert.NotNull(data.FindAnimation(name)));
            Assert.All(new[] { "1", "2" }, name => Assert.NotNull(data.FindSkin(name)));
        });
        Assert.NotNull(map.survivorBasement.GetComponentInChildren<BasementDamageDealer>()?.HitBox);
    }
}
