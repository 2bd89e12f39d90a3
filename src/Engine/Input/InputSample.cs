using System.Numerics;

namespace LastBasement.Engine.Input;

/// <summary>The raw facts an input source reports for one frame; <see cref="InputState"/> derives the edges.</summary>
public sealed class InputSample
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _keysDown = new bool[KeyCount];

    /// <summary>The pointer in reference-screen pixels.</summary>
    public Vector2 Pointer { get; set; }

    public bool PointerDown { get; set; }

    /// <summary>
    /// A press and its release both happened since the last sample; a source that only reports whether the
    /// button is held would otherwise lose a click shorter than a frame.
    /// </summary>
    public bool PointerTapped { get; set; }

    /// <summary>Wheel movement this frame; positive is away from the user.</summary>
    public float Wheel { get; set; }

    public bool IsKeyDown(Key key) => _keysDown[(int)key];

    public void SetKey(Key key, bool down) => _keysDown[(int)key] = down;

    internal void CopyKeysTo(bool[] target) => Array.Copy(_keysDown, target, KeyCount);
}
