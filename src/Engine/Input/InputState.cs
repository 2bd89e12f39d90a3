using System.Numerics;

namespace LastBasement.Engine.Input;

/// <summary>
/// This frame's input, updated once at the start of the frame. A click is a press and a release no further
/// apart than <see cref="ClickSlop"/> reference pixels, so a drag does not count as one.
/// </summary>
public sealed class InputState
{
    public const float DefaultClickSlop = 12f;

    private readonly InputSample _sample = new();
    private readonly bool[] _keysDown = new bool[InputSample.KeyCount];
    private readonly bool[] _keysWereDown = new bool[InputSample.KeyCount];

    public float ClickSlop { get; init; } = DefaultClickSlop;

    /// <summary>The pointer in reference-screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>Where the current or last press began.</summary>
    public Vector2 PressPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    public bool PointerClicked { get; private set; }

    public float Wheel { get; private set; }

    public long FrameCount { get; private set; }

    public void Update(IInputSource source)
    {
        _sample.Wheel = 0f;
        _sample.PointerTapped = false;
        source.Sample(_sample);
        var wasHeld = PointerHeld;
        PointerDelta = FrameCount == 0 ? Vector2.Zero : _sample.Pointer - PointerPosition;
        PointerPosition = _sample.Pointer;
        PointerHeld = _sample.PointerDown;
        var tapped = _sample.PointerTapped && !wasHeld && !PointerHeld;
        PointerPressed = (PointerHeld && !wasHeld) || tapped;
        PointerReleased = (!PointerHeld && wasHeld) || tapped;
        if (PointerPressed)
        {
            PressPosition = PointerPosition;
        }
        PointerClicked = PointerReleased && Vector2.Distance(PressPosition, PointerPosition) <= ClickSlop;
        Wheel = _sample.Wheel;
        Array.Copy(_keysDown, _keysWereDown, _keysDown.Length);
        _sample.CopyKeysTo(_keysDown);
        FrameCount++;
    }

    public bool IsKeyDown(Key key) => _keysDown[(int)key];

    public bool WasKeyPressed(Key key) => _keysDown[(int)key] && !_keysWereDown[(int)key];

    public bool WasKeyReleased(Key key) => !_keysDown[(int)key] && _keysWereDown[(int)key];
}
