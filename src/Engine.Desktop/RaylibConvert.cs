/*
 * Extension methods that map engine colors to Raylib's channel by channel, and engine keys to
 * Raylib's by range or by name.
 */
using LastBasement.Engine.Input;
using RColor = Raylib_cs.Color;

namespace LastBasement.Engine.Desktop;

/// <summary>Our types to Raylib's and back.</summary>
internal static class RaylibConvert
{
    public static RColor ToRaylib(this Rendering.Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Ranges map by offset, so Key.C gives KeyboardKey.A + 2; both enums must number these runs
    /// consecutively. A key without an arm throws, which would also break the static key table in
    /// RaylibInputSource.
    /// </summary>
    public static Raylib_cs.KeyboardKey ToRaylib(this Key key) => key switch
    {
        >= Key.A and <= Key.Z => Raylib_cs.KeyboardKey.A + (key - Key.A),
        >= Key.D0 and <= Key.D9 => Raylib_cs.KeyboardKey.Zero + (key - Key.D0),
        >= Key.F1 and <= Key.F12 => Raylib_cs.KeyboardKey.F1 + (key - Key.F1),
        Key.Left => Raylib_cs.KeyboardKey.Left,
        Key.Right => Raylib_cs.KeyboardKey.Right,
        Key.Up => Raylib_cs.KeyboardKey.Up,
        Key.Down => Raylib_cs.KeyboardKey.Down,
        Key.Escape => Raylib_cs.KeyboardKey.Escape,
        Key.Enter => Raylib_cs.KeyboardKey.Enter,
        Key.Space => Raylib_cs.KeyboardKey.Space,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };
}
