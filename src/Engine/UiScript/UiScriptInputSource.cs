using System.Numerics;
using LastBasement.Engine.Input;

namespace LastBasement.Engine.UiScript;

/// <summary>
/// Wraps the host's input source: keys and the wheel always come from it, but while a script step drives the
/// pointer, the pointer position and button are the step's. <see cref="HandBack"/> returns the pointer to the host.
/// </summary>
public sealed class UiScriptInputSource(IInputSource host) : IInputSource
{
    private Vector2 _pointer;
    private bool _down;
    private bool _tapPending;

    /// <summary>True while the script holds the pointer.</summary>
    public bool IsDriving { get; private set; }

    /// <summary>True while the script holds the button down (between a press and its release).</summary>
    public bool IsHeld => IsDriving && _down;

    public void Press(Vector2 at) => Drive(at, down: true);

    public void MoveTo(Vector2 at) => Drive(at, _down);

    public void Release(Vector2 at) => Drive(at, down: false);

    /// <summary>A press and a release that both land in the next frame.</summary>
    public void Tap(Vector2 at)
    {
        Drive(at, down: false);
        _tapPending = true;
    }

    /// <summary>Gives the pointer back to the host, unless the button is held: a press-and-hold lasts until its release.</summary>
    public void HandBack()
    {
        if (!IsHeld)
        {
            IsDriving = false;
        }
    }

    /// <summary>Lets go of the pointer whatever its state (the script ended or failed).</summary>
    public void Reset()
    {
        IsDriving = false;
        _down = false;
        _tapPending = false;
    }

    public void Sample(InputSample sample)
    {
        host.Sample(sample);
        if (!IsDriving)
        {
            return;
        }
        sample.Pointer = _pointer;
        sample.PointerDown = _down;
        sample.PointerTapped = _tapPending;
        _tapPending = false;
    }

    private void Drive(Vector2 at, bool down)
    {
        IsDriving = true;
        _pointer = at;
        _down = down;
    }
}
