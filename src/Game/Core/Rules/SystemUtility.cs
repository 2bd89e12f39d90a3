using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Rules;

public static class SystemUtility
{
    /// <summary>Applies the run-time volumes to the audio manager, when both are there.</summary>
    public static void ApplyLocalSettingConfig()
    {
        var audio = CoreHooks.AudioVolumes;
        var runtime = RuntimeData.Instance;
        if (audio is null || runtime is null)
        {
            return;
        }
        var config = runtime.SettingConfig;
        audio.MusicVolumn = config.music;
        audio.SoundVolumn = config.volume;
    }
}
