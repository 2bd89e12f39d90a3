using LastBasement.Engine.Audio;
using LastBasement.Engine.Systems;

namespace LastBasement.Game.Core.Services.Audio;

/// <summary>The device the game's sounds play on: the running host's; silent where a host installed none.</summary>
public static class AudioDevices
{
    private static readonly SilentAudioDevice Silent = new();

    public static IAudioDevice Current => EngineServices.TryCurrent?.Audio ?? Silent;
}
