namespace LastBasement.Engine.Systems;

/// <summary>Feeds the device's streams and retires finished voices, on real time: sound plays on while the game is paused.</summary>
internal sealed class AudioSystem(EngineServices services) : IFrameSystem
{
    public void Run() => services.Audio.Update(services.Loop.Clock.UnscaledDeltaTime);
}
