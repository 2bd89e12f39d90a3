namespace LastBasement.Engine.Systems;

/// <summary>
/// Each physics step, after the fixed-step hooks: every collider takes its object's pose, then the world steps
/// and raises the triggers. A collider destroyed since the last step leaves the world first, so its overlaps exit now.
/// </summary>
internal sealed class PhysicsSystem(EngineServices services) : IFrameSystem
{
    public void Run()
    {
        services.Colliders.ForEach(0, static (collider, _) =>
        {
            if (collider.IsDestroyed)
            {
                collider.Detach();
            }
            else
            {
                collider.SyncPose();
            }
        });
        services.Physics.Step();
    }
}
