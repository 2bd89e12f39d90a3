using LastBasement.Tools.RigGen.Bodies;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Motion;

/// <summary>The zombie repertoire: slumping, eating, clawing, rising, and the specials' leaps, feeding, bursting and spitting.</summary>
internal static class Undead
{
    /// <summary>Slumped before waking: head hanging, arms limp.</summary>
    public static Clip Slumped(HumanoidBody body) =>
        Cycles.Sway(body, 2.4f, new Pose().Turn(Part.Torso, -10f).Turn(Part.Head, -28f).At(Part.ArmFront, 6f).At(Part.ArmBack, 2f).At(Part.ForearmFront, 8f).Hip(0f, -0.03f));

    /// <summary>
    /// Kneeling over a meal, tearing and chewing. It starts anywhere in its first 2 s and loops after "done", so it is
    /// longer than that and ends where it began.
    /// </summary>
    public static Clip Eat(HumanoidBody body)
    {
        Pose Bite(float dip, float tear) => Stances.Kneel().Add(Part.Torso, -dip).Add(Part.Head, -dip * 1.5f)
            .Add(Part.ArmFront, -tear).Add(Part.ForearmFront, tear * 1.4f).Add(Part.ArmBack, tear * 0.6f);
        const float beat = 0.35f;
        var keys = new List<(float, Pose, string?)>();
        for (var i = 0; i < 8; i++)
        {
            keys.Add((i * beat, i % 2 == 0 ? Bite(0f, 0f) : Bite(i % 4 == 1 ? 8f : 5f, i % 4 == 1 ? 18f : -10f), Ease.InOut));
        }
        keys.Add((8 * beat, Bite(0f, 0f), null));
        return Poser.Sequence(body, 8 * beat, false, [.. keys]).Done();
    }

    /// <summary>Rising from the meal, head snapping towards the living.</summary>
    public static Clip StandFromMeal(HumanoidBody body) => Poser.Sequence(body, 0.9f, false,
            (0f, Stances.Kneel(), Ease.InOut),
            (0.35f, Stances.Crouch(0.28f).Turn(Part.Head, 25f).At(Part.ArmFront, 30f), Ease.Out),
            (0.6f, new Pose().Turn(Part.Head, 18f).Turn(Part.Torso, 6f), Ease.InOut),
            (0.9f, Pose.Rest, null))
        .Done();

    /// <summary>A lunging claw or bite; <paramref name="hits"/> lists the events of each blow in order.</summary>
    public static Clip Claw(HumanoidBody body, float duration, params string[] hits)
    {
        var reach = body.Look.Build.Reach;
        var keys = new List<(float, Pose, string?)> { (0f, Pose.Rest, Ease.InOut) };
        var step = duration * 0.8f / hits.Length;
        for (var i = 0; i < hits.Length; i++)
        {
            var start = i * step;
            keys.Add((start + step * 0.55f, new Pose().Turn(Part.Torso, 12f).Turn(Part.Head, 12f).At(Part.ArmFront, reach + 55f).At(Part.ArmBack, reach + 40f)
                .At(Part.ForearmFront, 40f).Hip(-0.03f, 0f), Ease.Anticipate));
            keys.Add((start + step * 0.8f, new Pose().Turn(Part.Torso, -20f).Turn(Part.Head, -12f).At(Part.ArmFront, reach - 45f).At(Part.ArmBack, reach - 20f)
                .At(Part.ForearmFront, 5f).Hip(0.09f, -0.04f).At(Part.LegFront, 28f), Ease.Out));
        }
        keys.Add((duration, Pose.Rest, null));
        var clip = Poser.Sequence(body, duration, false, [.. keys]);
        for (var i = 0; i < hits.Length; i++)
        {
            clip.Event(i * step + step * 0.8f, hits[i]);
        }
        return clip.Done();
    }

    /// <summary>A fallen body drags itself up: "done" when it stands.</summary>
    public static Clip Rise(HumanoidBody body) => Poser.Sequence(body, 1.4f, false,
            (0f, Stances.OnBack(), Ease.Hold),
            (0.25f, Stances.OnBack().Turn(Part.Head, 30f), Ease.Snap),
            (0.6f, Stances.Sit().Turn(Part.Head, -15f).At(Part.ArmFront, 70f), Ease.InOut),
            (0.95f, Stances.Crouch(0.3f).Turn(Part.Head, -20f), Ease.Out),
            (1.2f, new Pose().Turn(Part.Head, 25f).Turn(Part.Torso, 8f), Ease.Snap),
            (1.4f, Pose.Rest, null))
        .Done();

    /// <summary>The Famish springs at its victim ("done" on landing astride it).</summary>
    public static Clip Pounce(HumanoidBody body) => Poser.Sequence(body, 0.6f, false,
            (0f, Pose.Rest, Ease.InOut),
            (0.15f, Stances.Crouch(0.28f).At(Part.ArmFront, 20f).At(Part.ArmBack, 10f), Ease.Anticipate),
            (0.35f, new Pose().Root(0.12f, 0.35f, -25f).At(Part.ArmFront, 110f).At(Part.ArmBack, 100f).At(Part.LegFront, 60f).At(Part.ShinFront, -90f)
                .At(Part.LegBack, 30f).At(Part.ShinBack, -100f), Ease.In),
            (0.6f, Feeding(0f), null))
        .Done();

    /// <summary>Crouched on the victim, striking down again and again: "attack" at each bite, "done" each loop.</summary>
    public static Clip Feed(HumanoidBody body) => Poser.Sequence(body, 0.8f, true,
            (0f, Feeding(0f), Ease.Anticipate), (0.3f, Feeding(-1f), Ease.Snap), (0.4f, Feeding(1f), Ease.InOut), (0.8f, Feeding(0f), null))
        .Event(0.4f, "attack").Event(0.8f, "done");

