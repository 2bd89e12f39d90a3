/*
 * Checks a skeleton and the animator that drives it: world transforms, reset, freezing, the fade
 * parameter, the collected attachments and the bounds. Most tests change the skeleton or play an
 * animation on it, then compare the result with numbers worked out from the shared rig. The body
 * stands at y 1 and the arm hangs on it at (0.3, 0.6), turned by 90 degrees, which puts the arm's
 * origin at (0.3, 1.6).
 */
using System.Numerics;
using LastBasement.Engine.Animation;

namespace LastBasement.Engine.Tests.Animation;

public sealed class SkeletonInstanceTests
{
    private readonly SkeletonAnimator _animator = new(RigFixtures.Data);
    private Skeleton Skeleton => _animator.Skeleton;

    /// <summary>
    /// Each change is applied to a skeleton whose world transforms are already up to date, so a
    /// setter that fails to mark its bone or the children as changed shows up. Writing the same
    /// value again must do no harm either.
    /// </summary>
    public static TheoryData<string, Action<Skeleton>> PoseChanges => new()
    {
        { "a parent bone turns", s => s.FindBone("body")!.Rotation = 30f },
        { "a leaf bone moves", s => s.FindBone("arm")!.X = 0.7f },
        { "a bone stretches", s => s.FindBone("head")!.ScaleY = 2f },
        { "the skeleton flips", s => s.ScaleX = -1f },
        { "the placement moves", s => s.Placement = Matrix3x2.CreateTranslation(3f, 1f) },
        { "a value is written again", s => s.FindBone("body")!.Y = s.FindBone("body")!.Y },
        { "the setup pose returns", s => s.SetBonesToSetupPose() },
    };

