/*
 * Checks that once two looping animations are playing, a frame allocates no managed memory, from
 * the update through to collecting, measuring and fading.
 */
using LastBasement.Engine.Animation;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Animation;

[Collection(AllocationCountCollection.Name)]
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void Update_apply_and_collect_allocate_nothing_once_playing()
    {
        var animator = new SkeletonAnimator(RigFixtures.Data);
        var posed = new List<PosedAttachment>();
        var events = 0;
        var walk = animator.State.SetAnimation(0, "walk", true);
        walk.Event += _ => events++;
        walk.Complete += () => events++;
        animator.State.SetAnimation(1, "pulse", true);
        animator.Skeleton.SetSkin("1");

        void Frame()
        {
            animator.Update(1f / 60f);
            animator.Skeleton.CollectPosedAttachments(posed);
            animator.Skeleton.TryGetBounds(out _, out _);
            animator.Skeleton.TryGetAnchor("head", out _);
            animator.Skeleton.FadeAmount = 0.5f;
        }

        // 120 frames are 2 s, enough for both loops to come round, so one-time costs such as
        // growing the list fall before the count starts.
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }
        // The counter covers this thread only, so work done on other threads does not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty success: 12 s in all is about 24 loops of walk with three counts
        // each, so the handlers really ran.
        Assert.True(events > 20);
        Assert.Equal(0, allocated);
    }
}
