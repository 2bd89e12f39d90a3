using LastBasement.Tools.RigGen.Bodies;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Motion;

/// <summary>Looping motions: breathing, walking, running, shambling. Loops end on their first pose and carry no events.</summary>
internal static class Cycles
{
    /// <summary>Standing and breathing; <paramref name="over"/> holds the pose the breath is taken in (e.g. aiming).</summary>
    public static Clip Breathe(HumanoidBody body, float period, Pose? over = null, float depth = 1f)
    {
        var calm = over?.Copy() ?? new Pose();
        var inhale = (over?.Copy() ?? new Pose()).Hip(0f, -0.014f * depth);
        Add(inhale, Part.Torso, 1.8f * depth).Add(Part.Head, -2.5f * depth).Add(Part.ArmFront, 3f * depth).Add(Part.ArmBack, -3f * depth);
        var clip = Poser.Sequence(body, period, true, (0f, calm, Ease.InOut), (period / 2f, inhale, Ease.InOut), (period, calm, null));
        return Tendrils(clip, body, period, 12f);
    }

    /// <summary>A walk: legs stepping, arms swinging against them, the hip bobbing twice a cycle.</summary>
    public static Clip Walk(HumanoidBody body, float period, float stride = 1f, float armSwing = 18f, Pose? over = null)
    {
        Pose Key(float legF, float shinF, float legB, float shinB, float arm, float bob)
        {
            var pose = (over?.Copy() ?? new Pose()).Hip(0f, bob);
            pose.At(Part.LegFront, legF * stride).At(Part.ShinFront, shinF).At(Part.LegBack, legB * stride).At(Part.ShinBack, shinB);
            return Add(Add(pose, Part.ArmFront, -arm), Part.ArmBack, arm).Add(Part.Torso, -3f);
        }
        var contactA = Key(28f, -6f, -24f, -22f, armSwing, -0.03f);
        var passA = Key(-4f, -4f, 6f, -48f, 0f, 0.02f);
        var contactB = Key(-24f, -22f, 28f, -6f, -armSwing, -0.03f);
        var passB = Key(6f, -48f, -4f, -4f, 0f, 0.02f);
        var q = period / 4f;
        var clip = Poser.Sequence(body, period, true,
            (0f, contactA, Ease.InOut), (q, passA, Ease.InOut), (2 * q, contactB, Ease.InOut), (3 * q, passB, Ease.InOut), (period, contactA, null));
        return Tendrils(clip, body, period, 20f);
    }

    /// <summary>A run: long strides, a forward lean and pumping arms.</summary>
    public static Clip Run(HumanoidBody body, float period)
    {
        Pose Key(float legF, float shinF, float legB, float shinB, float arm, float bob) =>
            new Pose().Hip(0f, bob).At(Part.LegFront, legF).At(Part.ShinFront, shinF).At(Part.LegBack, legB).At(Part.ShinBack, shinB)
                .Turn(Part.ArmFront, -arm).Turn(Part.ArmBack, arm).Turn(Part.Torso, -14f).Turn(Part.Head, 8f);
        var q = period / 4f;
        return Poser.Sequence(body, period, true,
            (0f, Key(42f, -12f, -36f, -40f, 35f, -0.05f), Ease.InOut), (q, Key(-8f, -10f, 24f, -95f, 0f, 0.04f), Ease.InOut),
            (2 * q, Key(-36f, -40f, 42f, -12f, -35f, -0.05f), Ease.InOut), (3 * q, Key(24f, -95f, -8f, -10f, 0f, 0.04f), Ease.InOut),
            (period, Key(42f, -12f, -36f, -40f, 35f, -0.05f), null));
    }

    /// <summary>The undead shuffle: a short stride, one foot dragging, the body lurching and the head lolling.</summary>
    public static Clip Shamble(HumanoidBody body, float period)
    {
        Pose Key(float legF, float shinF, float legB, float shinB, float sway, float bob) =>
            new Pose().Hip(0.015f * Math.Sign(sway), bob).At(Part.LegFront, legF).At(Part.ShinFront, shinF).At(Part.LegBack, legB).At(Part.ShinBack, shinB)
                .Turn(Part.Torso, sway).Turn(Part.Head, -sway * 1.6f).Turn(Part.ArmFront, sway * 1.5f).Turn(Part.ArmBack, -sway * 1.2f);
        var q = period / 4f;
        var clip = Poser.Sequence(body, period, true,
            (0f, Key(20f, -6f, -16f, -14f, -4f, -0.035f), Ease.InOut), (q, Key(2f, -5f, -2f, -26f, 0f, 0.01f), Ease.Out),
            (2 * q, Key(-14f, -14f, 18f, -6f, 4f, -0.04f), Ease.InOut), (3 * q, Key(4f, -30f, -4f, -4f, 0f, 0.005f), Ease.In),
            (period, Key(20f, -6f, -16f, -14f, -4f, -0.035f), null));
        return Tendrils(clip, body, period, 25f);
    }

    /// <summary>A slow sway on the spot, head lolling: the undead at rest.</summary>
    public static Clip Sway(HumanoidBody body, float period, Pose? over = null)
    {
        Pose Key(float sway) => Add(Add(Add(Add((over?.Copy() ?? new Pose()).Hip(0.02f * sway, -0.01f * Math.Abs(sway)), Part.Torso, 3f * sway), Part.Head, -6f * sway),
            Part.ArmFront, 5f * sway), Part.ArmBack, 4f * sway);
        var clip = Poser.Sequence(body, period, true, (0f, Key(-1f), Ease.InOut), (period / 2f, Key(1f), Ease.InOut), (period, Key(-1f), null));
        return Tendrils(clip, body, period, 18f);
    }

    /// <summary>Adds <paramref name="degrees"/> to the pose's angle for the bone, absolute or relative as it already is.</summary>
    public static Pose Add(this Pose pose, string bone, float degrees)
    {
        if (pose.Angles.TryGetValue(bone, out var angle))
        {
            return angle.Absolute ? pose.At(bone, angle.Value + degrees) : pose.Turn(bone, angle.Value + degrees);
        }
        return pose.Turn(bone, degrees);
    }

    /// <summary>Waves the back tendrils of a figure that has them, in time with the loop.</summary>
    private static Clip Tendrils(Clip clip, HumanoidBody body, float period, float degrees)
    {
        if (!body.Has(Part.Extra))
        {
            return clip;
        }
        return clip.Rotate(Part.Extra, 0f, -degrees, Ease.InOut).Rotate(Part.Extra, period / 2f, degrees, Ease.InOut).Rotate(Part.Extra, period, -degrees);
    }
}
