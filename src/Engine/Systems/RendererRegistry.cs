using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.Systems;

/// <summary>The active renderers, kept in drawing order: sorting layer, then order in layer, then the order they were enabled in.</summary>
internal sealed class RendererRegistry : IComparer<Renderer>
{
    private readonly ComponentList<Renderer> _renderers = new();
    private long _sequence;

    public int Count => _renderers.Count;

    public void Add(Renderer renderer)
    {
        if (!_renderers.Contains(renderer))
        {
            renderer.EnableSequence = _sequence++;
            _renderers.Add(renderer);
        }
    }

    public void Remove(Renderer renderer) => _renderers.Remove(renderer);

    /// <summary>Every active renderer drawn before the UI pass, or (<paramref name="overUi"/>) every one drawn after it.</summary>
    public void SubmitAll(RenderQueue queue, bool overUi)
    {
        _renderers.Sort(this);
        _renderers.ForEach((queue, overUi), static (renderer, pass) =>
        {
            if (renderer.IsActiveAndEnabled && renderer.DrawsOverUi == pass.overUi)
            {
                renderer.SubmitGuarded(pass.queue);
            }
        });
    }

    public int Compare(Renderer? x, Renderer? y)
    {
        var byLayer = x!.SortingLayer.Order.CompareTo(y!.SortingLayer.Order);
        if (byLayer != 0)
        {
            return byLayer;
        }
        var byOrder = x.SortingOrder.CompareTo(y.SortingOrder);
        return byOrder != 0 ? byOrder : x.EnableSequence.CompareTo(y.EnableSequence);
    }
}
