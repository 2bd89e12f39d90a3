using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Core.Art;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The skills' pooled effects: Hugh's ground-cracking blow.</summary>
public static class SkillTemplates
{
    public static void Register() => PooledTemplates.Register(Templates());

    /// <summary>Every template, named as its pool.</summary>
    public static IEnumerable<Prefab> Templates()
    {
        yield return new Prefab(HughSandersSkill.ImpactPool, HughImpact);
    }

    /// <summary>Cracked asphalt with a dust ring and sparks where the blow lands.</summary>
    private static SceneObject HughImpact()
    {
        var impact = new SceneObject(HughSandersSkill.ImpactPool);
        impact.AddComponent<VFXAutoDisableComponent>();
        var ground = ProjectileTemplates.Look(impact, ShapeDraw.Capsule(new Vector2(0f, -0.05f), new Vector2(1.6f, 0.34f), Color.FromHex("#2A2233CC"))
            .WithOutline(ArtPalette.Ink, 0.04f));
        ground.SortingOrder = UnitShadows.Order - 5;
        foreach (var (from, to) in new[] { (new Vector2(-0.1f, 0f), new Vector2(-0.6f, 0.08f)), (new Vector2(0.05f, 0f), new Vector2(0.55f, -0.1f)), (new Vector2(0f, 0f), new Vector2(0.2f, 0.12f)) })
        {
            ProjectileTemplates.Look(impact, ShapeDraw.Line(from, to, 0.05f, ArtPalette.Ink)).SortingOrder = UnitShadows.Order - 4;
        }
        var dust = impact.AddComponent<ParticleEffect>();
        dust.Settings = ParticlePresets.DustPuff() with { BurstCount = 16, Speed = new(1.5f, 3f) };
        dust.SortingOrder = LoadoutTemplates.FlightOrder;
        var sparks = new SceneObject("sparks", impact.Transform).AddComponent<ParticleEffect>();
        sparks.Settings = ParticlePresets.HitSparks();
        sparks.SortingOrder = LoadoutTemplates.FlightOrder + 1;
        return impact;
    }
}
