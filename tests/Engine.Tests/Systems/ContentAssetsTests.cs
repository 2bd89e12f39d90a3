/*
 * Checks how files under the content root become assets that the game loads by key or by label.
 * The first test uses the audio that ships with the game, the second a texture written to a
 * temporary root.
 */
using LastBasement.Engine.Audio;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Systems;

namespace LastBasement.Engine.Tests.Systems;

public sealed class ContentAssetsTests : GameTest
{
    [Fact]
    public void Every_shipped_wav_is_an_audio_clip_under_the_audio_label()
    {
        var files = Directory.GetFiles(Path.Combine(AppPaths.ContentRoot, "Audio"), "*.wav").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToArray();

        var clips = Game.Loop.Assets.WithLabel<AudioClip>(ContentAssets.AudioLabel);

        Assert.NotEmpty(files);
        // The file names are sorted by ordinal comparison and the clips are not sorted here, so
        // WithLabel has to return them in that same order.
        Assert.Equal(files, clips.Select(c => c.Name));
        Assert.Same(clips[0], Engine.Assets.Load<AudioClip>(files[0]!));
        Assert.True(clips[0].Length > TimeSpan.Zero);
    }

    [Fact]
    public void A_texture_file_becomes_a_sprite_by_key_read_on_first_load()
    {
        var root = Directory.CreateTempSubdirectory("art");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "Art"));
            // A PNG signature and header of a 4×2 image is all the texture reads before upload.
            byte[] header = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 4, 0, 0, 0, 2];
            File.WriteAllBytes(Path.Combine(root.FullName, "Art", "crate.png"), header);
            // This has to come before the sprite is registered and loaded, since "Art/crate.png"
            // is relative to the content root.
            AppPaths.OverrideContentRoot(root.FullName);

            ContentAssets.RegisterSprite(Game.Loop.Assets, "Sprites/crate", "Art/crate.png", pixelsPerUnit: 2f, "props");
            var sprite = Engine.Assets.Load<Sprite>("Sprites/crate");

            Assert.Equal((4, 2), (sprite.Texture.Width, sprite.Texture.Height));
            // 4 by 2 pixels at 2 pixels per unit gives 2 by 1 world units.
            Assert.Equal(new System.Numerics.Vector2(2f, 1f), sprite.WorldSize);
            Assert.Equal([sprite], Game.Loop.Assets.WithLabel<Sprite>("props"));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
