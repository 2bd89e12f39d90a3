/*
 * Checks that a painter kept from frame to frame draws exactly what a newly made one would, so
 * nothing it holds from earlier frames may show in the result. Each test paints one skeleton state
 * with both painters, or with one painter before and after a change, and compares the shapes.
 * Paint brings the transforms up to date, draws into a new queue and copies the shapes out;
 * AssertSameShapes then compares them without a tolerance.
 */
using System.Numerics;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Tests.Animation;

public sealed class SkeletonPainterTests
{
    private readonly Skeleton _skeleton = new(RigFixtures.Data);
    private readonly SkeletonPainter _kept = new();

    public SkeletonPainterTests()
    {
        // Prepared in the setup pose, before the polygon and the turned arm are set below, so the
        // kept painter also has to cope with changes made after Prepare.
        _kept.Prepare(_skeleton);
        // Every kind of shape on show: box, circle, capsule and a polygon behind.
        _skeleton.FindSlot("arm_back")!.Attachment = RigFixtures.Data.FindAttachment("hat");
        _skeleton.FindBone("arm")!.Rotation = 30f;
    }

    // One frame's change, and the fade it is drawn with.
    public static TheoryData<string, Action<Skeleton>, float> Changes => new()
    {
        { "nothing", _ => { }, 0f },
        { "the skeleton slides", s => s.X += 0.5f, 0f },
        { "a bone slides", s => s.FindBone("head")!.Y += 0.1f, 0f },
        { "a bone turns", s => s.FindBone("arm")!.Rotation += 15f, 0f },
        { "a parent bone turns", s => s.FindBone("body")!.Rotation = -20f, 0f },
        { "a bone stretches", s => s.FindBone("head")!.ScaleX = 1.5f, 0f },
        { "a turned bone stretches to nothing", s => s.FindBone("arm")!.ScaleY = 0f, 0f },
        { "the skeleton flips", s => s.ScaleX = -1f, 0f },
        { "the placement turns", s => s.Placement = Matrix3x2.CreateRotation(1f), 0f },
        { "the tint changes", s => s.Tint = new Vector4(1f, 0.2f, 0.2f, 1f), 0f },
        { "a slot's colour changes", s => s.FindSlot("head")!.Color = new Vector4(2f, 1f, 1f, 0.5f), 0f },
        { "the figure fades", _ => { }, 0.4f },
        { "the figure fades out", _ => { }, 1f },
        { "an attachment swaps for a polygon", s => s.FindSlot("head")!.Attachment = s.Data.FindAttachment("hat"), 0f },
        { "an attachment swaps for a line", s => s.FindSlot("arm_back")!.Attachment = s.Data.FindAttachment("scar"), 0f },
        { "a slot hides", s => s.FindSlot("arm")!.Attachment = null, 0f },
        { "a slot turns transparent", s => s.FindSlot("body")!.Color = Vector4.Zero, 0f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_painter_that_drew_earlier_frames_draws_what_a_fresh_one_draws(string why, Action<Skeleton> change, float fade)
    {
        // The kept painter must have drawn once before the change, or it would have no earlier
        // frame to get wrong.
        Paint(_kept, 0f);

        change(_skeleton);
        AssertSameShapes(why, Paint(Fresh(), fade), Paint(_kept, fade));
        // The frame after the change, with nothing new, still matches.
        AssertSameShapes(why + ", a frame later", Paint(Fresh(), fade), Paint(_kept, fade));
    }

    [Theory]
    [InlineData("walk")]
    [InlineData("swing")]
    [InlineData("pulse")]
    [InlineData("wave")]
    public void Through_an_animation_a_kept_painter_draws_what_a_fresh_one_draws(string animation)
    {
        var animator = new SkeletonAnimator(RigFixtures.Data);
        // The loop argument decides, not the rig: swing and wave are not marked as looping there
        // but are played round here.
        animator.State.SetAnimation(0, animation, loop: true);
        var kept = new SkeletonPainter();
        kept.Prepare(animator.Skeleton);
        // 40 frames of 0.05 s make 2 s, about two rounds of the 1 s animations and four of walk,
        // so the jump back to the start is covered too.
        for (var frame = 0; frame < 40; frame++)
        {
            animator.Update(0.05f);
            // Some frames slide the figure, some leave it where it stood; now and then one is half faded.
            animator.Skeleton.X = frame / 4 * 0.1f;
            // This picks frames 3, 10, 17, 24, 31 and 38. Each stands between unfaded ones, so the
            // kept painter has to enter the fade and leave it again.
            var fade = frame % 7 == 3 ? 0.5f : 0f;
            var fresh = new SkeletonPainter();
            fresh.Prepare(animator.Skeleton);

            AssertSameShapes($"{animation}, frame {frame}", Paint(fresh, animator.Skeleton, fade), Paint(kept, animator.Skeleton, fade));
        }
    }

    [Fact]
    public void A_change_undone_draws_the_first_shapes_again()
    {
        // This result must be a copy, because the same painter draws twice more before it is
        // compared.
        var first = Paint(_kept, 0f);
        var arm = _skeleton.FindBone("arm")!;

        arm.Rotation = 75f;
        // The shapes are thrown away; the call is there to leave the painter with another angle
        // and another fade than the first frame had.
        Paint(_kept, 0.5f);
        arm.Rotation = 30f;

        AssertSameShapes("turned back", first, Paint(_kept, 0f));
    }

    [Fact]
    public void A_painter_handed_another_skeleton_of_the_rig_draws_that_one()
    {
        Paint(_kept, 0f);
        // It shares the rig but has its own position, tint and setup pose, while the kept painter
        // was prepared for and has drawn the first skeleton. Anything remembered from that one
        // would show here.
        var other = new Skeleton(RigFixtures.Data) { X = 2f, Tint = new Vector4(0.5f, 1f, 1f, 1f) };
        other.UpdateWorldTransform();
        var fresh = new SkeletonPainter();
        fresh.Prepare(other);

        AssertSameShapes("another skeleton", Paint(fresh, other), Paint(_kept, other));
    }

    /// <summary>
    /// Prepared on the skeleton as it stands now and without any earlier frame, which makes it the
    /// reference for the kept painter.
    /// </summary>
    private SkeletonPainter Fresh()
    {
        var painter = new SkeletonPainter();
        painter.Prepare(_skeleton);
        return painter;
    }

    // The shapes as drawn, polygon points copied out of the painter's buffers.
    private (ShapeDraw Shape, Vector2[] Points)[] Paint(SkeletonPainter painter, float fade) => Paint(painter, _skeleton, fade);

    private static (ShapeDraw Shape, Vector2[] Points)[] Paint(SkeletonPainter painter, Skeleton skeleton, float fade = 0f)
    {
        // A queue of its own for each call, so the entries read back come from this painting
        // alone.
        var queue = new RenderQueue();
        skeleton.UpdateWorldTransform();
        painter.Paint(queue, skeleton, fade, SortingLayer.Default, 0);
        // Points is set to null in the copied shape because record equality compares arrays by
        // reference, which would differ between two painters. The points travel beside it instead,
        // cut to PointCount since the buffer may be longer; a range on an array makes a new array.
        return queue.WorldEntries.ToArray()
            .Select(e => queue.GetShape(e.Index))
            .Select(s => (s with { Points = null }, s.Points is null ? [] : s.Points[..s.PointCount]))
            .ToArray();
    }

    private static void AssertSameShapes(string why, (ShapeDraw Shape, Vector2[] Points)[] expected, (ShapeDraw Shape, Vector2[] Points)[] actual)
    {
        // Comparing the counts first keeps the loop from running past the shorter array, and a
        // hidden slot is then reported as a missing shape.
        Assert.True(expected.Length == actual.Length, $"{why}: {actual.Length} shapes, not {expected.Length}");
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(expected[i].Shape == actual[i].Shape, $"{why}: shape {i} is {actual[i].Shape}, not {expected[i].Shape}");
            Assert.True(expected[i].Points.SequenceEqual(actual[i].Points), $"{why}: the points of shape {i}");
        }
    }
}
