using System.Numerics;

namespace LastBasement.Engine.Navigation;

/// <summary>
/// What a screen transition moves. A UI component on the layout root implements it (a canvas group's
/// alpha and the root rect's anchored position); without one the screen animates a detached value pair.
/// </summary>
public interface IScreenTransitionTarget
{
    /// <summary>0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }

    /// <summary>Displacement from the screen's resting place, in reference pixels (1920x1080, y down).</summary>
    Vector2 Offset { get; set; }
}
