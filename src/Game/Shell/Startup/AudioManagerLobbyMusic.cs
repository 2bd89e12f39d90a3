using LastBasement.Game.Core.Services.Audio;
using LastBasement.Game.Shell.Services;

namespace LastBasement.Game.Shell.Startup;

/// <summary>The lobby music through the main scene's audio manager, when it is there.</summary>
public sealed class AudioManagerLobbyMusic : ILobbyMusic
{
    public void PlayLobbyBGM()
    {
        if (AudioManager.TryGetInstance(out var audio))
        {
            audio.PlayLobbyBGM();
        }
    }
}
