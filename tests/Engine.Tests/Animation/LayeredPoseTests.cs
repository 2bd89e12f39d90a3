using System.Globalization;
using System.Numerics;
using LastBasement.Engine.Animation;

namespace LastBasement.Engine.Tests.Animation;

/// <summary>
/// The pose after every update, bit for bit, against the plain way of posing: every bone and slot back to setup, then
/// each track's keys sampled in track order. Posing skips work (keyed properties, unchanged bones, cached skins) and
/// must land on exactly the same values however animations are mixed, replaced or looped.
/// </summary>
public sealed class LayeredPoseTests
{
    [Theory]
    // Both tracks key the arm's rotation; walk keys only the body's translation, so its rotation and scale stay setup.
    [InlineData("0:walk 1:swing | 0.1 | 0.2 | 0.3 | 0.45 | 0.6")]
    // Track 1 replaced, then cleared: what it keyed goes back to track 0 or to setup.
    [InlineData("0:swing 1:wave | 0.2 | 1:pulse | 0.3 | x1 | 0.1 | 0.2")]
    // Track 0 replaced by animations keying other bones, then cleared: the bones it left return to setup.
    [InlineData("0:swing | 0.25 | 0:walk | 0.1 | 0:pulse | 0.4 | x0 | 0.1")]
    // Loops wrapping within one step and over several loops, with track 1 keying the head's colour and scale over them.
    [InlineData("0:walk 1:pulse | 0.3 | 0.3 | 1.7 | 0.05 | 2.45")]
    // Posed by hand between frames: properties no track keys go back to setup, keyed ones follow their keys.
    [InlineData("0:walk | 0.1 | bend | 0.1 | 1:wave | bend | 0.2 | x0 | bend | 0.1")]
    // Skins change the setup attachments and colours that the slots fall back to.
    [InlineData("skin:1 0:pulse | 0.2 | skin:2 | 0.4 | 1:wave | 0.6 | skin:mu_1 | 0.1 | x1 | 0.1")]
    // Delayed and offset entries show their first frame until they start.
    [InlineData("0:swing@delay 1:walk@start | 0.2 | 0.5 | 0.4")]
    // Held poses (a finished one-shot, paused entries) changed by hand, by a skin or by a reset to setup between frames.
    [InlineData("0:swing | 1.5 | 0.1 | bend | 0.1 | skin:2 | 0.1 | 0.1")]
    [InlineData("0:pulse 1:swing | 0.6 | pause:0 pause:1 | 0.1 | slotsetup | 0.1 | tint | 0.1 | setup | 0.1 | bend | 0.1 | skin:1 | 0.1 | 0.1")]
    public void The_pose_matches_setup_then_each_track_sampled_in_turn(string script)
    {
        var skeleton = new Skeleton(RigFixtures.Data);
        var state = new AnimationState(RigFixtures.Data);
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "|")
            {
                continue;
            }
            if (float.TryParse(step, NumberStyles.Float, CultureInfo.InvariantCulture, out var delta))
            {
                state.Update(delta);
                state.Apply(skeleton);
                Assert.Equal(ReferencePose(skeleton, state), Pose(skeleton));
            }
            else if (step == "bend")
            {
                var body = skeleton.FindBone("body")!;
                body.Rotation = 7f;
                body.Y = -3f;
                var arm = skeleton.FindBone("arm")!;
                arm.X = 5f;
                arm.ScaleX = 2f;
                skeleton.FindSlot("head")!.Color = Vector4.Zero;
            }
            else if (step == "setup")
            {
                skeleton.SetToSetupPose();
            }
            else if (step == "slotsetup")
            {
                skeleton.SetSlotsToSetupPose();
            }
            else if (step == "tint")
            {
                skeleton.FindSlot("head")!.Color = Vector4.UnitW;
            }
            else if (step.StartsWith("pause:", StringComparison.Ordinal))
            {
                state.GetCurrent(step[^1] - '0')!.TimeScale = 0f;
            }
            else if (step.StartsWith("skin:", StringComparison.Ordinal))
            {
                skeleton.SetSkin(step["skin:".Length..]);
            }
            else if (step[0] == 'x')
            {
                state.ClearTrack(step[1] - '0');
            }
            else
            {
                Play(state, step);
            }
        }
    }

    // "track:animation", optionally "@delay" (0.3 s) or "@start" (0.2 s in).
    private static void Play(AnimationState state, string step)
    {
        var parts = step.Split(':', '@');
        var clip = RigFixtures.Data.FindAnimation(parts[1])!;
        var entry = state.SetAnimation(int.Parse(parts[0], CultureInfo.InvariantCulture), clip, clip.Loop);
        if (parts.Length > 2)
        {
            if (parts[2] == "delay")
            {
                entry.Delay = 0.3f;
            }
            else
            {
                entry.AnimationStart = 0.2f;
            }
        }
    }

    private static List<string> Pose(Skeleton skeleton) =>
    [
        .. skeleton.Bones.Select(b => Describe(b.Data.Name, b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY)),
        .. skeleton.Slots.Select(s => Describe(s.Data.Name, s.Attachment, s.Color)),
    ];

    private static List<string> ReferencePose(Skeleton skeleton, AnimationState state)
    {
        var bones = skeleton.Data.Bones.Select(b => new[] { b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY }).ToArray();
        var attachments = new ShapeAttachment?[skeleton.Data.Slots.Count];
        var colors = new Vector4[attachments.Length];
        foreach (var slot in skeleton.Data.Slots)
        {
            var entry = skeleton.Data.DefaultSkin.TryGetEntry(slot.Index, out var under) ? under : default;
            if (skeleton.Skin is { } skin && skin.TryGetEntry(slot.Index, out var over))
            {
                entry = entry.Under(over);
            }
            attachments[slot.Index] = entry.SetsAttachment ? entry.Attachment : slot.Attachment;
            colors[slot.Index] = entry.Color ?? slot.Color;
        }
        for (var track = 0; track < AnimationState.TrackCount; track++)
        {
            if (state.GetCurrent(track) is not { } current)
            {
                continue;
            }
            var time = current.AnimationTime;
            foreach (var timeline in current.Animation.BoneTimelines)
            {
                var value = Keyframe.Sample([.. timeline.Keys], time);
                var setup = timeline.Bone;
                var pose = bones[setup.Index];
                switch (timeline.Property)
                {
                    case BoneProperty.Rotate:
                        pose[2] = setup.Rotation + value.X;
                        break;
                    case BoneProperty.Translate:
                        pose[0] = setup.X + value.X;
                        pose[1] = setup.Y + value.Y;
                        break;
                    default:
                        pose[3] = setup.ScaleX * value.X;
                        pose[4] = setup.ScaleY * value.Y;
                        break;
                }
            }
            foreach (var timeline in current.Animation.ColorTimelines)
            {
                colors[timeline.Slot.Index] = Keyframe.Sample([.. timeline.Keys], time);
            }
            foreach (var timeline in current.Animation.AttachmentTimelines)
            {
                foreach (var key in timeline.Keys.TakeWhile(k => k.Time <= time))
                {
                    attachments[timeline.Slot.Index] = key.Attachment;
                }
            }
        }
        return
        [
            .. skeleton.Data.Bones.Select(b => Describe(b.Name, bones[b.Index][0], bones[b.Index][1], bones[b.Index][2], bones[b.Index][3], bones[b.Index][4])),
            .. skeleton.Data.Slots.Select(s => Describe(s.Name, attachments[s.Index], colors[s.Index])),
        ];
    }

    // Bits, not rounded figures: the skipped work must not move any value even by its last digit.
    private static string Describe(string bone, params float[] values) =>
        bone + " " + string.Join(" ", values.Select(v => BitConverter.SingleToInt32Bits(v).ToString("x8", CultureInfo.InvariantCulture)));

    private static string Describe(string slot, ShapeAttachment? attachment, Vector4 color) =>
        Describe(slot + " " + (attachment?.Name ?? "-"), color.X, color.Y, color.Z, color.W);
}
