using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Animation;

/// <summary>
/// One posable instance of a rig: bone poses, slot attachments and colours, the current skin, and how it is placed
/// and looks (position, flip by a negative <see cref="ScaleX"/>, tint, material parameters).
/// </summary>
public sealed class Skeleton
{
    private const float StretchPadding = 1.001f;

    // The root the bones' world transforms were last brought up to date with.
    private Matrix3x2 _appliedRoot;
    private bool _rootApplied;

    // Each slot's setup attachment and colour under the current skin: skins never change, so they are worked out
    // when the skin changes instead of at every frame's setup pose.
    private readonly ShapeAttachment?[] _setupAttachments;
    private readonly Vector4[] _setupColors;

    // The animations of the two tracks and their times the skeleton was last posed with.
    private AnimationClip? _posedUnder;
    private AnimationClip? _posedOver;
    private float _posedUnderTime;
    private float _posedOverTime;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        BoneArray = new Bone[data.Bones.Count];
        foreach (var boneData in data.Bones)
        {
            BoneArray[boneData.Index] = new Bone(this, boneData, boneData.Parent is null ? null : BoneArray[boneData.Parent.Index]);
        }
        SlotArray = new Slot[data.Slots.Count];
        foreach (var slotData in data.Slots)
        {
            SlotArray[slotData.Index] = new Slot(this, slotData, BoneArray[slotData.Bone.Index]);
        }
        _setupAttachments = new ShapeAttachment?[SlotArray.Length];
        _setupColors = new Vector4[SlotArray.Length];
        Reset();
    }

    public SkeletonData Data { get; }

    /// <summary>Parents before children.</summary>
    public IReadOnlyList<Bone> Bones => BoneArray;

    /// <summary>In draw order.</summary>
    public IReadOnlyList<Slot> Slots => SlotArray;

    /// <summary>The current skin; none shows the "default" skin alone.</summary>
    public Skin? Skin { get; private set; }

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>-1 mirrors the skeleton horizontally.</summary>
    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Where the skeleton's space sits in the world (e.g. its scene object's transform), applied after position and scale.</summary>
    public Matrix3x2 Placement { get; set; }

    /// <summary>RGBA multiplied into every attachment's colours.</summary>
    public Vector4 Tint { get; set; }

    public MaterialParameters Material { get; } = new();

    /// <summary>The "_FadeAmount" material parameter, 0 (normal) .. 1 (gone).</summary>
    public float FadeAmount
    {
        get => Material.GetFloat(MaterialParameters.FadeAmount);
        set => Material.SetFloat(MaterialParameters.FadeAmount, Math.Clamp(value, 0f, 1f));
    }

    internal Bone[] BoneArray { get; }
    internal Slot[] SlotArray { get; }

    /// <summary>Set by any slot change since the slots were last put back to setup: until then that is a no-op.</summary>
    internal bool SlotsOffSetup { get; set; } = true;

    /// <summary>Set by any bone pose change since the animations last posed the skeleton (see <see cref="EndPose"/>).</summary>
    internal bool BonesMoved { get; set; } = true;

    /// <summary>Set by any slot change since the animations last posed the skeleton (see <see cref="EndPose"/>).</summary>
    internal bool SlotsMoved { get; set; } = true;

    public Matrix3x2 Root => Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateTranslation(X, Y) * Placement;

    /// <summary>
    /// Resets the instance as if new (pool reuse): no skin, setup pose, origin, no flip, white tint, no material
    /// parameters. Without <paramref name="overwrite"/> nothing changes, since an instance is initialised when created.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (overwrite)
        {
            Reset();
        }
    }

    /// <summary>Shows the named skin over the "default" one; the slots show its attachments at once.</summary>
    /// <exception cref="ArgumentException">The rig has no skin of that name.</exception>
    public void SetSkin(string name) =>
        SetSkin(Data.FindSkin(name) ?? throw new ArgumentException($"{Data.Name}: no skin '{name}'.", nameof(name)));

    public void SetSkin(Skin? skin)
    {
        if (skin is not null && skin.SlotCount != SlotArray.Length)
        {
            throw new ArgumentException($"{Data.Name}: skin '{skin.Name}' belongs to another rig.", nameof(skin));
        }
        ChangeSkin(skin);
        SetSlotsToSetupPose();
    }

    /// <summary>Every slot back to its setup attachment and colour, as the current skin (over "default") changes them.</summary>
    public void SetSlotsToSetupPose()
    {
        if (!SlotsOffSetup)
        {
            return;
        }
        var slots = SlotArray;
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].SetToSetupPose(_setupAttachments[i], _setupColors[i]);
        }
        SlotsOffSetup = false;
        SlotsMoved = true;
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in BoneArray)
        {
            bone.SetToSetupPose();
        }
    }

    /// <summary>Every bone back to its setup pose, except the properties in <paramref name="keyed"/> (per bone, bits of 1 &lt;&lt; <see cref="BoneProperty"/>): animations pose those next.</summary>
    internal void SetBonesToSetupPose(AnimationClip? under, AnimationClip? over, int[] keyed)
    {
        // Posed by the same animations and untouched since: what they do not key is still at setup.
        if (!BonesMoved && under == _posedUnder && over == _posedOver)
        {
            return;
        }
        var bones = BoneArray;
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i].SetToSetupPose((uint)i < (uint)keyed.Length ? keyed[i] : 0);
        }
    }

    /// <summary>
    /// Whether the animations last posed the skeleton with these animations at these times and nothing changed a bone,
    /// a slot or the skin since: posing again would set every value to what it holds.
    /// </summary>
    internal bool IsPosedWith(AnimationClip? under, float underTime, AnimationClip? over, float overTime) =>
        !BonesMoved && !SlotsMoved && under == _posedUnder && over == _posedOver
        && SameBits(underTime, _posedUnderTime) && SameBits(overTime, _posedOverTime);

    /// <summary>The animations' keys are set: from here on, a bone or slot change comes from elsewhere.</summary>
    internal void EndPose(AnimationClip? under, float underTime, AnimationClip? over, float overTime)
    {
        _posedUnder = under;
        _posedOver = over;
        _posedUnderTime = underTime;
        _posedOverTime = overTime;
        BonesMoved = false;
        SlotsMoved = false;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    /// <summary>
    /// Brings every bone's world transform up to date with the local poses and the skeleton's placement; bones whose
    /// pose, parent and root did not change since the last update keep theirs.
    /// </summary>
    // Runs for every rig every frame: compiled fully optimized at once instead of after tiering.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UpdateWorldTransform()
    {
        var root = Root;
        var rootMoved = !_rootApplied || !SameBits(root, _appliedRoot);
        _appliedRoot = root;
        _rootApplied = true;
        foreach (var bone in BoneArray)
        {
            bone.UpdateWorld(root, rootMoved);
        }
    }

    public Bone? FindBone(string name) => Data.FindBone(name) is { } data ? BoneArray[data.Index] : null;

    public Slot? FindSlot(string name) => Data.FindSlot(name) is { } data ? SlotArray[data.Index] : null;

    /// <summary>A bone's current world position: the anchors (head, blood, bar) are bones named for them.</summary>
    public bool TryGetAnchor(string boneName, out Vector2 position)
    {
        var bone = FindBone(boneName);
        if (bone is null)
        {
            position = default;
            return false;
        }
        UpdateWorldTransform();
        position = bone.WorldPosition;
        return true;
    }

    /// <summary>Refills <paramref name="into"/> with the visible attachments, back to front, in world space.</summary>
    public void CollectPosedAttachments(List<PosedAttachment> into)
    {
        into.Clear();
        UpdateWorldTransform();
        foreach (var slot in SlotArray)
        {
            if (TryPose(slot, out var posed))
            {
                into.Add(posed);
            }
        }
    }

    /// <summary>The world-space box around every visible attachment; false when nothing shows.</summary>
    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        UpdateWorldTransform();
        var any = false;
        foreach (var slot in SlotArray)
        {
            if (!TryPose(slot, out var posed))
            {
                continue;
            }
            any = true;
            var shape = posed.Shape;
            Span<Vector2> corners =
            [
                shape.LocalMin, new Vector2(shape.LocalMax.X, shape.LocalMin.Y), shape.LocalMax, new Vector2(shape.LocalMin.X, shape.LocalMax.Y),
            ];
            foreach (var corner in corners)
            {
                var world = Vector2.Transform(corner, posed.World);
                min = Vector2.Min(min, world);
                max = Vector2.Max(max, world);
            }
        }
        return any;
    }

    /// <summary>
    /// Whether any visible attachment as drawn can reach into the camera's view, judged on a quick box that surely holds
    /// them all: a circle round each attachment's origin, its reach stretched by the most the bone's transform can
    /// stretch, the circles' boxes joined. Uses the world transforms as last updated; false when nothing shows.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool ReachesInto(WorldCamera camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var any = false;
        var alpha = Tint.W;
        foreach (var slot in SlotArray)
        {
            if (slot.Attachment is not { } shape || slot.Color.W * alpha <= 0f)
            {
                continue;
            }
            var world = slot.Bone.World;
            var center = Vector2.Transform(shape.Offset, world);
            var reach = shape.Reach * GreatestStretch(world);
            if (!float.IsFinite(reach) || !float.IsFinite(center.X) || !float.IsFinite(center.Y))
            {
                // A degenerate pose could be anywhere: count it as everywhere.
                return true;
            }
            var low = center - new Vector2(reach);
            var high = center + new Vector2(reach);
            // The joined box holds this one, so once one is in view the rest need not be looked at.
            if (camera.Sees(low, high))
            {
                return true;
            }
            any = true;
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, high);
        }
        return any && camera.Sees(min, max);
    }

    /// <summary>The slot's attachment with its final colours; false when it is hidden or fully transparent.</summary>
    internal bool TryTint(Slot slot, [NotNullWhen(true)] out ShapeAttachment? shape, out Vector4 fill, out Vector4 outline)
    {
        if (!TryGetTint(slot, out shape, out var tint))
        {
            fill = default;
            outline = default;
            return false;
        }
        fill = shape.Fill * tint;
        outline = shape.Outline * tint;
        return true;
    }

    /// <summary>The slot's attachment and what its colours are multiplied by; false when it is hidden or fully transparent.</summary>
    internal bool TryGetTint(Slot slot, [NotNullWhen(true)] out ShapeAttachment? shape, out Vector4 tint)
    {
        shape = slot.Attachment;
        tint = slot.Color * Tint;
        return shape is not null && !(tint.W <= 0f);
    }

    // The largest singular value of the linear part, padded against rounding, so no point lands farther out than this.
    private static float GreatestStretch(Matrix3x2 m)
    {
        var sumOfSquares = m.M11 * m.M11 + m.M12 * m.M12 + m.M21 * m.M21 + m.M22 * m.M22;
        var determinant = m.M11 * m.M22 - m.M12 * m.M21;
        var spread = MathF.Sqrt(MathF.Max(0f, sumOfSquares * sumOfSquares - 4f * determinant * determinant));
        return MathF.Sqrt((sumOfSquares + spread) * 0.5f) * StretchPadding;
    }

    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool SameBits(Matrix3x2 a, Matrix3x2 b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix3x2>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix3x2>(in b)));

    private bool TryPose(Slot slot, out PosedAttachment posed)
    {
        if (!TryTint(slot, out var shape, out var fill, out var outline))
        {
            posed = default;
            return false;
        }
        posed = new PosedAttachment(slot, shape, shape.LocalTransform * slot.Bone.World, fill, outline);
        return true;
    }

    private void ChangeSkin(Skin? skin)
    {
        Skin = skin;
        SlotsOffSetup = true;
        foreach (var slot in SlotArray)
        {
            var index = slot.Data.Index;
            var entry = Data.DefaultSkin.TryGetEntry(index, out var under) ? under : default;
            if (skin is not null && skin.TryGetEntry(index, out var over))
            {
                entry = entry.Under(over);
            }
            _setupAttachments[index] = entry.SetsAttachment ? entry.Attachment : slot.Data.Attachment;
            _setupColors[index] = entry.Color ?? slot.Data.Color;
        }
    }

    private void Reset()
    {
        ChangeSkin(null);
        X = 0f;
        Y = 0f;
        ScaleX = 1f;
        ScaleY = 1f;
        Placement = Matrix3x2.Identity;
        Tint = Vector4.One;
        Material.Clear();
        SetToSetupPose();
        UpdateWorldTransform();
    }
}
