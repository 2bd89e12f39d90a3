/*
 * Copies the render queue's world entries into an array and resolves those of one kind through
 * their index into the queue, so a test can keep one frame's draws and compare them with a later
 * frame's.
 */
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Tests.Effects;

/// <summary>The world pass of the last frame, in drawing order, as plain values.</summary>
internal static class DrawnFrame
{
    public static DrawEntry[] Entries(RenderQueue queue) => queue.WorldEntries.ToArray();

    public static ShapeDraw[] Shapes(RenderQueue queue) =>
        Entries(queue).Where(e => e.Kind == DrawKind.Shape).Select(e => queue.GetShape(e.Index)).ToArray();

    public static SpriteDraw[] Sprites(RenderQueue queue) =>
        Entries(queue).Where(e => e.Kind == DrawKind.Sprite).Select(e => queue.GetSprite(e.Index)).ToArray();

    public static TextDraw[] Texts(RenderQueue queue) =>
        Entries(queue).Where(e => e.Kind == DrawKind.Text).Select(e => queue.GetText(e.Index)).ToArray();
}
