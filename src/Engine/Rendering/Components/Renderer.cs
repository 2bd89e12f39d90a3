using LastBasement.Engine.Logging;
using LastBasement.Engine.Systems;

namespace LastBasement.Engine.Rendering.Components;

/// <summary>
/// A component that draws its object each frame. While active and enabled it is asked, in sorting order
/// (layer, then order in layer), to submit its drawing to the frame's queue in the render phase.
/// Subclasses that override <see cref="OnEnable"/> or <see cref="OnDisable"/> call the base.
/// </summary>
public abstract class Renderer : Behaviour
{
    private SortingLayer _layer = SortingLayer.Default;
    private int _order;
    private bool _drawsOverUi;

    /// <summary>A layer of the engine's sorting layer registry; an unknown name logs a warning and keeps the current layer.</summary>
    public string SortingLayerName
    {
        get => _layer.Name;
        set
        {
            if (Services.SortingLayers.TryGet(value, out var layer))
            {
                SortingLayer = layer;
            }
            else
            {
                Log.Warning("Unknown sorting layer {0} on {1}", value, SceneObject.Name);
            }
        }
    }

    public SortingLayer SortingLayer
    {
        get => _layer;
        set
        {
            var moved = value.Order != _layer.Order;
            _layer = value;
            if (moved)
            {
                Registry?.Moved(this);
            }
        }
    }

    public int SortingOrder
    {
        get => _order;
        set
        {
            if (value != _order)
            {
                _order = value;
                Registry?.Moved(this);
            }
        }
    }

    /// <summary>Submits after the UI pass instead of before it, so its UI drawing covers every canvas (an ad, a system banner).</summary>
    public bool DrawsOverUi
    {
        get => _drawsOverUi;
        set
        {
            if (value != _drawsOverUi)
            {
                _drawsOverUi = value;
                Registry?.PassChanged();
            }
        }
    }

    /// <summary>The registry it is drawn from while active and enabled, and its place there.</summary>
    internal RendererRegistry? Registry { get; set; }

    internal DrawKey DrawKey { get; set; }

    internal bool MovePending { get; set; }

    protected EngineServices Services => EngineServices.Of(SceneObject.Engine);

    /// <summary>Adds this frame's drawing; called only while active and enabled.</summary>
    protected abstract void Submit(RenderQueue queue);

    protected override void OnEnable() => Services.Renderers.Add(this);

    protected override void OnDisable() => Services.Renderers.Remove(this);

    internal void SubmitGuarded(RenderQueue queue)
    {
        try
        {
            Submit(queue);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Renderer {GetType().Name} of {SceneObject.Name} failed");
        }
    }
}
