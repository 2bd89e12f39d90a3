/*
 * Selects the cap and drape in HairArt; Bald has neither.
 */
namespace LastBasement.Tools.RigGen.Bodies;

internal enum HairStyle
{
    Bald,
    Buzz,
    Short,
    Spiky,
    Ponytail,
    Long,
    Wild,
}
