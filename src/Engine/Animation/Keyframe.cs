using System.Numerics;

namespace LastBasement.Engine.Animation;

/// <summary>
/// One key of a timeline: a time in seconds, a value and the easing towards the next key.
/// Bone keys use X (rotation in degrees, or x) and Y; colour keys use all four channels as RGBA.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Easing Easing)
{
    /// <summary>The value at <paramref name="time"/> of keys sorted by time: held before the first and after the last key.</summary>
    public static Vector4 Sample(Keyframe[] keys, float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (time < next.Time)
            {
                var key = keys[i - 1];
                var t = (time - key.Time) / (next.Time - key.Time);
                return Vector4.Lerp(key.Value, next.Value, Easings.Apply(key.Easing, t));
            }
        }
        return keys[^1].Value;
    }
}
