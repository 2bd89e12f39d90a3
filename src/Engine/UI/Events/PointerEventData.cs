using System.Numerics;

namespace LastBasement.Engine.UI;

/// <summary>
/// The pointer as handlers see it. Positions and <see cref="Delta"/> are reference-screen pixels with y down;
/// <see cref="AnchoredDelta"/> is the same move in canvas units with y up, ready to add to an anchored position
/// (the pixels-to-1080-units factor is in it). There is one instance, updated at the start of every frame, so a
/// drag follow may keep the one its begin-drag got and read the delta each frame.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>The pointer's move since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    public Vector2 AnchoredDelta => new Vector2(Delta.X, -Delta.Y) * Canvas.ScaleFactor;

    /// <summary>The object receiving the drag events of the current press, once the drag has begun.</summary>
    public SceneObject? DraggedObject { get; internal set; }

    /// <summary>The object that took the press (its pointer-down or click handler).</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The topmost raycast target under the pointer.</summary>
    public SceneObject? HitObject { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Wheel movement this frame; positive is away from the user.</summary>
    public float ScrollDelta { get; internal set; }
}
