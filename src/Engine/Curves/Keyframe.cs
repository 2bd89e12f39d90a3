namespace LastBasement.Engine.Curves;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>. Tangents are slopes (value per second);
/// an infinite tangent on either side of a segment holds the segment's first value (a step).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
