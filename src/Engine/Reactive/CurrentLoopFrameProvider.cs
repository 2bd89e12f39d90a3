using R3;

namespace LastBasement.Engine.Reactive;

/// <summary>
/// R3's default frame provider: hands each registration to the loop that is current where it is made, so that
/// engines side by side in one process each run their own subscriptions.
/// </summary>
public sealed class CurrentLoopFrameProvider : FrameProvider
{
    public static CurrentLoopFrameProvider Instance { get; } = new();

    private CurrentLoopFrameProvider()
    {
    }

    public override long GetFrameCount() => Loop().FrameProvider.GetFrameCount();

    public override void Register(IFrameRunnerWorkItem callback) => Loop().FrameProvider.Register(callback);

    private static EngineLoop Loop() =>
        EngineLoop.Current ?? throw new InvalidOperationException("No engine is running to drive frame-based subscriptions.");
}
