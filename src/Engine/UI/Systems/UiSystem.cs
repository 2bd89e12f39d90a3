using System.Runtime.CompilerServices;
using LastBasement.Engine.Input;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.UI;

/// <summary>
/// The UI of one engine. <see cref="Install"/> plugs two systems into the loop: in the Input phase the event
/// system turns the frame's <see cref="InputState"/> into pointer events (after updating it from a source,
/// when one is given, as headless runs do); in the Render phase every canvas is solved and its graphics are
/// submitted to the queue's UI pass in draw order, with <see cref="ClipRuns"/> naming the masked entries, which
/// are handed to the queue as its UI clips for the backend to scissor.
/// </summary>
public sealed class UiSystem
{
    private static readonly ConditionalWeakTable<EngineLoop, UiSystem> ByEngine = new();
    private readonly EngineLoop _loop;
    private readonly InputState _input;
    private readonly IInputSource? _source;
    private readonly UiTree _tree;
    private readonly UiBatch _batch = new();
    private readonly InputStep _inputStep;
    private readonly RenderStep _renderStep;

    private UiSystem(EngineLoop loop, InputState input, RenderQueue queue, IInputSource? source)
    {
        _loop = loop;
        _input = input;
        _source = source;
        Queue = queue;
        _tree = new UiTree(UiCanvases.Of(loop));
        Events = new UiEventSystem(_tree);
        _inputStep = new InputStep(this);
        _renderStep = new RenderStep(this);
    }

    /// <summary>The UI of the current engine, when installed.</summary>
    public static UiSystem? Current => EngineLoop.Current is { } loop && ByEngine.TryGetValue(loop, out var ui) ? ui : null;

    public UiEventSystem Events { get; }

    public RenderQueue Queue { get; }

    /// <summary>Measures text for wrapping; the desktop sets a <see cref="BackendTextMeasurer"/>.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _batch.Measurer;
        set => _batch.Measurer = value;
    }

    /// <summary>The UI-pass entries submitted this frame under a mask, to be scissored to their clip.</summary>
    public IReadOnlyList<UiClipRun> ClipRuns => _batch.Runs;

    /// <summary>The root canvases in draw order at the last solve.</summary>
    public IReadOnlyList<Canvas> Canvases => _tree.Roots;

    public static UiSystem Install(EngineLoop loop, InputState input, RenderQueue queue, IInputSource? source = null)
    {
        if (ByEngine.TryGetValue(loop, out var existing))
        {
            throw new InvalidOperationException("The UI is already installed on this engine.");
        }
        var ui = new UiSystem(loop, input, queue, source);
        ByEngine.Add(loop, ui);
        loop.AddSystem(FramePhase.Input, ui._inputStep);
        loop.AddSystem(FramePhase.Render, ui._renderStep);
        return ui;
    }

    public static UiSystem? Of(EngineLoop loop) => ByEngine.TryGetValue(loop, out var ui) ? ui : null;

    public void Uninstall()
    {
        _loop.RemoveSystem(FramePhase.Input, _inputStep);
        _loop.RemoveSystem(FramePhase.Render, _renderStep);
        ByEngine.Remove(_loop);
    }

    /// <summary>Solves every canvas now (layout, placement, draw order) without drawing.</summary>
    public void Solve() => _tree.Solve();

    private void RunInput()
    {
        if (_source is not null)
        {
            _input.Update(_source);
        }
        if (_tree.SolvedStamp != UiRect.ChangeStamp)
        {
            _tree.Solve();
        }
        Events.Process(_input);
    }

    private void RunRender()
    {
        _tree.Solve();
        _batch.Begin(Queue);
        var graphics = _tree.Graphics;
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (graphic.IsDestroyed)
            {
                continue;
            }
            var rect = graphic.Rect;
            _batch.SetClip(rect.HasClip, rect.Clip);
            try
            {
                graphic.Submit(_batch);
            }
            catch (Exception ex)
            {
                // One broken graphic must not blank the rest of the UI.
                Log.Exception(ex, $"Drawing {graphic} failed");
            }
        }
        var runs = _batch.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            Queue.ClipUi(run.FirstEntry, run.Count, run.Clip.Min, run.Clip.Size);
        }
    }

    private sealed class InputStep(UiSystem ui) : IFrameSystem
    {
        public void Run() => ui.RunInput();
    }

    private sealed class RenderStep(UiSystem ui) : IFrameSystem
    {
        public void Run() => ui.RunRender();
    }
}
