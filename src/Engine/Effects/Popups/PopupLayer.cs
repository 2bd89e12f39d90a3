using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.Effects.Popups;

/// <summary>
/// Ages and draws every popup in flight of one engine, oldest first, so that a crowd of numbers costs one
/// renderer and one update rather than one of each per popup. It is visited after every other renderer of the
/// default layer, so a popup tied with one of them at the same layer and order draws over it.
/// </summary>
internal sealed class PopupLayer : Renderer
{
    private readonly List<Popup> _live = [];

    /// <summary>The engine's layer, made (kept across scene loads) at the first popup.</summary>
    public static PopupLayer Of(EngineLoop engine)
    {
        if (engine.Services.TryGet<PopupLayer>(out var layer))
        {
            return layer;
        }
        var host = new SceneObject("Popups");
        engine.Scenes.KeepAcrossLoads(host);
        layer = host.AddComponent<PopupLayer>();
        layer.SortingOrder = int.MaxValue;
        engine.Services.Store(layer);
        return layer;
    }

    public int Count => _live.Count;

    public void Add(Popup popup)
    {
        if (!popup.Listed)
        {
            popup.Listed = true;
            _live.Add(popup);
        }
    }

    protected override void Update()
    {
        var dt = SceneObject.Engine.Clock.DeltaTime;
        var kept = 0;
        for (var i = 0; i < _live.Count; i++)
        {
            var popup = _live[i];
            if (popup.Advance(dt))
            {
                _live[kept++] = popup;
            }
            else
            {
                popup.Listed = false;
            }
        }
        _live.RemoveRange(kept, _live.Count - kept);
    }

    protected override void Submit(RenderQueue queue)
    {
        foreach (var popup in _live)
        {
            popup.Draw(queue);
        }
    }
}
