using LastBasement.Engine;
using LastBasement.Engine.Audio;

namespace LastBasement.Game.Battle.Units;

/// <summary>The audio source a unit plays its looping sounds on, on one of its children.</summary>
public sealed class UnitAudioSource : Behaviour
{
    public AudioSource? Source;
}
