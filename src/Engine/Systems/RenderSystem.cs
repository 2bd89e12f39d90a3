namespace LastBasement.Engine.Systems;

/// <summary>Render phase: a fresh queue filled by every active renderer in sorting order, then drawn by the backend, if any.</summary>
internal sealed class RenderSystem(EngineServices services) : IFrameSystem
{
    public void Run()
    {
        var queue = services.Queue;
        queue.Clear();
        services.Renderers.SubmitAll(queue);
        services.RenderBackend?.Render(queue);
    }
}
