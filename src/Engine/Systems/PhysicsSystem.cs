namespace LastBasement.Engine.Systems;

/// <summary>
/// Each physics step, after the fixed-step hooks: every collider takes its object's pose, then the world steps
/// and raises the triggers. A collider destroyed since the last step leaves the world first, so its overlaps exit now.
/// </summary>
internal sealed class PhysicsSystem(EngineServices services) : IFrameSystem
{
    public void Run()
    {
        var colliders = services.Colliders;
        colliders.BeginPass();
        try
        {
            for (var i = 0; i < colliders.Count; i++)
            {
                if (colliders[i] is not { } collider)
                {
                    continue;
                }
                if (collider.IsDestroyed)
                {
                    collider.Detach();
                    continue;
                }
                collider.SyncPose();
            }
        }
        finally
        {
            colliders.EndPass();
        }
        services.Physics.Step();
    }
}
