namespace LastBasement.Engine.Systems;

/// <summary>Animation phase: every active, enabled skeleton advances by the scaled frame time; its events fire here.</summary>
internal sealed class AnimationSystem(EngineServices services) : IFrameSystem
{
    public void Run() =>
        services.Skeletons.ForEach(services.Loop.Clock.DeltaTime, static (skeleton, delta) =>
        {
            if (skeleton.IsActiveAndEnabled)
            {
                skeleton.Advance(delta);
            }
        });
}
