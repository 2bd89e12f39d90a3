namespace LastBasement.Engine.Animation;

/// <summary>
/// A loaded, validated rig: bones, slots in draw order, attachments, skins and animations. Immutable and shared by
/// every <see cref="Skeleton"/> of the same model. Read one with <see cref="RigReader.Read"/>.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, BoneData> _bonesByName;
    private readonly Dictionary<string, SlotData> _slotsByName;
    private readonly Dictionary<string, ShapeAttachment> _attachments;
    private readonly Dictionary<string, Skin> _skins;
    private readonly Dictionary<string, AnimationClip> _animations;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Dictionary<string, ShapeAttachment> attachments,
        Dictionary<string, Skin> skins, Dictionary<string, AnimationClip> animations)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        _bonesByName = bones.ToDictionary(b => b.Name);
        _slotsByName = slots.ToDictionary(s => s.Name);
        _attachments = attachments;
        _skins = skins;
        _animations = animations;
        DefaultSkin = skins.TryGetValue(DefaultSkinName, out var skin) ? skin : new Skin(DefaultSkinName, new SkinEntry[slots.Length]);
    }

    public const string DefaultSkinName = "default";

    /// <summary>Where the rig came from (its content key), for messages.</summary>
    public string Name { get; }

    /// <summary>Parents before children.</summary>
    public IReadOnlyList<BoneData> Bones { get; }

    /// <summary>In draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>The "default" skin, or an empty one when the rig has none.</summary>
    public Skin DefaultSkin { get; }

    public IReadOnlyCollection<Skin> Skins => _skins.Values;
    public IReadOnlyCollection<AnimationClip> Animations => _animations.Values;
    public IReadOnlyCollection<ShapeAttachment> Attachments => _attachments.Values;

    public BoneData? FindBone(string name) => _bonesByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);
    public ShapeAttachment? FindAttachment(string name) => _attachments.GetValueOrDefault(name);
    /// <summary>True for the plain shape standing in for a rig that could not be loaded (see <see cref="RigStandIn"/>).</summary>
    public bool StandsIn { get; internal set; }

    public Skin? FindSkin(string name) => _skins.GetValueOrDefault(name) ?? (StandsIn ? DefaultSkin : null);
    public AnimationClip? FindAnimation(string name) =>
        _animations.GetValueOrDefault(name) ?? (StandsIn ? _animations.Values.FirstOrDefault() : null);
}
