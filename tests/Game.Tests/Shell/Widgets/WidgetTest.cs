/*
 * Gives widget tests a running UI without a window: the constructor installs the UI on the
 * inherited host and opens a canvas, and helpers build boxes on it or play the pointer. Pointer
 * helpers change the scripted state first and then step a frame, because input is seen only when
 * the engine runs.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Input;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Shell.Widgets;

/// <summary>A headless engine with the UI installed, a scripted pointer, a log capture and a canvas to build widgets on.</summary>
public abstract class WidgetTest : ShellTest
{
    protected WidgetTest()
    {
        UiSystem.Install(Host.Loop, new InputState(), Queue, Pointer);
        Canvas = UiBuilder.Canvas("Canvas");
        // Capture starts after the install and the canvas, so it holds what the test itself
        // causes. The namespace is spelled out because the property Log hides the class of that
        // name.
        Log = Engine.Logging.Log.Capture();
    }

    protected ScriptedInputSource Pointer { get; } = new();

    protected RenderQueue Queue { get; } = new();

    protected Canvas Canvas { get; }

    protected LogCapture Log { get; }

    public override void Dispose()
    {
        Log.Dispose();
        base.Dispose();
    }

    protected void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // Emptied before the step, so afterwards the queue holds the last frame's drawing and
            // not a sum.
            Queue.Clear();
            Host.Step();
        }
    }

    protected void Press(Vector2 at)
    {
        Pointer.Press(at);
        Frame();
    }

    protected void MoveTo(Vector2 at)
    {
        Pointer.Pointer = at;
        Frame();
    }

    protected void Release(Vector2 at)
    {
        Pointer.Release(at);
        Frame();
    }

    /// <summary>
    /// Takes two frames, so press and release are seen separately.
    /// </summary>
    protected void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>A box whose top-left corner is at (x, y) on the reference screen.</summary>
    protected Image Box(string name, float x, float y, float width, float height)
    {
        var image = UiBuilder.Image(Canvas.Transform, name);
        // Layout's y axis points up, hence the minus: y = 400 is placed at -400.
        image.Rect.Place(Alignment.UpperLeft, new Vector2(x, -y), new Vector2(width, height));
        return image;
    }

    protected static Sprite IconSprite(string name, int width, int height) =>
        new(name, Texture.FromPixels(name, width, height, Enumerable.Repeat(Color.White, width * height).ToArray()));
}
