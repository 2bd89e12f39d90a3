using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastBasement.Engine.Animation;

/// <summary>A bone of a skeleton instance: its current local pose and, after a world update, its world transform.</summary>
public sealed class Bone
{
    private float _x;
    private float _y;
    private float _rotation;
    private float _scaleX;
    private float _scaleY;
    private Matrix3x2 _local;
    private bool _localStale = true;

    // True from a pose change until the next world update.
    private bool _poseChanged = true;

    // Whether the last world update recomputed this bone (its children follow it).
    private bool _moved;

    // True while every pose field still holds the setup value it was last reset to: resetting again is a no-op.
    private bool _atSetup;

    private readonly Skeleton _skeleton;

    internal Bone(Skeleton skeleton, BoneData data, Bone? parent)
    {
        _skeleton = skeleton;
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Bone? Parent { get; }

    public float X
    {
        get => _x;
        set => Change(ref _x, value);
    }

    public float Y
    {
        get => _y;
        set => Change(ref _y, value);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => _rotation;
        set => Change(ref _rotation, value);
    }

    public float ScaleX
    {
        get => _scaleX;
        set => Change(ref _scaleX, value);
    }

    public float ScaleY
    {
        get => _scaleY;
        set => Change(ref _scaleY, value);
    }

    /// <summary>Bone space to world space, as of the skeleton's last world update.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    public Vector2 WorldPosition => World.Translation;

    /// <summary>Scale, then rotation, then translation; rebuilt only after the pose changed.</summary>
    public Matrix3x2 Local
    {
        get
        {
            if (_localStale)
            {
                var local = Matrix3x2.CreateRotation(_rotation * MathF.PI / 180f);
                local.M11 *= _scaleX;
                local.M12 *= _scaleX;
                local.M21 *= _scaleY;
                local.M22 *= _scaleY;
                local.M31 = _x;
                local.M32 = _y;
                _local = local;
                _localStale = false;
            }
            return _local;
        }
    }

    /// <summary>Counts the world transform's recomputations, so a painter can tell when it last moved.</summary>
    internal int WorldVersion { get; private set; }

    public void SetToSetupPose()
    {
        if (_atSetup)
        {
            return;
        }
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
        _atSetup = true;
    }

    /// <summary>Back to the setup pose except the properties in <paramref name="keyed"/> (bits of <see cref="BoneProperty"/>), which the caller poses next.</summary>
    internal void SetToSetupPose(int keyed)
    {
        if (keyed == 0)
        {
            SetToSetupPose();
            return;
        }
        if ((keyed & 1 << (int)BoneProperty.Rotate) == 0)
        {
            Rotation = Data.Rotation;
        }
        if ((keyed & 1 << (int)BoneProperty.Translate) == 0)
        {
            X = Data.X;
            Y = Data.Y;
        }
        if ((keyed & 1 << (int)BoneProperty.Scale) == 0)
        {
            ScaleX = Data.ScaleX;
            ScaleY = Data.ScaleY;
        }
    }

    /// <summary>Recomputes the world transform when this bone's pose, its parent or the root moved since the last update.</summary>
    // Runs for every rig every frame: compiled fully optimized at once instead of after tiering.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void UpdateWorld(Matrix3x2 root, bool rootMoved)
    {
        _moved = _poseChanged || (Parent?._moved ?? rootMoved);
        if (!_moved)
        {
            return;
        }
        World = Local * (Parent?.World ?? root);
        WorldVersion++;
        _poseChanged = false;
    }

    // Compared bit for bit: a value equal only by float rules (a NaN, the other zero) still rebuilds.
    private void Change(ref float field, float value)
    {
        if (BitConverter.SingleToInt32Bits(field) != BitConverter.SingleToInt32Bits(value))
        {
            field = value;
            _localStale = true;
            _poseChanged = true;
            _atSetup = false;
            _skeleton.BonesMoved = true;
        }
    }
}
