namespace LastBasement.Engine.Systems;

/// <summary>Render phase, first: a fresh queue filled by every active renderer in sorting order (the UI pass follows).</summary>
internal sealed class RenderSystem(EngineServices services) : IFrameSystem
{
    public void Run()
    {
        var queue = services.Queue;
        queue.Clear();
        services.Renderers.SubmitAll(queue);
    }
}
