namespace LastBasement.Engine.Systems;

/// <summary>
/// Render phase, first: a fresh queue filled by every active renderer in sorting order (the UI pass follows);
/// the over-UI copy runs after the UI pass for the renderers that draw over it.
/// </summary>
internal sealed class RenderSystem(EngineServices services, bool overUi) : IFrameSystem
{
    public void Run()
    {
        var queue = services.Queue;
        if (!overUi)
        {
            queue.Clear();
        }
        services.Renderers.SubmitAll(queue, overUi);
    }
}
