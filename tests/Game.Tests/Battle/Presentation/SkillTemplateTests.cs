/*
 * Spawns each pooled skill effect in a headless game and checks that it carries its expected
 * component and at least one particle effect. The constructor registers the templates before a
 * test asks PoolService for them.
 */
using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Skills;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>The skills' pooled effects, headless.</summary>
[Collection("Game statics")]
public sealed class SkillTemplateTests : IDisposable
{
    private readonly HeadlessGame _game = new(3);

    public SkillTemplateTests() => SkillTemplates.Register();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, Type> Pools => new()
    {
        { HughSandersSkill.ImpactPool, typeof(AutoDisableComponent) },
        { MarchSkill.BurnZonePool, typeof(ExplosionWithEffectDamageDealer) },
        { HerbalistZone.PoolName, typeof(HerbalistZone) },
    };

    [Theory]
    [MemberData(nameof(Pools))]
    public void Every_skill_effect_spawns_with_its_part_and_its_look_without_an_error(string pool, Type part)
    {
        // Capturing starts before the spawn, so errors logged while the object is being built
        // count as well.
        using var log = Log.Capture();
        var prop = PoolService.Spawn(pool)!;
        Assert.Contains(prop.GetComponentsInChildren<Behaviour>(), part.IsInstanceOfType);
        Assert.NotEmpty(prop.GetComponentsInChildren<ParticleEffect>());
        // Applies only where the root object has a HitBoxDealer; its hitbox must be off before any
        // frame has run.
        if (prop.GetComponent<HitBoxDealer>() is { } dealer)
        {
            Assert.False(dealer.HitBox!.Enabled);
        }
        // Three frames let errors raised by updates, not just by spawning, reach the log.
        _game.Step(3);
        Assert.Empty(log.Errors);
    }
}
