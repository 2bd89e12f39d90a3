using System.Numerics;

namespace LastBasement.Engine.Input;

/// <summary>A pointer event as a target receives it: the point on the reference screen and in the world.</summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, Vector2 WorldPosition, Vector2 PressScreenPosition);