    [Theory]
    [MemberData(nameof(PoseChanges))]
    public void World_transforms_follow_every_change_since_the_last_update(string why, Action<Skeleton> change)
    {
        Skeleton.FindBone("arm")!.Rotation = 45f;
        // This first update fills the world matrices. Without it the second one would have to
        // compute everything anyway, and a missed change would go unseen.
        Skeleton.UpdateWorldTransform();

        change(Skeleton);
        Skeleton.UpdateWorldTransform();

        var expected = new Dictionary<Bone, Matrix3x2>();
        // Bones must list parents before children, because a child looks up its parent's matrix in
        // the dictionary and would throw if it were missing.
        foreach (var bone in Skeleton.Bones)
        {
            // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale,
            // then rotation, then translation, then the parent.
            var local = Matrix3x2.CreateScale(bone.ScaleX, bone.ScaleY) * Matrix3x2.CreateRotation(bone.Rotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(bone.X, bone.Y);
            expected[bone] = local * (bone.Parent is { } parent ? expected[parent] : Skeleton.Root);
            // The comparison is exact, without a tolerance, so World has to be the same to the
            // last bit as this order of operations gives.
            Assert.True(expected[bone] == bone.World, $"{why}: {bone.Data.Name}");
        }
    }

    [Fact]
    public void Initialize_with_overwrite_resets_a_used_instance_as_if_new()
    {
        Skeleton.SetSkin("2");
        Skeleton.ScaleX = -1f;
        Skeleton.Tint = new Vector4(1f, 0f, 0f, 1f);
        Skeleton.FadeAmount = 0.7f;
        _animator.State.TimeScale = 3f;
        _animator.State.SetAnimation(0, "swing", false);
        // 0.4 s at time scale 3 is 1.2 s, past the end of swing, so the arm stands at 0 degrees
        // and the return to 90 below is a real change.
        _animator.Update(0.4f);

        _animator.Initialize(overwrite: true);

        Assert.Null(Skeleton.Skin);
        Assert.Equal("head_round", Skeleton.FindSlot("head")!.Attachment?.Name);
        Assert.Equal(90f, Skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(1f, Skeleton.ScaleX);
        Assert.Equal(Vector4.One, Skeleton.Tint);
        Assert.Equal(0f, Skeleton.FadeAmount);
        Assert.Null(_animator.State.GetCurrent(0));
        Assert.Equal(1f, _animator.State.TimeScale);
    }

    [Fact]
    public void Initialize_without_overwrite_keeps_the_instance()
    {
        Skeleton.SetSkin("2");
        _animator.State.SetAnimation(0, "walk", true);

        _animator.Initialize(overwrite: false);

        Assert.Equal("2", Skeleton.Skin!.Name);
        Assert.NotNull(_animator.State.GetCurrent(0));
    }

    [Fact]
    public void A_disabled_animator_freezes_pose_and_events()
    {
        var fired = new List<string>();
        var entry = _animator.State.SetAnimation(0, "swing", false);
        entry.Event += fired.Add;
        // 0.25 s is halfway to the -90 key at 0.5 s, so the arm is at 90 - 45 = 45 degrees, and
        // "attack" at 0.3 s is still ahead.
        _animator.Update(0.25f);

        _animator.Enabled = false;
        _animator.Update(1f);
        Assert.Empty(fired);
        Assert.Equal(45f, Skeleton.FindBone("arm")!.Rotation, 3);

        _animator.Enabled = true;
        // Time spent disabled is dropped, not saved up: play goes on to 0.35 s and crosses only
        // 0.3 s. Had the frozen second counted, "done" would have fired as well.
        _animator.Update(0.1f);
        Assert.Equal(["attack", "crit"], fired);
    }

    [Fact]
    public void The_fade_is_a_clamped_material_parameter()
    {
        // The property and the material parameter are two ways to one value: a write through
        // either is read back through the other.
        Skeleton.Material.SetFloat(MaterialParameters.FadeAmount, 0.4f);
        Assert.Equal(0.4f, Skeleton.FadeAmount);

        // Writing through the property limits the value, so 2 is stored as 1.
        Skeleton.FadeAmount = 2f;
        Assert.Equal(1f, Skeleton.Material.GetFloat("_FadeAmount"));
        Assert.False(Skeleton.Material.TryGetFloat("_Other", out _));
    }

    [Fact]
    public void Posed_attachments_come_back_to_front_with_colours_multiplied()
    {
        var posed = new List<PosedAttachment>();
        Skeleton.SetSkin("2");
        Skeleton.Tint = new Vector4(1f, 1f, 1f, 0.5f);

        Skeleton.CollectPosedAttachments(posed);

        // arm_back draws first (order -1); "2" hides the arm.
        Assert.Equal(["arm_back", "body", "head"], posed.Select(p => p.Slot.Data.Name));
        var back = posed[0];
        var grey = 128f / 255f;
        // The limb's own fill and the default skin's slot colour are both the same grey, hence its
        // square. Alpha is 1 × 1 × 0.5, the last factor being the tint.
        Assert.Equal(new Vector4(grey * grey, grey * grey, grey * grey, 0.5f), back.Fill);
        Assert.Equal(Vector4.Zero, back.Outline);
        Assert.Equal(ShapeKind.Capsule, back.Shape.Shape);
        // The capsule is offset 0.25 along the arm, which points up from (0.3, 1.6).
        PoseTests.AssertNear(new Vector2(0.3f, 1.85f), back.World.Translation);
    }

    [Fact]
    public void Transparent_slots_are_not_drawn()
    {
        var posed = new List<PosedAttachment>();
        // The attachment stays set; an alpha of zero alone keeps the slot out of the list.
        Skeleton.FindSlot("head")!.Color = new Vector4(1f, 1f, 1f, 0f);

        Skeleton.CollectPosedAttachments(posed);

        Assert.DoesNotContain(posed, p => p.Slot.Data.Name == "head");
    }

    [Fact]
    public void Bounds_cover_every_visible_shape_in_world_space()
    {
        // No UpdateWorldTransform call follows, so TryGetBounds has to bring the transforms up to
        // date itself.
        Skeleton.X = 5f;

        Assert.True(Skeleton.TryGetBounds(out var min, out var max));

        // Torso box 0.6 × 0.8 at y 1..1.8 plus 0.02 outline; head circle r 0.3 at y 1.8; arm capsules 0.5 up from (0.3, 1.6), 0.16 wide.
        PoseTests.AssertNear(new Vector2(5f - 0.32f, 0.98f), min);
        // The right edge is the arm's: 5 + 0.3 plus half its width, 0.08. The top, 2.1, is reached
        // by both the head (1.8 + 0.3) and the tip of the arm (1.6 + 0.5).
        PoseTests.AssertNear(new Vector2(5.38f, 2.1f), max);
    }

    [Fact]
    public void An_empty_skeleton_has_no_bounds()
    {
        // A single bone without slots has nothing to draw, and so nothing to measure.
        var bare = new Skeleton(RigReader.Read("""{ "bones": [ { "name": "root" } ] }""", "Spines/bare"));

        Assert.False(bare.TryGetBounds(out _, out _));
    }
}
