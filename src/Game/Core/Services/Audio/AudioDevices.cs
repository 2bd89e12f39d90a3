using LastBasement.Engine.Audio;

namespace LastBasement.Game.Core.Services.Audio;

/// <summary>The device the game's sounds play on: set by the host that opened it; silent until then.</summary>
public static class AudioDevices
{
    public static IAudioDevice Current { get; set; } = new SilentAudioDevice();
}
