using LastBasement.Tools.RigGen.Bodies;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Motion;

/// <summary>Raising, firing, lowering and reloading a gun. The shot's "attack" event sits on the muzzle flash.</summary>
internal static class Gunplay
{
    /// <summary>The gun levelled at the target, one- or two-handed.</summary>
    public static Pose Aim(HumanoidBody body) => Grip.For(body.Look.Weapon, false).TwoHanded
        ? new Pose().At(Part.ArmFront, 68f).At(Part.ForearmFront, 28f).At(Part.Weapon, -6f).At(Part.ArmBack, 84f).At(Part.ForearmBack, 18f)
            .Turn(Part.Torso, 2f).Turn(Part.Head, -4f).At(Part.LegFront, 14f).At(Part.LegBack, -14f)
        : new Pose().At(Part.ArmFront, 86f).At(Part.ForearmFront, 4f).At(Part.Weapon, 0f).At(Part.ArmBack, -8f).At(Part.ForearmBack, 30f)
            .Turn(Part.Torso, 3f).At(Part.LegFront, 12f).At(Part.LegBack, -12f);

    public static Clip Raise(HumanoidBody body, float duration = 0.25f) =>
        Poser.Sequence(body, duration, false, (0f, Pose.Rest, Ease.Snap), (duration, Aim(body), null)).Done();

    public static Clip Lower(HumanoidBody body, float duration = 0.3f) =>
        Poser.Sequence(body, duration, false, (0f, Aim(body), Ease.InOut), (duration, Pose.Rest, null)).Done();

    public static Clip Aiming(HumanoidBody body) => Cycles.Breathe(body, 1.4f, Aim(body), 0.5f);

    /// <summary>One shot: flash and "attack" at once, the kick, the gun settling back on the target.</summary>
    public static Clip Shoot(HumanoidBody body, float duration, float kick)
    {
        var aim = Aim(body);
        var recoil = Aim(body).Add(Part.ArmFront, kick).Add(Part.Weapon, kick * 0.6f).Add(Part.Torso, kick * 0.3f).Add(Part.Head, kick * 0.2f)
            .Add(Part.ArmBack, kick * 0.8f).Hip(-0.02f * kick / 10f, 0f);
        const float fire = 0.04f;
        var clip = Poser.Sequence(body, duration, false, (0f, aim, Ease.Hold), (fire, aim.Copy(), Ease.Snap), (fire + 0.05f, recoil, Ease.InOut), (duration, aim.Copy(), null));
        return Flash(clip, body, fire, fire + 0.07f).Event(fire, "attack").Done();
    }

    /// <summary>Gun tipped up, the free hand working it, then snapped back.</summary>
    public static Clip Reload(HumanoidBody body, float duration = 1f)
    {
        var two = Grip.For(body.Look.Weapon, false).TwoHanded;
        var tipped = new Pose().At(Part.ArmFront, 35f).At(Part.ForearmFront, 95f).At(Part.Weapon, two ? 20f : 55f)
            .At(Part.ArmBack, 40f).At(Part.ForearmBack, 85f).Turn(Part.Head, -14f).Turn(Part.Torso, -4f);
        var working = tipped.Copy().At(Part.ArmBack, two ? 60f : 25f).At(Part.ForearmBack, two ? 50f : 100f).Add(Part.Weapon, 8f);
        return Poser.Sequence(body, duration, false,
                (0f, Pose.Rest, Ease.InOut), (duration * 0.2f, tipped, Ease.InOut), (duration * 0.4f, working, Ease.InOut),
                (duration * 0.55f, tipped.Copy(), Ease.InOut), (duration * 0.7f, working.Copy(), Ease.InOut),
                (duration * 0.82f, tipped.Copy().Add(Part.Weapon, -30f), Ease.Overshoot), (duration, Pose.Rest, null))
            .Done();
    }

    /// <summary>Shows the flash attachment on the fx slot between two times.</summary>
    public static Clip Flash(Clip clip, HumanoidBody body, float from, float to) =>
        body.Flash is null ? clip : clip.Show(Part.Fx, 0f, null).Show(Part.Fx, from, body.Flash).Show(Part.Fx, to, null);
}
