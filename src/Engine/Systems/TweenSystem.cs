namespace LastBasement.Engine.Systems;

/// <summary>Tweens phase: tweens advance on scaled time, or on real time when they ignore the time scale.</summary>
internal sealed class TweenSystem(EngineServices services) : IFrameSystem
{
    public void Run() => services.Tweens.Update(services.Loop.Clock.DeltaTime, services.Loop.Clock.UnscaledDeltaTime);
}
