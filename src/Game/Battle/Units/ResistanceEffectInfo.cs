/*
 * Groups one value per damage or status kind in a plain struct, so a default instance has each
 * resistance at zero.
 */
namespace LastBasement.Game.Battle.Units;

/// <summary>An actor's resistances, as fractions.</summary>
public struct ResistanceEffectInfo
{
    public float rangeResistance;
    public float meleeResistance;
    public float explosionResistance;
    public float burnResistance;
    public float poisonResistance;
    public float knockbackResistance;
    public float stunResistance;
    public float infectResistance;
    public float paralyzeResistance;
}
