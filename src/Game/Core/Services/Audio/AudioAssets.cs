using LastBasement.Engine;
using LastBasement.Engine.Systems;

namespace LastBasement.Game.Core.Services.Audio;

/// <summary>
/// The shipped clips: every content/Audio/*.wav is an asset keyed and named by its file name without extension,
/// under the one audio label the audio manager loads.
/// </summary>
public static class AudioAssets
{
    public const string Label = ContentAssets.AudioLabel;
    public const string Folder = "Audio";

    public const string LobbyBgm = "lobby_bgm";
    public const string InGameBgm = "in_game_bgm";

    /// <summary>The effects played by name: a survivor deployed, a bomb or explosion, a projectile's impact.</summary>
    public const string SpawnUnit = "spawn_unit";
    public const string BombExplosion = "bomb_explosion";
    public const string ScottImpact = "scott_impact";

    /// <summary>Registers the clip files; each is read on its first load. Returns how many there are.</summary>
    public static int Register(AssetRegistry assets) => ContentAssets.RegisterAudio(assets);
}
