/*
 * Ties a key array, sorted by time in AnimationReader, to the bone and property it drives; Keys
 * exposes that same array without copying.
 */
namespace LastBasement.Engine.Animation;

/// <summary>Keys for one property of one bone.</summary>
public sealed class BoneTimeline
{
    internal BoneTimeline(BoneData bone, BoneProperty property, Keyframe[] keys)
    {
        Bone = bone;
        Property = property;
        KeyArray = keys;
    }

    public BoneData Bone { get; }
    public BoneProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => KeyArray;

    internal Keyframe[] KeyArray { get; }
}
