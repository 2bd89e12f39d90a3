/*
 * Selects grip and art; the lowercased member names become attachment names.
 */
namespace LastBasement.Tools.RigGen.Bodies;

internal enum WeaponKind
{
    None,
    Revolver,
    Shotgun,
    Rifle,
    Smg,
    Axe,
    Sledgehammer,
    Rapier,
    Shovel,
    Machete,
    Claws,
}
