namespace LastBasement.Game.Core.Services;

/// <summary>The two volumes of the audio manager that the settings apply.</summary>
public interface IAudioVolumes
{
    float MusicVolumn { get; set; }

    float SoundVolumn { get; set; }
}
