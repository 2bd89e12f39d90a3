using LastBasement.Engine;
using LastBasement.Engine.Audio;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// Plays a unit's sound entries straight on its own source, for templates and animation events: no visual
/// effect and no recent-play guard, unlike the unit's own sounds.
/// </summary>
public sealed class UnitAudioPlayer : Behaviour
{
    public List<UnitFXObject> audioObjects = [];
    public Dictionary<UnitSFXType, UnitFXObject>? unitAudioDict;
    public AudioSource? unitAudioSource;

    public void InitUnitSound() => unitAudioDict = SoundTable.Build(audioObjects);

    public void PlayUnitSound(UnitSFXType sFXType, bool loop)
    {
        if (BattleAudio.Current is not { SoundOn: true } audio || unitAudioDict is null || unitAudioSource is not { } source
            || !unitAudioDict.TryGetValue(sFXType, out var entry) || entry.clip is not { } clip)
        {
            return;
        }
        source.Loop = loop;
        source.Volume = audio.SoundVolume;
        if (loop)
        {
            source.Clip = clip;
            source.Play();
        }
        else
        {
            source.PlayOneShot(clip);
        }
    }
}
