using LastBasement.Engine.Audio;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Systems;

/// <summary>Registers the shipped files of content/ in an asset registry; each file is read on its first load.</summary>
public static class ContentAssets
{
    public const string AudioLabel = "audio";
    public const string AudioFolder = "Audio";

    /// <summary>Every content/Audio/*.wav as an <see cref="AudioClip"/> keyed and named by its file name without extension, labelled "audio".</summary>
    public static int RegisterAudio(AssetRegistry assets)
    {
        var folder = Path.Combine(AppPaths.ContentRoot, AudioFolder);
        if (!Directory.Exists(folder))
        {
            return 0;
        }
        var files = Directory.GetFiles(folder, "*.wav");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            assets.RegisterFile(name, AudioFolder + "/" + Path.GetFileName(file), path => WavReader.ReadFile(name, path), AudioLabel);
        }
        return files.Length;
    }

    /// <summary>A texture file under content/, as a whole-texture sprite keyed <paramref name="key"/>, and its texture under key + ".texture".</summary>
    public static void RegisterSprite(AssetRegistry assets, string key, string contentPath, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, params string[] labels)
    {
        var textureKey = key + ".texture";
        assets.RegisterFile(textureKey, contentPath, path => Texture.FromFile(key, path));
        assets.Register(key, () => new Sprite(key, assets.Load<Texture>(textureKey), pixelsPerUnit: pixelsPerUnit), labels);
    }
}
