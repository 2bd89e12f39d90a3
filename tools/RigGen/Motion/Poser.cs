using LastBasement.Tools.RigGen.Bodies;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Motion;

/// <summary>Turns a sequence of key poses into bone timelines for one body: every bone any pose moves is keyed at every pose.</summary>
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
        var bones = keys.SelectMany(k => k.Pose.Angles.Keys).Distinct().Order(StringComparer.Ordinal).ToArray();
        var moveHip = keys.Any(k => k.Pose.HipOffset != default);
        var moveRoot = keys.Any(k => k.Pose.RootOffset != default || k.Pose.RootTurn != 0f || k.Pose.Stretch != (1f, 1f));
        // The root sits above the figure's own mirror and size: its moves are given for a figure facing right at size 1.
        var facing = body.Spec.FacingLeft ? -1f : 1f;
        var size = body.Spec.Build.Size;
        foreach (var (time, pose, ease) in keys)
        {
            foreach (var bone in bones)
            {
                clip.Rotate(bone, time, Delta(body, pose, bone), ease);
            }
            if (moveHip)
            {
                clip.Translate(Part.Hip, time, pose.HipOffset.X, pose.HipOffset.Y, ease);
            }
            if (moveRoot)
            {
                clip.Translate(Part.Root, time, pose.RootOffset.X * facing * size, pose.RootOffset.Y * size, ease);
                clip.Rotate(Part.Root, time, pose.RootTurn * facing, ease);
                clip.Scale(Part.Root, time, pose.Stretch.X, pose.Stretch.Y, ease);
            }
        }
    }

    private static float Delta(HumanoidBody body, Pose pose, string bone) =>
        pose.Angles.TryGetValue(bone, out var angle) ? angle.Absolute ? angle.Value - body.RestOf(bone) : angle.Value : 0f;
}
