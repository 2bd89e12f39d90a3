namespace LastBasement.Tools.RigGen.Bodies;

/// <summary>Bone and slot names of a humanoid rig. "head", "blood" and "bar" double as the anchors the game reads.</summary>
internal static class Part
{
    public const string Root = "root";
    public const string Hip = "hip";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string ArmBack = "arm_back";
    public const string ForearmBack = "forearm_back";
    public const string ArmFront = "arm_front";
    public const string ForearmFront = "forearm_front";
    public const string Weapon = "weapon";
    public const string LegBack = "leg_back";
    public const string ShinBack = "shin_back";
    public const string LegFront = "leg_front";
    public const string ShinFront = "shin_front";
    public const string Extra = "extra";
    public const string Blood = "blood";
    public const string Bar = "bar";

    // Slots that are not named after their bone.
    public const string Face = "face";
    public const string Hair = "hair";
    public const string HairBack = "hair_back";
    public const string Accessory = "accessory";
    public const string WeaponTip = "weapon_tip";
    public const string Fx = "fx";
    public const string Vehicle = "vehicle";
    public const string WheelBack = "wheel_back";
    public const string WheelFront = "wheel_front";

    /// <summary>The limb bones every pose may move.</summary>
    public static readonly string[] Limbs = [ArmBack, ForearmBack, ArmFront, ForearmFront, LegBack, ShinBack, LegFront, ShinFront];
}
