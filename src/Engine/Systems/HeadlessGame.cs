using LastBasement.Engine.Hosting;
using LastBasement.Engine.Input;
using LastBasement.Engine.Tweening;

namespace LastBasement.Engine.Systems;

/// <summary>
/// A headless host with every engine service installed: scripted input, silent audio, no render backend
/// (the queue is still filled each frame, for tests to read) and approximate text measures.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly TweenRunner _previousTweens = Tweens.Current;
    private readonly bool _ownsAudio;

    public HeadlessGame(int seed = 0, string? dataDirectory = null, EngineServicesOptions? options = null)
    {
        Host = new HeadlessHost(seed, dataDirectory);
        var chosen = options ?? new EngineServicesOptions();
        _ownsAudio = chosen.AudioDevice is null;
        Input = chosen.InputSource as ScriptedInputSource ?? new ScriptedInputSource();
        Services = EngineServices.Install(Host.Loop, chosen with { InputSource = chosen.InputSource ?? Input });
    }

    public HeadlessHost Host { get; }

    public EngineServices Services { get; }

    /// <summary>The scripted pointer and keys (when the options brought no other source).</summary>
    public ScriptedInputSource Input { get; }

    public EngineLoop Loop => Host.Loop;

    public void Step(int frames = 1, float deltaSeconds = HeadlessHost.DefaultFrameTime) => Host.Step(frames, deltaSeconds);

    public void RunFor(float seconds, float deltaSeconds = HeadlessHost.DefaultFrameTime) => Host.RunFor(seconds, deltaSeconds);

    public void Dispose()
    {
        Host.Dispose();
        Services.Tweens.KillAll();
        Tweens.Current = _previousTweens;
        if (_ownsAudio)
        {
            Services.Audio.Dispose();
        }
    }
}
