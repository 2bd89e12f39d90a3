/*
 * Turns each RenderQueue into Raylib calls, through sprite, shape and text painters backed by one
 * texture cache and one font cache. Render clears the window, limits drawing to the letterbox
 * viewport, draws world entries and then UI entries, and saves requested screenshots before
 * presenting. After construction the Letterbox changes only in UpdateLetterbox, so that has to run
 * before Render for a resized window to fit. Create this once the window is open and dispose it
 * before the window closes, as it reads the window size and frees GPU resources.
 */
using System.Numerics;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Rendering;
using Raylib_cs;
using Font = LastBasement.Engine.Rendering.Font;
using Texture = LastBasement.Engine.Rendering.Texture;

namespace LastBasement.Engine.Desktop;

/// <summary>
/// Draws render queues into the Raylib window: the reference screen letterboxed with black bars,
/// the world pass through the queue's camera, then the UI pass, its clipped runs scissored to their masks.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private static readonly Raylib_cs.Color BarColor = new(0, 0, 0, 255);
    private readonly RaylibTextures _textures = new();
    private readonly RaylibFonts _fonts = new();
    private readonly SpritePainter _sprites;
    private readonly ShapePainter _shapes = new();
    private readonly TextPainter _texts;
    private readonly Queue<string> _screenshots = new();

    public RaylibRenderBackend()
    {
        _sprites = new SpritePainter(_textures);
        _texts = new TextPainter(_fonts);
        Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public int WindowWidth => Letterbox.WindowWidth;

    public int WindowHeight => Letterbox.WindowHeight;

    public Letterbox Letterbox { get; private set; }

    /// <summary>Fits the reference screen to the window's current size; called at the start of each frame.</summary>
    public void UpdateLetterbox() => Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Render(RenderQueue queue)
    {
        var (offset, _) = Letterbox.Viewport;
        Raylib.BeginDrawing();
        // Clearing comes before the scissor starts, as a scissored clear would leave old pixels in
        // the bars.
        Raylib.ClearBackground(BarColor);
        var viewport = ViewportScissor();
        Scissor(viewport);
        // From here on, drawing is in reference-screen coordinates: the camera multiplies by the
        // letterbox scale and adds the viewport offset. Scissor rectangles bypass this camera and
        // stay in window pixels.
        Raylib.BeginMode2D(new Camera2D(offset, Vector2.Zero, 0f, Letterbox.Scale));
        Raylib.DrawRectangle(0, 0, ReferenceScreen.Width, ReferenceScreen.Height, queue.ClearColor.ToRaylib());
        DrawPass(queue, queue.WorldEntries, PassSpace.World(queue.Camera));
        DrawUiPass(queue, viewport);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        // Read the frame back before it is presented, while the back buffer still holds it.
        while (_screenshots.TryDequeue(out var path))
        {
            // Submits anything still batched, since the read-back sees only what has reached the
            // frame buffer.
            Rlgl.DrawRenderBatchActive();
            SaveScreen(path);
        }
        Raylib.EndDrawing();
    }

    public void LoadTexture(Texture texture) => _textures.Get(texture);

    public void UnloadTexture(Texture texture) => _textures.Unload(texture);

    public void LoadFont(Font font) => _fonts.Get(font);

    public Vector2 MeasureText(Font font, float size, string text) => _fonts.Measure(font, size, text);

    /// <summary>
    /// The path is made absolute now, so a later change of working directory has no effect. The
    /// file is written during the next Render.
    /// </summary>
    public void RequestScreenshot(string path) => _screenshots.Enqueue(Path.GetFullPath(path));

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }

    // Unclipped entries draw under the viewport scissor; each clip run under its mask, cut to the viewport.
    private void DrawUiPass(RenderQueue queue, ScissorRect viewport)
    {
        var entries = queue.UiEntries;
        var next = 0;
        // Clips must come in entry order without overlap, or the slice before one would have a
        // negative length and throw. With 10 entries and one clip of 2 starting at 3, entries 0 to
        // 2 draw unclipped, 3 and 4 clipped, and 5 to 9 unclipped after the loop.
        foreach (var clip in queue.UiClips)
        {
            DrawPass(queue, entries[next..clip.FirstEntry], PassSpace.Ui);
            var window = WindowScissor(clip).Intersect(viewport);
            // A mask wholly outside the viewport skips its entries, but next still moves past them
            // so they are not drawn unclipped later.
            if (!window.IsEmpty)
            {
                Scissor(window);
                DrawPass(queue, entries.Slice(clip.FirstEntry, clip.Count), PassSpace.Ui);
                Scissor(viewport);
            }
            next = clip.FirstEntry + clip.Count;
        }
        DrawPass(queue, entries[next..], PassSpace.Ui);
    }

    private ScissorRect ViewportScissor()
    {
        var (offset, size) = Letterbox.Viewport;
        return ScissorRect.Covering(offset, offset + size);
    }

    private ScissorRect WindowScissor(UiClip clip) =>
        ScissorRect.Covering(Letterbox.ReferenceToWindow(clip.Position), Letterbox.ReferenceToWindow(clip.Position + clip.Size));

    // Starting a scissor flushes what was batched under the previous one.
    private static void Scissor(ScissorRect rect) => Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Entries draw in queue order, so later ones cover earlier ones. Index points into the queue's
    /// list for that kind, not into entries.
    /// </summary>
    private void DrawPass(RenderQueue queue, ReadOnlySpan<DrawEntry> entries, PassSpace space)
    {
        foreach (var entry in entries)
        {
            switch (entry.Kind)
            {
                case DrawKind.Sprite:
                    _sprites.Draw(queue.GetSprite(entry.Index), space);
                    break;
                case DrawKind.Shape:
                    _shapes.Draw(queue.GetShape(entry.Index), space);
                    break;
                case DrawKind.Text:
                    _texts.Draw(queue.GetText(entry.Index), space);
                    break;
            }
        }
    }

    private static void SaveScreen(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Screenshot folder could not be created for {0}: {1}", path, ex.Message);
            // Gives up on this screenshot only; Render carries on with the next path and still
            // presents the frame.
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        if (Raylib.ExportImage(image, path))
        {
            Log.Info("Screenshot saved to {0}", path);
        }
        else
        {
            Log.Error("Screenshot could not be written to {0}", path);
        }
        // The image lives in unmanaged memory, so it is released whether or not the export worked.
        Raylib.UnloadImage(image);
    }
}
