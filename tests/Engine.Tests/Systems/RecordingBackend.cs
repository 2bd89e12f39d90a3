/*
 * Stands in for a real renderer: each Render call keeps the queue's counts and clips and adds a
 * journal entry, so a test can check what a frame held and when it was drawn. Texture, font and
 * screenshot requests do nothing.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Tests.Systems;

/// <summary>A render backend that only notes each frame it is handed, with how much the world and UI passes held.</summary>
public sealed class RecordingBackend(Support.Journal journal) : IRenderBackend
{
    public int WindowWidth => ReferenceScreen.Width;

    public int WindowHeight => ReferenceScreen.Height;

    public Letterbox Letterbox { get; } = Letterbox.Fit(ReferenceScreen.Width, ReferenceScreen.Height);

    public int LastWorldCount { get; private set; }

    public int LastUiCount { get; private set; }

    public UiClip[] LastUiClips { get; private set; } = [];

    public void Render(RenderQueue queue)
    {
        LastWorldCount = queue.WorldCount;
        LastUiCount = queue.UiCount;
        // Copied to an array so the clips noted here don't change if the queue is refilled for a
        // later frame.
        LastUiClips = queue.UiClips.ToArray();
        journal.Add("backend render");
    }

    public void LoadTexture(Texture texture)
    {
    }

    public void UnloadTexture(Texture texture)
    {
    }

    public void LoadFont(Font font)
    {
    }

    /// <summary>
    /// Each character counts as one size wide and the text as one size high, whatever the font:
    /// "abc" at size 10 measures 30 by 10.
    /// </summary>
    public Vector2 MeasureText(Font font, float size, string text) => new(text.Length * size, size);

    public void RequestScreenshot(string path)
    {
    }
}
