using System.Numerics;

namespace LastBasement.Engine.Rendering;

/// <summary>What draws the frame: a window backend on the desktop.</summary>
public interface IRenderBackend
{
    int WindowWidth { get; }

    int WindowHeight { get; }

    /// <summary>Where the reference screen sits in the window this frame.</summary>
    Letterbox Letterbox { get; }

    /// <summary>Draws the queue: clear, world pass, UI pass, then presents the frame.</summary>
    void Render(RenderQueue queue);

    /// <summary>Uploads a texture now rather than on its first draw.</summary>
    void LoadTexture(Texture texture);

    void UnloadTexture(Texture texture);

    /// <summary>Loads a font now rather than on its first draw.</summary>
    void LoadFont(Font font);

    /// <summary>The size of a line of text in the units of <paramref name="size"/>.</summary>
    Vector2 MeasureText(Font font, float size, string text);

    /// <summary>Saves the next rendered frame as a PNG at the path, creating its folder.</summary>
    void RequestScreenshot(string path);
}
