namespace LastBasement.Tools.RigGen.Recipes;

/// <summary>The unit kind a survivor's template uses; it decides which animations and events the rig must carry.</summary>
internal enum SurvivorKind
{
    Melee,
    HughSanders,
    Scott,
    Range,
    Revolver,
    ShotGun,
    March,
}
