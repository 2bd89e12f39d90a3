namespace LastBasement.Tools.RigGen.Bodies;

internal enum WeaponKind
{
    None,
    Pistol,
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
