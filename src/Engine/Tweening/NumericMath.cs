/*
 * Supplies component-wise add, subtract and scale for float and the three vector types through one
 * class. The argument types pick the overload, and no state is kept between calls.
 */
using System.Numerics;

namespace LastBasement.Engine.Tweening;

/// <summary>Tween arithmetic for float and the vector types.</summary>
internal sealed class NumericMath : ITweenMath<float>, ITweenMath<Vector2>, ITweenMath<Vector3>, ITweenMath<Vector4>
{
    /// <summary>
    /// Having no state, one instance can be shared through whichever of the four interfaces is
    /// needed.
    /// </summary>
    public static readonly NumericMath Instance = new();

    public float Add(float a, float b) => a + b;

    public float Subtract(float a, float b) => a - b;

    /// <summary>
    /// The factor is not clamped, so overshooting eases can carry a value past its range.
    /// </summary>
    public float Scale(float value, float factor) => value * factor;

    public Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public Vector2 Scale(Vector2 value, float factor) => value * factor;

    public Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public Vector3 Scale(Vector3 value, float factor) => value * factor;

    public Vector4 Add(Vector4 a, Vector4 b) => a + b;

    public Vector4 Subtract(Vector4 a, Vector4 b) => a - b;

    public Vector4 Scale(Vector4 value, float factor) => value * factor;
}
