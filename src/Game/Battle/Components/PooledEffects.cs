using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;

namespace LastBasement.Game.Battle.Components;

/// <summary>A pooled prop is already enabled when it is handed out: each use starts its particles itself.</summary>
public static class PooledEffects
{
    public static void StartAll(SceneObject prop)
    {
        foreach (var effect in prop.GetComponentsInChildren<ParticleEffect>())
        {
            effect.Play();
        }
    }
}
