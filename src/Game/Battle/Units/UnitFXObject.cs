using LastBasement.Engine;
using LastBasement.Engine.Audio;

namespace LastBasement.Game.Battle.Units;

/// <summary>One sound (and optional particle effect) of a unit, set on its template.</summary>
public sealed class UnitFXObject
{
    public UnitSFXType fxType;
    public SceneObject? vfxObject;
    public AudioClip? clip;
}
