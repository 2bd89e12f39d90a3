namespace LastBasement.Engine.Animation;

/// <summary>
/// A skeleton with its animation state, advanced and posed together once a frame; disabling it (pause) freezes
/// the pose and the events.
/// </summary>
public sealed class SkeletonAnimator
{
    public SkeletonAnimator(SkeletonData data)
    {
        Skeleton = new Skeleton(data);
        State = new AnimationState(data);
    }

    public Skeleton Skeleton { get; }
    public AnimationState State { get; }
    public bool Enabled { get; set; } = true;

    /// <summary>With <paramref name="overwrite"/>, starts over as if new (pool reuse): skeleton reset, tracks cleared, time scale 1.</summary>
    public void Initialize(bool overwrite)
    {
        if (!overwrite)
        {
            return;
        }
        Skeleton.Initialize(true);
        State.ClearTracks();
        State.TimeScale = 1f;
    }

    /// <summary>The frame's animation step: advance by the scaled frame time (events fire here), then pose.</summary>
    public void Update(float scaledDelta)
    {
        if (!Enabled)
        {
            return;
        }
        State.Update(scaledDelta);
        State.Apply(Skeleton);
    }
}
