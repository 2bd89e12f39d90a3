using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.Animation.Components;

/// <summary>
/// An animated rig on a scene object. Set <see cref="SkeletonDataKey"/>, then <see cref="Initialize"/>; the animation
/// phase advances it by the scaled frame time (events fire there) while it is active and enabled, so disabling it
/// pauses pose and events, as does a time scale of 0. It draws its posed attachments as shapes at its sorting
/// layer and order, placed by the object's transform (a negative x scale flips it), in frames where any of it can
/// be in the camera's view.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private readonly SkeletonPainter _painter = new();
    private SkeletonAnimator? _animator;
    private string? _loadedKey;
    private float _turnDegrees;
    private Matrix3x2 _turn = Matrix3x2.CreateRotation(0f);

    /// <summary>The rig's asset key, e.g. "Spines/ske_char_3".</summary>
    public string SkeletonDataKey { get; set; } = "";

    public bool IsValid => _animator is not null;

    public SkeletonAnimator Animator => _animator ?? throw new InvalidOperationException($"{SceneObject.Name}: call Initialize before using the skeleton.");

    public Skeleton Skeleton => Animator.Skeleton;

    public AnimationState State => Animator.State;

    /// <summary>Multiplied into every attachment's colours.</summary>
    public Color Tint
    {
        get
        {
            var t = Skeleton.Tint;
            return Color.FromFloats(t.X, t.Y, t.Z, t.W);
        }
        set => Skeleton.Tint = new Vector4(value.R, value.G, value.B, value.A) / 255f;
    }

    /// <summary>The "_FadeAmount" material parameter: 0 opaque .. 1 gone.</summary>
    public MaterialParameters Material => Skeleton.Material;

    /// <summary>
    /// Loads the rig of <see cref="SkeletonDataKey"/> the first time (or when the key changed); with
    /// <paramref name="overwrite"/> a reused instance starts over: setup pose, no skin, tracks cleared.
    /// A missing or broken rig is logged once and a plain shape stands in.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (_animator is null || _loadedKey != SkeletonDataKey)
        {
            var data = SkeletonAssets.Load(SceneObject.Engine.Assets, SkeletonDataKey);
            _animator = new SkeletonAnimator(data);
            _painter.Prepare(_animator.Skeleton);
            _loadedKey = SkeletonDataKey;
            Place();
            return;
        }
        _animator.Initialize(overwrite);
        Place();
    }

    /// <summary>One animation step; the animation system calls it once a frame while active and enabled.</summary>
    internal void Advance(float scaledDelta)
    {
        if (_animator is null || scaledDelta <= 0f)
        {
            return;
        }
        Place();
        _animator.Update(scaledDelta);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Services.Skeletons.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Services.Skeletons.Remove(this);
    }

    protected override void Submit(RenderQueue queue)
    {
        if (_animator is null)
        {
            return;
        }
        Place();
        var skeleton = _animator.Skeleton;
        skeleton.UpdateWorldTransform();
        // A rig wholly outside the view submits nothing: much of a battle stands off screen at any time.
        if (!skeleton.ReachesInto(queue.Camera))
        {
            return;
        }
        _painter.Paint(queue, skeleton, Math.Clamp(skeleton.FadeAmount, 0f, 1f), SortingLayer, SortingOrder);
    }

    // The object's transform places the skeleton; its scale (negative x flips) scales it.
    private void Place()
    {
        var skeleton = _animator!.Skeleton;
        var transform = Transform;
        var position = transform.Position;
        var scale = transform.LossyScale;
        skeleton.ScaleX = scale.X;
        skeleton.ScaleY = scale.Y;
        skeleton.Placement = Turn(transform.Rotation) * Matrix3x2.CreateTranslation(position.X, position.Y);
    }

    // Most rigs never turn: the rotation is rebuilt only when the angle changed (bit for bit).
    private Matrix3x2 Turn(float degrees)
    {
        if (BitConverter.SingleToInt32Bits(degrees) != BitConverter.SingleToInt32Bits(_turnDegrees))
        {
            _turn = Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f));
            _turnDegrees = degrees;
        }
        return _turn;
    }
}
