namespace LastBasement.Engine.Animation;

/// <summary>
/// A named animation. In the rig file:
/// <code>
/// "attack": {
///   "duration": 0.8, "loop": false,
///   "bones": { "arm": { "rotate": [ { "time": 0, "value": 0, "ease": "backIn" }, { "time": 0.3, "value": -80 } ],
///                       "translate": [ { "time": 0, "x": 0, "y": 0 } ],
///                       "scale": [ { "time": 0, "x": 1, "y": 1, "ease": "stepped" } ] } },
///   "slots": { "weapon": { "color": [ { "time": 0, "color": "#ffffffff", "ease": "quadOut" } ],
///                          "attachment": [ { "time": 0.3, "name": "weapon_swing" }, { "time": 0.6, "name": null } ] } },
///   "events": [ { "time": 0.3, "name": "attack" }, { "time": 0.8, "name": "done" } ]
/// }
/// </code>
/// Rotation keys add degrees to the setup rotation, translation keys add to the setup position, scale keys multiply
/// the setup scale; a key's easing shapes the way to the next key. <c>loop</c> is only the data's default: the
/// caller of <see cref="AnimationState.SetAnimation(int, string, bool)"/> decides.
/// </summary>
public sealed class AnimationClip
{
    // Per bone index, the bits of the properties this animation keys (1 << BoneProperty).
    private readonly int[] _keyed;

    internal AnimationClip(string name, float duration, bool loop, BoneTimeline[] bones, SlotColorTimeline[] colors,
        SlotAttachmentTimeline[] attachments, AnimationEvent[] events)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
        BoneTimelineArray = bones;
        ColorTimelineArray = colors;
        AttachmentTimelineArray = attachments;
        EventArray = events;
        _keyed = new int[bones.Length == 0 ? 0 : bones.Max(timeline => timeline.Bone.Index) + 1];
        foreach (var timeline in bones)
        {
            _keyed[timeline.Bone.Index] |= 1 << (int)timeline.Property;
        }
    }

    public string Name { get; }

    /// <summary>Seconds; always positive.</summary>
    public float Duration { get; }

    public bool Loop { get; }
    public IReadOnlyList<BoneTimeline> BoneTimelines => BoneTimelineArray;
    public IReadOnlyList<SlotColorTimeline> ColorTimelines => ColorTimelineArray;
    public IReadOnlyList<SlotAttachmentTimeline> AttachmentTimelines => AttachmentTimelineArray;

    /// <summary>Sorted by time; events at the same time keep their listed order.</summary>
    public IReadOnlyList<AnimationEvent> Events => EventArray;

    internal BoneTimeline[] BoneTimelineArray { get; }
    internal SlotColorTimeline[] ColorTimelineArray { get; }
    internal SlotAttachmentTimeline[] AttachmentTimelineArray { get; }
    internal AnimationEvent[] EventArray { get; }

    /// <summary>Poses what this animation keys, at <paramref name="time"/> seconds into it, over the skeleton's current pose.</summary>
    public void Apply(Skeleton skeleton, float time) => Apply(skeleton, time, null);

    /// <summary>The bits of the properties of the bone at <paramref name="boneIndex"/> this animation keys (1 &lt;&lt; <see cref="BoneProperty"/>).</summary>
    internal int KeyedOf(int boneIndex) => (uint)boneIndex < (uint)_keyed.Length ? _keyed[boneIndex] : 0;

    /// <summary>
    /// As <see cref="Apply(Skeleton, float)"/>, leaving out the bone properties <paramref name="above"/> keys: it poses
    /// them next and its keys replace these whole.
    /// </summary>
    internal void Apply(Skeleton skeleton, float time, AnimationClip? above)
    {
        foreach (var timeline in BoneTimelineArray)
        {
            if (above is not null && (above.KeyedOf(timeline.Bone.Index) & 1 << (int)timeline.Property) != 0)
            {
                continue;
            }
            var bone = skeleton.BoneArray[timeline.Bone.Index];
            var value = Keyframe.Sample(timeline.KeyArray, time);
            var setup = timeline.Bone;
            switch (timeline.Property)
            {
                case BoneProperty.Rotate:
                    bone.Rotation = setup.Rotation + value.X;
                    break;
                case BoneProperty.Translate:
                    bone.X = setup.X + value.X;
                    bone.Y = setup.Y + value.Y;
                    break;
                default:
                    bone.ScaleX = setup.ScaleX * value.X;
                    bone.ScaleY = setup.ScaleY * value.Y;
                    break;
            }
        }
        foreach (var timeline in ColorTimelineArray)
        {
            skeleton.SlotArray[timeline.Slot.Index].Color = Keyframe.Sample(timeline.KeyArray, time);
        }
        foreach (var timeline in AttachmentTimelineArray)
        {
            if (timeline.TryGetAt(time, out var attachment))
            {
                skeleton.SlotArray[timeline.Slot.Index].Attachment = attachment;
            }
        }
    }
}
