/*
 * Builds the pooled objects for three skill effects and registers them with PooledTemplates under
 * the names the skills' own classes declare. Register passes on Templates, which pairs a pool name
 * with the method that assembles its object. Those methods combine gameplay components, a trigger
 * box where the effect strikes an area, flat shapes through ProjectileTemplates.Look, and
 * particles. Sorting keeps the ground marks below UnitShadows.Order and the fire, dust and cloud
 * around LoadoutTemplates.FlightOrder.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Physics.Components;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Core.Art;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The skills' pooled effects: Hugh's ground-cracking blow, the burning patch March's bomb leaves, the herbalist's cloud.</summary>
public static class SkillTemplates
{
    /// <summary>
    /// Templates is an iterator, so the prefabs come into being only as the registry walks through
    /// them.
    /// </summary>
    public static void Register() => PooledTemplates.Register(Templates());

    /// <summary>Every template, named as its pool.</summary>
    public static IEnumerable<Prefab> Templates()
    {
        // The builder is passed as a method, not called here; the name must stay the skill's
        // constant, since it is the pool's key.
        yield return new Prefab(HughSandersSkill.ImpactPool, HughImpact);
        yield return new Prefab(MarchSkill.BurnZonePool, BurnZone);
        yield return new Prefab(HerbalistZone.PoolName, HerbalistCloud);
    }

    /// <summary>Cracked asphalt with a dust ring and sparks where the blow lands.</summary>
    private static SceneObject HughImpact()
    {
        var impact = new SceneObject(HughSandersSkill.ImpactPool);
        impact.AddComponent<VFXAutoDisableComponent>();
        var ground = ProjectileTemplates.Look(impact, ShapeDraw.Capsule(new Vector2(0f, -0.05f), new Vector2(1.6f, 0.34f), Color.FromHex("#2A2233CC"))
            .WithOutline(ArtPalette.Ink, 0.04f));
        // Look gives shapes the flight order, so ground marks must override it or they would cover
        // the units.
        ground.SortingOrder = UnitShadows.Order - 5;
        // Three cracks as start and end points, running left, right and slightly up from near the
        // centre; they sort one step above the slab.
        foreach (var (from, to) in new[] { (new Vector2(-0.1f, 0f), new Vector2(-0.6f, 0.08f)), (new Vector2(0.05f, 0f), new Vector2(0.55f, -0.1f)), (new Vector2(0f, 0f), new Vector2(0.2f, 0.12f)) })
        {
            ProjectileTemplates.Look(impact, ShapeDraw.Line(from, to, 0.05f, ArtPalette.Ink)).SortingOrder = UnitShadows.Order - 4;
        }
        var dust = impact.AddComponent<ParticleEffect>();
        dust.Settings = ParticlePresets.DustPuff() with { BurstCount = 16, Speed = new(1.5f, 3f) };
        dust.SortingOrder = LoadoutTemplates.FlightOrder;
        // The sparks get a child object for their own emitter, one step above the dust.
        var sparks = new SceneObject("sparks", impact.Transform).AddComponent<ParticleEffect>();
        sparks.Settings = ParticlePresets.HitSparks();
        sparks.SortingOrder = LoadoutTemplates.FlightOrder + 1;
        return impact;
    }

    /// <summary>A scorched patch of street with low flames licking up and embers drifting off; it burns what stands in it.</summary>
    private static SceneObject BurnZone()
    {
        var zone = new SceneObject(MarchSkill.BurnZonePool);
        zone.AddComponent<ExplosionWithEffectDamageDealer>();
        var box = zone.AddComponent<BoxCollider>();
        box.Size = BurnZoneSize;
        // Lifting the box by half its height stands it on the street: 1.2 high gives an offset of
        // 0.6, covering y 0 to 1.2.
        box.Offset = new Vector2(0f, BurnZoneSize.Y / 2f);
        box.IsTrigger = true;
        box.Body = zone;
        // Built shut, so the patch touches nothing merely by being spawned.
        box.Enabled = false;
        zone.AddComponent<UnitColliderView>();
        zone.AddComponent<VFXAutoDisableComponent>();
        ProjectileTemplates.Look(zone, ShapeDraw.Capsule(new Vector2(0f, 0.02f), new Vector2(3f, 0.5f), Color.FromHex("#2A1A22CC"))
            .WithOutline(ArtPalette.Ink, 0.04f)).SortingOrder = UnitShadows.Order - 5;
        ProjectileTemplates.Look(zone, ShapeDraw.Capsule(new Vector2(0f, 0.04f), new Vector2(2.2f, 0.28f), Color.FromHex("#FF7A2E70")))
            .SortingOrder = UnitShadows.Order - 4;
        // Low tongues of fire standing on the patch, drawn in the house style under the live flames.
        foreach (var (x, height) in new[] { (-0.95f, 0.42f), (-0.35f, 0.6f), (0.3f, 0.5f), (0.9f, 0.36f) })
        {
            // Height scales the shoulders and tip together: 0.6 puts the shoulders at 0.33 and
            // 0.3, while the base stays 0.4 wide.
            ProjectileTemplates.Look(zone, ShapeDraw.Polygon(new Vector2(x, 0.02f), [new(-0.2f, 0f), new(-0.08f, height * 0.55f), new(0f, height), new(0.09f, height * 0.5f), new(0.2f, 0f)],
                Color.FromHex("#FF8A2E")).WithOutline(ArtPalette.Ink, 0.035f)).SortingOrder = LoadoutTemplates.FlightOrder - 4;
            // The yellow core is narrower, reaches 55% of the height and sorts one step higher, so
            // an orange edge remains around it.
            ProjectileTemplates.Look(zone, ShapeDraw.Polygon(new Vector2(x, 0.02f), [new(-0.09f, 0f), new(0f, height * 0.55f), new(0.09f, 0f)],
                Color.FromHex("#FFD36B"))).SortingOrder = LoadoutTemplates.FlightOrder - 3;
        }
        var flames = zone.AddComponent<ParticleEffect>();
        // Starts from the explosion preset and turns it into a lasting fire: a burst of 10, then
        // 22 particles a second for 9.5 seconds, about 209 more. Direction 90 and the positive
        // gravity carry them upwards.
        flames.Settings = ParticlePresets.Explosion() with
        {
            BurstCount = 10,
            EmissionRate = 22f,
            EmissionDuration = 9.5f,
            Lifetime = new(0.4f, 0.8f),
            Speed = new(0.6f, 1.4f),
            Direction = 90f,
            Spread = 40f,
            Gravity = new Vector2(0f, 1.2f),
            SpawnRadius = 1.1f,
            Offset = new Vector2(0f, 0.15f),
            StartSize = new(0.4f, 0.75f),
            EndSizeFactor = 0.4f,
        };
        flames.SortingOrder = LoadoutTemplates.FlightOrder - 2;
        var embers = new SceneObject("embers", zone.Transform).AddComponent<ParticleEffect>();
        // The emission time equals the flames' 9.5 seconds; change the two together or one will
        // burn on alone.
        embers.Settings = ParticlePresets.HitSparks() with { BurstCount = 4, EmissionRate = 5f, EmissionDuration = 9.5f, Speed = new(0.5f, 1.5f), Direction = 90f, Spread = 60f, SpawnRadius = 1.2f };
        embers.SortingOrder = LoadoutTemplates.FlightOrder - 1;
        return zone;
    }

    /// <summary>
    /// Size of the striking box only. The scorch mark repeats the width of 3 as its own number, so
    /// a wider box needs a wider mark to stay honest to the player.
    /// </summary>
    private static readonly Vector2 BurnZoneSize = new(3f, 1.2f);

    /// <summary>A low sickly-green cloud hugging the street; it poisons what walks into it.</summary>
    private static SceneObject HerbalistCloud()
    {
        var zone = new SceneObject(HerbalistZone.PoolName);
        // HerbalistZone takes the place of the explosion dealer used by the burning patch, and the
        // box below is left enabled here.
        zone.AddComponent<HerbalistZone>();
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(2.4f, 1.2f);
        // Half the box's height, so the trigger rests on the street; its width of 2.4 matches the
        // drawn puddle.
        box.Offset = new Vector2(0f, 0.6f);
        box.IsTrigger = true;
        box.Body = zone;
        ProjectileTemplates.Look(zone, ShapeDraw.Capsule(new Vector2(0f, 0.05f), new Vector2(2.4f, 0.4f), Color.FromHex("#5FA83A66"))
            .WithOutline(ArtPalette.InfectedDark, 0.03f)).SortingOrder = UnitShadows.Order - 4;
        var cloud = zone.AddComponent<ParticleEffect>();
        // At 8 particles a second for 5 seconds, the rate yields about 40; the raised offset keeps
        // the cloud above the puddle.
        cloud.Settings = ParticlePresets.PoisonCloud() with { EmissionRate = 8f, EmissionDuration = 5f, SpawnRadius = 0.9f, Offset = new Vector2(0f, 0.3f) };
        cloud.SortingOrder = LoadoutTemplates.FlightOrder - 2;
        return zone;
    }
}
