using LastBasement.Tools.RigGen.Bodies;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Motion;

/// <summary>
/// Turns a sequence of key poses into bone timelines for one body: every bone any pose moves is keyed at every pose,
/// except tracks that never leave the setup pose (they would cost every frame and change nothing).
/// </summary>
internal static class Poser
{
    public static Clip Sequence(HumanoidBody body, float duration, bool loop, params (float Time, Pose Pose, string? Ease)[] keys)
    {
        var clip = new Clip(duration, loop);
        Apply(clip, body, keys);
        return clip;
    }

    public static void Apply(Clip clip, HumanoidBody body, params (float Time, Pose Pose, string? Ease)[] keys)
    {
        foreach (var bone in keys.SelectMany(k => k.Pose.Angles.Keys).Distinct().Order(StringComparer.Ordinal))
        {
            if (Moves(keys, k => Delta(body, k.Pose, bone), 0f))
            {
                Each(keys, (time, pose, ease) => clip.Rotate(bone, time, Delta(body, pose, bone), ease));
            }
        }
        if (Moves(keys, k => k.Pose.HipOffset.X, 0f) || Moves(keys, k => k.Pose.HipOffset.Y, 0f))
        {
            Each(keys, (time, pose, ease) => clip.Translate(Part.Hip, time, pose.HipOffset.X, pose.HipOffset.Y, ease));
        }
        // The root sits above the figure's own mirror and size: its moves are given for a figure facing right at size 1.
        var facing = body.Look.FacingLeft ? -1f : 1f;
        var size = body.Look.Build.Size;
        if (Moves(keys, k => k.Pose.RootOffset.X, 0f) || Moves(keys, k => k.Pose.RootOffset.Y, 0f))
        {
            Each(keys, (time, pose, ease) => clip.Translate(Part.Root, time, pose.RootOffset.X * facing * size, pose.RootOffset.Y * size, ease));
        }
        if (Moves(keys, k => k.Pose.RootTurn, 0f))
        {
            Each(keys, (time, pose, ease) => clip.Rotate(Part.Root, time, pose.RootTurn * facing, ease));
        }
        if (Moves(keys, k => k.Pose.Stretch.X, 1f) || Moves(keys, k => k.Pose.Stretch.Y, 1f))
        {
            Each(keys, (time, pose, ease) => clip.Scale(Part.Root, time, pose.Stretch.X, pose.Stretch.Y, ease));
        }
    }

    private static bool Moves((float Time, Pose Pose, string? Ease)[] keys, Func<(float Time, Pose Pose, string? Ease), float> value, float setup) =>
        keys.Any(k => MathF.Abs(value(k) - setup) > 1e-4f);

    private static void Each((float Time, Pose Pose, string? Ease)[] keys, Action<float, Pose, string?> key)
    {
        foreach (var (time, pose, ease) in keys)
        {
            key(time, pose, ease);
        }
    }

    private static float Delta(HumanoidBody body, Pose pose, string bone) =>
        pose.Angles.TryGetValue(bone, out var angle) ? angle.Absolute ? angle.Value - body.RestOf(bone) : angle.Value : 0f;
}
