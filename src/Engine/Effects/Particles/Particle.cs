/*
 * Holds the changing state of one particle as a plain value, and derives from its age how far
 * through life it is.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Effects.Particles;

/// <summary>One live particle, in world units.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public Color StartColor;

    /// <summary>
    /// Age 0.5 of lifetime 2 gives 0.25; a lifetime of zero or less counts as over.
    /// </summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
