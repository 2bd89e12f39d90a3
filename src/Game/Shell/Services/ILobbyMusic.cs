namespace LastBasement.Game.Shell.Services;

/// <summary>The audio manager's lobby music (AudioManager.PlayLobbyBGM), started with each home page.</summary>
public interface ILobbyMusic
{
    void PlayLobbyBGM();
}
