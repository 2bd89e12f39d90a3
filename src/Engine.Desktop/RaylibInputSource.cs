/*
 * Fills an InputSample from Raylib's current mouse and keyboard state, asking for the letterbox on
 * each call so that a resized window still maps the pointer correctly.
 */
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;
using Raylib_cs;

namespace LastBasement.Engine.Desktop;

/// <summary>The mouse as the pointer, mapped into reference-screen coordinates, and the keyboard.</summary>
public sealed class RaylibInputSource(Func<Letterbox> letterbox) : IInputSource
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    /// <summary>
    /// Runs parallel to Keys, index for index, and must be declared after it because static
    /// initialisers run in textual order.
    /// </summary>
    private static readonly KeyboardKey[] RaylibKeys = Keys.Select(k => k.ToRaylib()).ToArray();

    public void Sample(InputSample sample)
    {
        sample.Pointer = letterbox().WindowToReference(Raylib.GetMousePosition());
        sample.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        sample.PointerTapped = Raylib.IsMouseButtonPressed(MouseButton.Left) && Raylib.IsMouseButtonReleased(MouseButton.Left);
        sample.Wheel = Raylib.GetMouseWheelMove();
        for (var i = 0; i < Keys.Length; i++)
        {
            sample.SetKey(Keys[i], Raylib.IsKeyDown(RaylibKeys[i]));
        }
    }
}
