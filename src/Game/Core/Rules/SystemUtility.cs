using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Rules;

public static class SystemUtility
{
    /// <summary>Applies the run-time volumes to the audio manager, when one is registered.</summary>
    public static void ApplyLocalSettingConfig()
    {
        var audio = CoreHooks.AudioVolumes;
        if (audio is null)
        {
            return;
        }
        var config = RuntimeData.Instance.SettingConfig;
        audio.MusicVolumn = config.music;
        audio.SoundVolumn = config.volume;
    }
}