    public static Clip RiseFromFeeding(HumanoidBody body) => Poser.Sequence(body, 0.7f, false,
            (0f, Feeding(0f), Ease.InOut), (0.35f, Stances.Crouch(0.2f).Turn(Part.Head, 20f), Ease.Out), (0.7f, Pose.Rest, null))
        .Done();

    /// <summary>The Boomer swells and spews its poison ("attack" at the spew).</summary>
    public static Clip Spew(HumanoidBody body) => Poser.Sequence(body, 1.2f, false,
            (0f, Pose.Rest, Ease.InOut),
            (0.5f, new Pose().Squash(1.14f, 1.08f).Turn(Part.Torso, 10f).Turn(Part.Head, 20f), Ease.Anticipate),
            (0.7f, new Pose().Squash(0.92f, 1.04f).Turn(Part.Torso, -14f).Turn(Part.Head, -25f).Hip(0.05f, 0f), Ease.Out),
            (1.2f, Pose.Rest, null))
        .Event(0.7f, "attack").Done();

    /// <summary>The Boomer's death: it swells and bursts ("attack" at the burst) and is gone.</summary>
    public static Clip Burst(HumanoidBody body)
    {
        var clip = Poser.Sequence(body, 1f, false,
            (0f, Pose.Rest, Ease.In),
            (0.35f, new Pose().Squash(1.25f, 1.15f).Turn(Part.Head, 25f).At(Part.ArmFront, 60f).At(Part.ArmBack, 70f), Ease.In),
            (0.45f, new Pose().Squash(1.45f, 1.3f).Turn(Part.Head, 30f).At(Part.ArmFront, 90f).At(Part.ArmBack, 100f), Ease.Out),
            (1f, new Pose().Squash(1.5f, 0.5f), null));
        Afflictions.Tint(clip, body, (0f, "#ffffffff"), (0.4f, "#e8ffb0ff"), (0.47f, "#e8ffb000"), (1f, "#e8ffb000"));
        return clip.Event(0.45f, "attack").Done();
    }

    /// <summary>The Devourer rears and spits ("attack"), then rears again and slams down ("attack_2").</summary>
    public static Clip SpitAndSlam(HumanoidBody body)
    {
        var reach = body.Look.Build.Reach;
        var rear = new Pose().Turn(Part.Torso, 16f).Turn(Part.Head, 22f).At(Part.ArmFront, reach + 30f).At(Part.ArmBack, reach + 20f).Hip(-0.04f, 0.02f);
        var spit = new Pose().Turn(Part.Torso, -14f).Turn(Part.Head, -18f).Hip(0.05f, 0f).Squash(0.97f, 1.03f);
        var slam = Stances.Crouch(0.14f).Turn(Part.Torso, -22f).At(Part.ArmFront, reach - 50f).At(Part.ArmBack, reach - 40f).Squash(1.05f, 0.95f);
        return Poser.Sequence(body, 1.6f, false,
                (0f, Pose.Rest, Ease.InOut), (0.4f, rear, Ease.Anticipate), (0.6f, spit, Ease.Out), (0.9f, rear.Copy().At(Part.ArmFront, reach + 90f).At(Part.ArmBack, reach + 80f), Ease.Anticipate),
                (1.1f, slam, Ease.Out), (1.35f, slam.Copy().Squash(1f, 1f), Ease.InOut), (1.6f, Pose.Rest, null))
            .Event(0.6f, "attack").Event(1.1f, "attack_2").Done();
    }

    /// <summary>The Parasite coils to jump, tendrils raised ("done" when coiled).</summary>
    public static Clip Coil(HumanoidBody body) => Tendrils(Poser.Sequence(body, 0.5f, false,
            (0f, Pose.Rest, Ease.InOut), (0.5f, Stances.Crouch(0.3f).At(Part.ArmFront, 60f).At(Part.ArmBack, 40f).Turn(Part.Head, 15f), null)), 0.5f, 0f, 40f)
        .Done();

    /// <summary>The Parasite's leap onto the victim's head, wrapping it in its tendrils ("done" when it has settled).</summary>
    public static Clip Latch(HumanoidBody body) => Tendrils(Poser.Sequence(body, 0.6f, false,
            (0f, Stances.Crouch(0.3f).At(Part.ArmFront, 60f).At(Part.ArmBack, 40f), Ease.In),
            (0.3f, new Pose().Root(0.1f, 0.3f, -30f).At(Part.ArmFront, 120f).At(Part.ArmBack, 110f).At(Part.LegFront, 70f).At(Part.ShinFront, -100f)
                .At(Part.LegBack, 50f).At(Part.ShinBack, -110f), Ease.Out),
            (0.6f, new Pose().Root(0.1f, 0.1f, -10f).Squash(0.9f, 0.8f).At(Part.ArmFront, 60f).At(Part.ArmBack, 70f).At(Part.LegFront, 60f).At(Part.ShinFront, -100f)
                .At(Part.LegBack, 40f).At(Part.ShinBack, -100f), null)), 0.6f, 40f, -50f)
        .Done();

    private static Pose Feeding(float strike) => Stances.Crouch(0.34f).Add(Part.Torso, -30f - strike * 14f).Turn(Part.Head, -20f - strike * 16f)
        .At(Part.ArmFront, 70f - strike * 35f).At(Part.ForearmFront, 20f).At(Part.ArmBack, 60f + strike * 20f);

    private static Clip Tendrils(Clip clip, float duration, float from, float to) =>
        clip.Rotate(Part.Extra, 0f, from, Ease.InOut).Rotate(Part.Extra, duration, to);
}
