/*
 * Bends the linear progress between two keys into a blend factor; Keyframe.Sample passes it to
 * Vector4.Lerp, which does not clamp, so the Back curves can carry a value past either key.
 */
namespace LastBasement.Engine.Animation;

public static class Easings
{
    /// <summary>
    /// At t = 0.5 this makes BackIn about -0.088 and BackOut about 1.088.
    /// </summary>
    private const float BackPull = 1.70158f;

    /// <summary>Maps progress 0..1 between two keys to the blend factor the easing gives.</summary>
    public static float Apply(Easing easing, float t) => easing switch
    {
        Easing.Stepped => t >= 1f ? 1f : 0f,
        Easing.QuadIn => t * t,
        Easing.QuadOut => 1f - (1f - t) * (1f - t),
        Easing.QuadInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Easing.CubicIn => t * t * t,
        Easing.CubicOut => 1f - (1f - t) * (1f - t) * (1f - t),
        Easing.CubicInOut => t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t),
        Easing.BackIn => (BackPull + 1f) * t * t * t - BackPull * t * t,
        Easing.BackOut => 1f + (BackPull + 1f) * Cube(t - 1f) + BackPull * (t - 1f) * (t - 1f),
        _ => t,
    };

    private static float Cube(float x) => x * x * x;
}
