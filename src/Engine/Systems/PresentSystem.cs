namespace LastBasement.Engine.Systems;

/// <summary>Render phase, last: the filled queue, world and UI pass, drawn by the backend, if any.</summary>
internal sealed class PresentSystem(EngineServices services) : IFrameSystem
{
    public void Run() => services.RenderBackend?.Render(services.Queue);
}
