namespace LastBasement.Engine.Systems;

/// <summary>Animation phase: every active, enabled skeleton advances by the scaled frame time; its events fire here.</summary>
internal sealed class AnimationSystem(EngineServices services) : IFrameSystem
{
    public void Run()
    {
        var delta = services.Loop.Clock.DeltaTime;
        var skeletons = services.Skeletons;
        skeletons.BeginPass();
        try
        {
            for (var i = 0; i < skeletons.Count; i++)
            {
                if (skeletons[i] is { IsActiveAndEnabled: true } skeleton)
                {
                    skeleton.Advance(delta);
                }
            }
        }
        finally
        {
            skeletons.EndPass();
        }
    }
}
