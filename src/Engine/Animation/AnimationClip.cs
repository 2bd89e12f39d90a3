using System.Numerics;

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

    // The bone timelines as posing reads them, the bone's index and setup values beside the keys.
    private readonly BoneChannel[] _channels;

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
        _channels = new BoneChannel[bones.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            var timeline = bones[i];
            var bit = 1 << (int)timeline.Property;
            _keyed[timeline.Bone.Index] |= bit;
            _channels[i] = new BoneChannel(timeline, bit);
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
        var bones = skeleton.BoneArray;
        foreach (ref readonly var channel in _channels.AsSpan())
        {
            if (above is not null && (above.KeyedOf(channel.Bone) & channel.Bit) != 0)
            {
                continue;
            }
            var bone = bones[channel.Bone];
            var value = Keyframe.Sample(channel.Keys, time);
            switch (channel.Property)
            {
                case BoneProperty.Rotate:
                    bone.Rotation = channel.Setup.X + value.X;
                    break;
                case BoneProperty.Translate:
                    bone.X = channel.Setup.X + value.X;
                    bone.Y = channel.Setup.Y + value.Y;
                    break;
                default:
                    bone.ScaleX = channel.Setup.X * value.X;
                    bone.ScaleY = channel.Setup.Y * value.Y;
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

    private readonly struct BoneChannel(BoneTimeline timeline, int bit)
    {
        public readonly int Bone = timeline.Bone.Index;
        public readonly int Bit = bit;
        public readonly BoneProperty Property = timeline.Property;

        // Rotation (x), position or scale of the setup pose, as the property reads it.
        public readonly Vector2 Setup = timeline.Property switch
        {
            BoneProperty.Rotate => new Vector2(timeline.Bone.Rotation, 0f),
            BoneProperty.Translate => new Vector2(timeline.Bone.X, timeline.Bone.Y),
            _ => new Vector2(timeline.Bone.ScaleX, timeline.Bone.ScaleY),
        };

        public readonly Keyframe[] Keys = timeline.KeyArray;
    }
}
