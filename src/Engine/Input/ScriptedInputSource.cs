using System.Numerics;

namespace LastBasement.Engine.Input;

/// <summary>Input for headless runs: set the pointer, button, wheel and keys between frames.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly bool[] _keysDown = new bool[InputSample.KeyCount];
    private bool _tapPending;

    public Vector2 Pointer { get; set; }

    public bool PointerDown { get; set; }

    /// <summary>Wheel movement reported once, on the next frame.</summary>
    public float PendingWheel { get; set; }

    public void Press(Vector2 at)
    {
        Pointer = at;
        PointerDown = true;
    }

    public void Release(Vector2 at)
    {
        Pointer = at;
        PointerDown = false;
    }

    /// <summary>A press and release that both land before the next frame.</summary>
    public void Tap(Vector2 at)
    {
        Pointer = at;
        PointerDown = false;
        _tapPending = true;
    }

    public void SetKey(Key key, bool down) => _keysDown[(int)key] = down;

    public void Sample(InputSample sample)
    {
        sample.Pointer = Pointer;
        sample.PointerDown = PointerDown;
        sample.PointerTapped = _tapPending;
        _tapPending = false;
        sample.Wheel = PendingWheel;
        PendingWheel = 0f;
        for (var key = 0; key < _keysDown.Length; key++)
        {
            sample.SetKey((Key)key, _keysDown[key]);
        }
    }
}
