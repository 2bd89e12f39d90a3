using System.Numerics;

namespace LastBasement.Engine.UiScript;

/// <summary>An object a path found, and the reference-screen point a tap on it lands at.</summary>
public readonly record struct UiTarget(SceneObject Object, Vector2 Center);
