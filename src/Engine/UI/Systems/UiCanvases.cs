/*
 * Keeps one canvas list per engine, created on first request in a weak table, so that the table
 * does not keep the engine alive.
 */
using System.Runtime.CompilerServices;

namespace LastBasement.Engine.UI;

/// <summary>The enabled canvases of one engine, in the order they were created.</summary>
internal sealed class UiCanvases
{
    private static readonly ConditionalWeakTable<EngineLoop, UiCanvases> ByEngine = new();
    private readonly List<Canvas> _canvases = new();

    public IReadOnlyList<Canvas> All => _canvases;

    public static UiCanvases Of(EngineLoop engine) => ByEngine.GetValue(engine, static _ => new UiCanvases());

    public void Add(Canvas canvas)
    {
        // Adding a listed canvas again changes nothing, so it keeps its place in the order.
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);
}
