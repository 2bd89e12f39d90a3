/*
 * Turns the parsed animation documents of one rig into AnimationClip objects whose timelines point
 * straight at the rig's own BoneData, SlotData and ShapeAttachment objects. Read calls
 * ReadAnimation for each entry, which gathers bone timelines, then slot colours and attachments,
 * then events, and builds the clip last. Names are looked up in the dictionaries given to the
 * constructor, so these must be filled before Read runs. An exception from any step leaves Read,
 * so no partial set is returned.
 */
using System.Numerics;

namespace LastBasement.Engine.Animation;

/// <summary>Builds a rig's animations, checking every bone, slot and attachment they name and every key time.</summary>
internal sealed class AnimationReader(
    string source,
    Dictionary<string, BoneData> bones,
    Dictionary<string, SlotData> slots,
    Dictionary<string, ShapeAttachment> attachments)
{
    public Dictionary<string, AnimationClip> Read(Dictionary<string, AnimationDocument>? documents)
    {
        var animations = new Dictionary<string, AnimationClip>();
        foreach (var (name, d) in documents ?? [])
        {
            animations[name] = ReadAnimation(name, d);
        }
        return animations;
    }

    private AnimationClip ReadAnimation(string name, AnimationDocument d)
    {
        var what = $"animation '{name}'";
        // Written as a negated test so that NaN, which fails every comparison, is rejected along
        // with zero and negative durations.
        if (!(d.Duration > 0f))
        {
            throw RigReader.Fail(source, $"{what} needs a positive duration");
        }
        var boneTimelines = new List<BoneTimeline>();
        foreach (var (boneName, timelines) in d.Bones ?? [])
        {
            var bone = bones.GetValueOrDefault(boneName) ?? throw RigReader.Fail(source, $"{what} refers to unknown bone '{boneName}'");
            var where = $"{what}, bone '{boneName}'";
            // Each lambda packs a key into a Vector4: rotation uses X alone, the other two X and
            // Y. An axis left out gets the value that changes nothing, 0 where it is added and 1
            // where it multiplies, so a scale key with only x = 2 becomes (2, 1).
            AddBoneTimeline(boneTimelines, bone, BoneProperty.Rotate, timelines.Rotate, k => new Vector4(k.Value, 0f, 0f, 0f), where, d.Duration);
            AddBoneTimeline(boneTimelines, bone, BoneProperty.Translate, timelines.Translate, k => new Vector4(k.X ?? 0f, k.Y ?? 0f, 0f, 0f), where, d.Duration);
            AddBoneTimeline(boneTimelines, bone, BoneProperty.Scale, timelines.Scale, k => new Vector4(k.X ?? 1f, k.Y ?? 1f, 0f, 0f), where, d.Duration);
        }
        var colorTimelines = new List<SlotColorTimeline>();
        var attachmentTimelines = new List<SlotAttachmentTimeline>();
        foreach (var (slotName, timelines) in d.Slots ?? [])
        {
            var slot = slots.GetValueOrDefault(slotName) ?? throw RigReader.Fail(source, $"{what} refers to unknown slot '{slotName}'");
            var where = $"{what}, slot '{slotName}'";
            if (timelines.Color is { Count: > 0 } colors)
            {
                var keys = colors
                    .Select(k => new Keyframe(CheckTime(k.Time, where, d.Duration), RigReader.ReadColor(source, where, k.Color, Vector4.One), ReadEase(k.Ease, where)))
                    .OrderBy(k => k.Time).ToArray();
                colorTimelines.Add(new SlotColorTimeline(slot, keys));
            }
            if (timelines.Attachment is { Count: > 0 } shown)
            {
                // A key without a name stays null, which hides the slot from that time on; only a
                // given name is looked up.
                var keys = shown
                    .Select(k => new AttachmentKey(CheckTime(k.Time, where, d.Duration),
                        k.Name is null ? null : RigReader.FindAttachment(source, where, k.Name, attachments)))
                    .OrderBy(k => k.Time).ToArray();
                attachmentTimelines.Add(new SlotAttachmentTimeline(slot, keys));
            }
        }
        var events = (d.Events ?? [])
            .Select(e => new AnimationEvent(CheckTime(e.Time, what, d.Duration, $"event '{e.Name}'"), RigReader.RequireName(source, e.Name, $"{what}: the event at {e.Time} s")))
            .OrderBy(e => e.Time).ToArray();
        return new AnimationClip(name, d.Duration, d.Loop, boneTimelines.ToArray(), colorTimelines.ToArray(), attachmentTimelines.ToArray(), events);
    }

    private void AddBoneTimeline(List<BoneTimeline> into, BoneData bone, BoneProperty property, List<BoneKeyDocument>? keys,
        Func<BoneKeyDocument, Vector4> value, string where, float duration)
    {
        // A missing or empty list adds no timeline, so one built here has at least one key.
        if (keys is not { Count: > 0 })
        {
            return;
        }
        // OrderBy is stable, so keys at equal times keep their document order. ToArray runs the
        // lazy query here, so a bad key throws while the rig is being read.
        var frames = keys.Select(k => new Keyframe(CheckTime(k.Time, where, duration), value(k), ReadEase(k.Ease, where))).OrderBy(k => k.Time).ToArray();
        into.Add(new BoneTimeline(bone, property, frames));
    }

    /// <summary>
    /// Both ends are allowed: with a duration of 1, keys at 0 and 1 pass and 1.2 throws, as does
    /// NaN.
    /// </summary>
    private float CheckTime(float time, string where, float duration, string what = "a key") =>
        time >= 0f && time <= duration ? time : throw RigReader.Fail(source, $"{where} has {what} at {time} s, outside 0..{duration} s");

    private Easing ReadEase(string? ease, string where) =>
        ease is null ? Easing.Linear
        : RigReader.TryParseName<Easing>(ease, out var easing) ? easing
        : throw RigReader.Fail(source, $"{where} has unknown ease '{ease}'");
}
