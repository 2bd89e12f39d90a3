using LastBasement.Engine;
using LastBasement.Engine.Audio;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services.Audio;
using LastBasement.Game.Core.Services.Pools;

namespace LastBasement.Game.Core.Services;

/// <summary>
/// The core's objects of the main scene, made by the main scene's builder, and by tests and tools on a headless
/// host: the data manager (kept across scene loads), the run-time data, the audio manager and the object pools.
/// </summary>
public static class CoreScene
{
    public const float MusicFadeInSeconds = 1f;
    public const float MusicFadeOutSeconds = 0.5f;

    /// <summary>Creates whichever of the two is missing; returns the data manager, ready to load.</summary>
    public static DataManager Build()
    {
        var data = DataManager.Instance ?? new SceneObject(nameof(DataManager)).AddComponent<DataManager>();
        if (RuntimeData.Instance is null)
        {
            new SceneObject(nameof(RuntimeData)).AddComponent<RuntimeData>();
        }
        return data;
    }

    /// <summary>
    /// Registers the shipped clips under the audio label and creates the audio manager with the two tracks, the
    /// fade times and that label; its clips load when it starts, on the next frame.
    /// </summary>
    public static AudioManager AddAudioManager()
    {
        var assets = EngineLoop.Require().Assets;
        AudioAssets.Register(assets);
        var audio = new SceneObject(nameof(AudioManager)).AddComponent<AudioManager>();
        audio.lobbyBGM = assets.TryLoad<AudioClip>(AudioAssets.LobbyBgm, out var lobby) ? lobby : null;
        audio.inGameBGM = assets.TryLoad<AudioClip>(AudioAssets.InGameBgm, out var battle) ? battle : null;
        audio.fadeInTime = MusicFadeInSeconds;
        audio.fadeOutTime = MusicFadeOutSeconds;
        audio.addressableLabels.Add(AudioAssets.Label);
        return audio;
    }

    /// <summary>
    /// Creates the object pool manager over the battle label (or the labels given), with pulled objects placed under
    /// its own child "Pool"; the templates load when it starts, on the next frame.
    /// </summary>
    public static ObjectPoolManager AddObjectPoolManager(params string[] labels)
    {
        var holder = new SceneObject(nameof(ObjectPoolManager));
        var pools = holder.AddComponent<ObjectPoolManager>();
        pools.addressableLabels.AddRange(labels.Length > 0 ? labels : new[] { PoolLabels.Battle });
        pools.poolTransform = new SceneObject("Pool", holder.Transform).Transform;
        return pools;
    }
}
