/*
 * Keeps one GPU texture per engine texture, uploading it the first time Get asks and holding it
 * until Unload or Dispose. Upload takes the pixel buffer when there is one and the file otherwise,
 * then sets filtering and wrapping. Raylib marks a failed load with id 0, and the methods that
 * free textures skip such entries.
 */
using LastBasement.Engine.Logging;
using Raylib_cs;
using Texture = LastBasement.Engine.Rendering.Texture;

namespace LastBasement.Engine.Desktop;

/// <summary>GPU textures by texture, uploaded on first use from their file or pixel buffer.</summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    private readonly Dictionary<Texture, Texture2D> _loaded = new();

    public Texture2D Get(Texture texture)
    {
        if (!_loaded.TryGetValue(texture, out var loaded))
        {
            loaded = Upload(texture);
            // Failures are cached too, so a broken file is logged once and not read again on each
            // draw; Unload clears the entry and lets the next Get retry.
            _loaded.Add(texture, loaded);
        }
        return loaded;
    }

    public void Unload(Texture texture)
    {
        if (_loaded.Remove(texture, out var loaded) && loaded.Id != 0)
        {
            Raylib.UnloadTexture(loaded);
        }
    }

    public void Dispose()
    {
        foreach (var loaded in _loaded.Values.Where(t => t.Id != 0))
        {
            Raylib.UnloadTexture(loaded);
        }
        _loaded.Clear();
    }

    private static Texture2D Upload(Texture texture)
    {
        Texture2D loaded;
        if (texture.Pixels is { } pixels)
        {
            // Pinned only for the upload, which copies the pixels to the GPU. The format below
            // needs each Color to be four bytes in R, G, B, A order.
            fixed (Rendering.Color* data = pixels)
            {
                var image = new Image
                {
                    Data = data,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                loaded = Raylib.LoadTextureFromImage(image);
            }
        }
        else
        {
            loaded = Raylib.LoadTexture(texture.FilePath!);
        }
        if (loaded.Id == 0)
        {
            Log.Error("Texture {0} could not be loaded", texture);
        }
        Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
        // Clamped, so a stretched edge never samples the opposite side.
        Raylib.SetTextureWrap(loaded, TextureWrap.Clamp);
        return loaded;
    }
}
