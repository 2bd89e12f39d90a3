using LastBasement.Tools.RigGen.Bodies;

namespace LastBasement.Tools.RigGen.Motion;

/// <summary>Key poses shared by every humanoid: lying, crouching, kneeling.</summary>
internal static class Stances
{
    /// <summary>How far the feet slide when the body lies down, so that it lies centred where it stood.</summary>
    public const float LieShift = 0.85f;

    /// <summary>Flat on the back, head behind the feet, arms flung over the head.</summary>
    public static Pose OnBack() => new Pose().Root(LieShift, 0.2f, 86f)
        .At(Part.ArmFront, 150f).At(Part.ForearmFront, 20f).At(Part.ArmBack, 165f).At(Part.ForearmBack, 10f)
        .At(Part.LegFront, 10f).At(Part.ShinFront, -8f).At(Part.LegBack, 2f).At(Part.ShinBack, -4f).Turn(Part.Head, 8f);

    /// <summary>Face down, fallen forward.</summary>
    public static Pose OnFace() => new Pose().Root(-LieShift, 0.2f, -86f)
        .At(Part.ArmFront, 170f).At(Part.ForearmFront, -10f).At(Part.ArmBack, 150f).At(Part.ForearmBack, -20f)
        .At(Part.LegFront, -6f).At(Part.ShinFront, -20f).At(Part.LegBack, 4f).At(Part.ShinBack, -35f).Turn(Part.Head, -10f);

    /// <summary>Sitting up on the ground, legs out in front, one hand pushing off behind.</summary>
    public static Pose Sit() => new Pose().Hip(-0.3f, -0.7f).Turn(Part.Torso, 8f)
        .At(Part.LegFront, 125f).At(Part.ShinFront, -105f).At(Part.LegBack, 120f).At(Part.ShinBack, -108f)
        .At(Part.ArmBack, -35f).At(Part.ForearmBack, 10f).At(Part.ArmFront, 30f);

    /// <summary>Knees bent, weight low, ready to spring.</summary>
    public static Pose Crouch(float depth = 0.22f) => new Pose().Hip(0f, -depth)
        .At(Part.LegFront, 62f).At(Part.ShinFront, -95f).At(Part.LegBack, 20f).At(Part.ShinBack, -85f).Turn(Part.Torso, -18f);

    /// <summary>Kneeling over something on the ground, bent low.</summary>
    public static Pose Kneel() => new Pose().Hip(0.05f, -0.44f)
        .At(Part.LegFront, 78f).At(Part.ShinFront, -100f).At(Part.LegBack, 5f).At(Part.ShinBack, -105f)
        .Turn(Part.Torso, -48f).Turn(Part.Head, -15f)
        .At(Part.ArmFront, 55f).At(Part.ForearmFront, 35f).At(Part.ArmBack, 70f).At(Part.ForearmBack, 25f);
}
