using System.Numerics;

namespace LastBasement.Engine.Navigation;

/// <summary>Holds the transition values of a screen whose layout binds no UI to them.</summary>
internal sealed class DetachedTransitionTarget : IScreenTransitionTarget
{
    public float Alpha { get; set; } = 1f;

    public Vector2 Offset { get; set; }
}
