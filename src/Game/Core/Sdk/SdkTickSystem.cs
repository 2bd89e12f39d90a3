using LastBasement.Engine;
using LastBasement.Engine.Services.Sdk;

namespace LastBasement.Game.Core.Sdk;

/// <summary>Advances the SDKs once per frame on real time, so their callbacks land on the main thread.</summary>
public sealed class SdkTickSystem : IFrameSystem
{
    private readonly SdkStandIns _sdk;

    public SdkTickSystem(SdkStandIns sdk) => _sdk = sdk;

    /// <summary>Installs the SDKs for the wrappers and ticks them in the update phase of <paramref name="loop"/>.</summary>
    public static void Install(EngineLoop loop, SdkStandIns sdk)
    {
        SdkRuntime.Current = sdk;
        loop.AddSystem(FramePhase.Update, new SdkTickSystem(sdk));
    }

    public void Run() => _sdk.Tick(Time.UnscaledDeltaTime);
}
