/*
 * Drives the UI for the widget tests without a window. A test builds widgets, then scripts the
 * pointer through Press, MoveTo, Release, Click or Drag; each of these changes the scripted source
 * and steps the host, so the UI has reacted by the time the call returns. Host, input, queue and
 * UI system are shared by one test and end with Dispose.
 */
using System.Numerics;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UI;

/// <summary>A headless engine with the UI installed, a scripted pointer and a render queue cleared every frame.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest()
    {
        Host = new HeadlessHost(seed: 1);
        // Source, Input and Queue have initialisers, which run before this body, so they already
        // exist here; Host must be assigned first.
        Ui = UiSystem.Install(Host.Loop, Input, Queue, Source);
    }

    protected HeadlessHost Host { get; }

    protected ScriptedInputSource Source { get; } = new();

    protected InputState Input { get; } = new();

    protected RenderQueue Queue { get; } = new();

    protected UiSystem Ui { get; }

    protected List<string> Events { get; } = new();

    public void Dispose() => Host.Dispose();

    protected void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // Clearing before the step leaves the frame's draw items in the queue for the test to
            // inspect.
            Queue.Clear();
            Host.Step();
        }
    }

    protected Canvas NewCanvas(int sortOrder = 0, string name = "Canvas") => UiBuilder.Canvas(name, sortOrder);

    protected Image Box(Transform parent, string name, float x, float y, float width, float height)
    {
        var image = UiBuilder.Image(parent, name);
        // Callers give y downwards from the top, while anchored positions grow upwards, hence the
        // minus: y 100 is placed at -100.
        image.Rect.Place(Alignment.UpperLeft, new Vector2(x, -y), new Vector2(width, height));
        return image;
    }

    protected PointerProbe Probe(Behaviour target) => Probe(target.SceneObject);

    protected PointerProbe Probe(SceneObject target)
    {
        var probe = target.AddComponent<PointerProbe>();
        probe.Log = Events;
        return probe;
    }

    protected void Press(float x, float y)
    {
        Source.Press(new Vector2(x, y));
        Frame();
    }

    protected void MoveTo(float x, float y)
    {
        Source.Pointer = new Vector2(x, y);
        Frame();
    }

    protected void Release(float x, float y)
    {
        Source.Release(new Vector2(x, y));
        Frame();
    }

    protected void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    protected void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from.X, from.Y);
        for (var i = 1; i <= steps; i++)
        {
            // From y 700 to 500 in 4 steps the pointer visits 650, 600, 550 and 500. With the
            // press and the release the drag takes 6 frames.
            var at = Vector2.Lerp(from, to, (float)i / steps);
            MoveTo(at.X, at.Y);
        }
        Release(to.X, to.Y);
    }
}
