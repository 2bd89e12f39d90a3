/*
 * Checks single poses of the RigFixtures rig against numbers worked out by hand. Most tests follow
 * one path: SetAnimation puts a clip on a track, Update moves its time on, and Apply writes the
 * result to the skeleton, whose bones and slots are then read. Without Apply the skeleton would
 * not show the new time. World positions come from the hierarchy and are tested apart from the
 * animations.
 */
using System.Numerics;
using LastBasement.Engine.Animation;

namespace LastBasement.Engine.Tests.Animation;

public sealed class PoseTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no pose or track carries over
    /// between tests.
    /// </summary>
    private readonly Skeleton _skeleton = new(RigFixtures.Data);
    private readonly AnimationState _state = new(RigFixtures.Data);

    /// <summary>
    /// Stepped stays at 0 until t reaches 1. The Back easings leave the 0 to 1 range and mirror
    /// each other: BackIn at 0.2 gives -0.04645, and BackOut at 0.8 gives 1 + 0.04645.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.25f, 0.25f)]
    [InlineData(Easing.Stepped, 0.99f, 0f)]
    [InlineData(Easing.Stepped, 1f, 1f)]
    [InlineData(Easing.QuadIn, 0.5f, 0.25f)]
    [InlineData(Easing.QuadOut, 0.5f, 0.75f)]
    [InlineData(Easing.QuadInOut, 0.25f, 0.125f)]
    [InlineData(Easing.QuadInOut, 0.75f, 0.875f)]
    [InlineData(Easing.CubicIn, 0.5f, 0.125f)]
    [InlineData(Easing.CubicOut, 0.5f, 0.875f)]
    [InlineData(Easing.CubicInOut, 0.25f, 0.0625f)]
    [InlineData(Easing.CubicInOut, 0.75f, 0.9375f)]
    [InlineData(Easing.BackIn, 0.2f, -0.04645f)]
    [InlineData(Easing.BackOut, 0.8f, 1.04645f)]
    [InlineData(Easing.BackIn, 1f, 1f)]
    [InlineData(Easing.BackOut, 0f, 0f)]
    public void Easings_shape_the_blend(Easing easing, float t, float expected) =>
        Assert.Equal(expected, Easings.Apply(easing, t), 4);

    /// <summary>
    /// At 0.25 s swing is halfway, so 90 - 45 = 45; at 0.75 s it is past its last key and stays at
    /// 90 - 90 = 0.
    /// </summary>
    [Theory]
    // swing rotates the arm from its setup 90° by 0 → -90 over 0.5 s (linear), then holds.
    [InlineData("swing", 0f, "arm", 90f)]
    [InlineData("swing", 0.25f, "arm", 45f)]
    [InlineData("swing", 0.75f, "arm", 0f)]
    // wave has a single key: held throughout.
    [InlineData("wave", 0.6f, "arm", 120f)]
    public void Rotation_keys_add_to_the_setup_rotation(string animation, float time, string bone, float expected)
    {
        _state.SetAnimation(0, animation, false);
        _state.Update(time);
        _state.Apply(_skeleton);

        Assert.Equal(expected, _skeleton.FindBone(bone)!.Rotation, 3);
    }

    /// <summary>
    /// The last row shows the wrap: 0.625 s is 0.125 s into the second 0.5 s loop, so it expects
    /// the same 1.075 as the first row.
    /// </summary>
    [Theory]
    // walk's body bob eases out from the 0 s key to 0.1 above the setup y of 1 at 0.25 s (quadOut(0.5) = 0.75), then falls back linearly.
    [InlineData(0.125f, 1.075f)]
    [InlineData(0.25f, 1.1f)]
    [InlineData(0.375f, 1.05f)]
    [InlineData(0.625f, 1.075f)]
    public void Translation_keys_interpolate_with_the_key_easing_and_wrap_with_the_loop(float time, float expectedY)
    {
        _state.SetAnimation(0, "walk", true);
        _state.Update(time);
        _state.Apply(_skeleton);

        Assert.Equal(expectedY, _skeleton.FindBone("body")!.Y, 4);
    }

    [Fact]
    public void Scale_keys_multiply_and_colour_keys_step()
    {
        _state.SetAnimation(0, "pulse", true);
        _state.Update(0.25f);
        _state.Apply(_skeleton);

        var head = _skeleton.FindBone("head")!;
        // Compared without tolerance, which works because 1.25 and 1.5 are exact in binary. The
        // colour is still white here; a blended colour would already have moved towards the next
        // key.
        Assert.Equal(new Vector2(1.25f, 1.5f), new Vector2(head.ScaleX, head.ScaleY));
        Assert.Equal(Vector4.One, _skeleton.FindSlot("head")!.Color);

        // Update adds to the time already played, so this pose is taken after 0.55 s in all.
        _state.Update(0.3f);
        _state.Apply(_skeleton);
        Assert.Equal(new Vector4(1f, 0f, 0f, 128f / 255f), _skeleton.FindSlot("head")!.Color);
    }

    /// <summary>
    /// At 0.5 s the hat already shows, and at 0.9 s the slot is expected to be empty, which is why
    /// the attachment is read with a null check.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "head_round")]
    [InlineData(0.5f, "hat")]
    [InlineData(0.9f, null)]
    public void Attachment_keys_switch_the_slot_from_their_time_on(float time, string? expected)
    {
        _state.SetAnimation(0, "wave", false);
        _state.Update(time);
        _state.Apply(_skeleton);

        Assert.Equal(expected, _skeleton.FindSlot("head")!.Attachment?.Name);
    }

    [Fact]
    public void Track_1_overrides_what_it_keys_and_leaves_the_rest_to_track_0()
    {
        _state.SetAnimation(0, "walk", true);
        _state.SetAnimation(1, "wave", false);
        _state.Update(0.25f);
        _state.Apply(_skeleton);

        Assert.Equal(120f, _skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal(1.1f, _skeleton.FindBone("body")!.Y, 4);

        // No Update follows, so swing is sampled at time 0 and the arm stands at 90 + 0. Nothing
        // keys the body any more, so it must return to its setup y of 1 and not keep walk's 1.1.
        _state.ClearTrack(1);
        _state.SetAnimation(0, "swing", false);
        _state.Apply(_skeleton);
        Assert.Equal(90f, _skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal(1f, _skeleton.FindBone("body")!.Y, 4);
    }

    [Fact]
    public void An_entry_in_its_delay_shows_its_first_frame_from_its_start_offset()
    {
        var entry = _state.SetAnimation(0, "swing", false);
        entry.Delay = 1f;
        entry.AnimationStart = 0.25f;
        // 0.5 s is less than the 1 s delay, so the entry is still waiting and shows swing at 0.25
        // s, which is 90 - 45 = 45.
        _state.Update(0.5f);
        _state.Apply(_skeleton);

        Assert.Equal(45f, _skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void World_transforms_follow_the_hierarchy_placement_and_flip()
    {
        _skeleton.X = 10f;
        _skeleton.UpdateWorldTransform();
        // arm: body at (0, 1), arm at +(0.3, 0.6) rotated 90°, so its local x axis points up.
        Assert.True(_skeleton.TryGetAnchor("arm", out var arm));
        AssertNear(new Vector2(10.3f, 1.6f), arm);
        // The point one unit along the arm's x axis lands one unit higher, at 1.6 + 1 = 2.6, which
        // proves the rotation as well as the position.
        AssertNear(new Vector2(10.3f, 2.6f), Vector2.Transform(Vector2.UnitX, _skeleton.FindBone("arm")!.World));

        // The flip mirrors about the skeleton's own x, so 10 + 0.3 becomes 10 - 0.3 = 9.7.
        // UpdateWorldTransform is not called again, so the anchor must reflect the flip without
        // it.
        _skeleton.ScaleX = -1f;
        Assert.True(_skeleton.TryGetAnchor("arm", out var flipped));
        AssertNear(new Vector2(9.7f, 1.6f), flipped);

        // A name without an anchor gives false, not an exception.
        Assert.False(_skeleton.TryGetAnchor("tail", out _));
    }

    /// <summary>
    /// Measures distance rather than equality, because rotating by 90° through sine and cosine
    /// leaves small float errors.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
