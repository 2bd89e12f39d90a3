/*
 * Builds the clips for what befalls a humanoid body, each as a list of times, poses and eases
 * handed to Poser.Sequence. Clips that can follow one another share poses: KnockedDown ends on the
 * lying pose that Downed loops around and GetUp starts from. Looping clips open and close on the
 * same pose, so the repeat shows no jump. Several one-shot clips close with the done event, and
 * the two falls place their keys as fractions of the duration. Tint adds slot colours to a clip
 * that already has its poses.
 */
using LastBasement.Tools.RigGen.Art;
using LastBasement.Tools.RigGen.Bodies;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Motion;

/// <summary>What happens to a body: stuns, shocks, knocks, falls and getting up. The status loops carry no events.</summary>
internal static class Afflictions
{
    public static Clip Stunned(HumanoidBody body)
    {
        // The sign of s picks the side of the sway: the front arm is set to 10 degrees for s = 1
        // and to -2 for s = -1, while the back arm mirrors it at -10 and 2. The hip drop and the
        // bent limbs do not depend on s.
        Pose Dizzy(float s) => new Pose().Hip(0.03f * s, -0.04f).Turn(Part.Torso, 6f * s).Turn(Part.Head, -12f * s)
            .At(Part.ArmFront, 4f + 6f * s).At(Part.ForearmFront, 10f).At(Part.ArmBack, -4f - 6f * s).At(Part.ForearmBack, 10f)
            .At(Part.ShinFront, -12f).At(Part.ShinBack, -14f);
        return Poser.Sequence(body, 1.2f, true, (0f, Dizzy(1f), Ease.InOut), (0.6f, Dizzy(-1f), Ease.InOut), (1.2f, Dizzy(1f), null));
    }

    /// <summary>
    /// Opens with the hip, torso and head values of Stunned's first pose, so it can follow that
    /// loop; the head then swings to 14 and -8 before the body comes to rest.
    /// </summary>
    public static Clip ShakeOff(HumanoidBody body) => Poser.Sequence(body, 0.5f, false,
            (0f, new Pose().Hip(0.03f, -0.04f).Turn(Part.Torso, 6f).Turn(Part.Head, -12f), Ease.Out),
            (0.15f, new Pose().Turn(Part.Torso, -3f).Turn(Part.Head, 14f), Ease.InOut),
            (0.3f, new Pose().Turn(Part.Head, -8f), Ease.InOut),
            (0.5f, Pose.Rest, null))
        .Done();

    /// <summary>A rigid twitch with a cold flicker.</summary>
    public static Clip Shocked(HumanoidBody body)
    {
        // Scales the jerk around a tensed pose: the front arm is turned by 18 degrees for s = 1,
        // 10 for -1, 16.4 for 0.6 and 11.6 for -0.6.
        Pose Twitch(float s) => new Pose().Hip(0.012f * s, 0.01f).Turn(Part.Torso, 2.5f * s).Turn(Part.Head, -4f * s)
            .Turn(Part.ArmFront, 14f + 4f * s).Turn(Part.ArmBack, -10f - 4f * s).Turn(Part.ForearmFront, 20f).Turn(Part.ForearmBack, 20f);
        var clip = Poser.Sequence(body, 0.32f, true, (0f, Twitch(1f), Ease.Hold), (0.08f, Twitch(-1f), Ease.Hold), (0.16f, Twitch(0.6f), Ease.Hold),
            (0.24f, Twitch(-0.6f), Ease.Hold), (0.32f, Twitch(1f), null));
        // The colour keys sit at the same five times as the poses, so the flicker steps with the
        // twitches; white at both ends keeps the loop seamless.
        foreach (var slot in new[] { Part.Torso, Part.Head })
        {
            clip.Color(slot, 0f, "#ffffffff", Ease.Hold).Color(slot, 0.08f, "#c9dcffff", Ease.Hold).Color(slot, 0.16f, "#ffffffff", Ease.Hold)
                .Color(slot, 0.24f, "#c9dcffff", Ease.Hold).Color(slot, 0.32f, "#ffffffff");
        }
        return clip;
    }

    /// <summary>Thrown back by a blow and catching the balance; the unit's own mover carries it, the body only reels.</summary>
    public static Clip KnockedBack(HumanoidBody body, bool done) => Finish(Poser.Sequence(body, 0.5f, false,
        (0f, Pose.Rest, Ease.Snap),
        (0.1f, new Pose().Root(-0.12f, 0.06f, 14f).Turn(Part.Torso, 14f).Turn(Part.Head, 16f).Turn(Part.ArmFront, 40f).Turn(Part.ArmBack, 50f)
            .At(Part.LegFront, 30f).At(Part.ShinFront, -20f), Ease.Out),
        (0.3f, new Pose().Root(-0.08f, 0f, 4f).Turn(Part.Torso, 6f).Turn(Part.ArmFront, 15f).Turn(Part.ArmBack, 20f).At(Part.LegBack, -30f), Ease.InOut),
        (0.5f, Pose.Rest, null)), done);

    public static Clip KnockedDown(HumanoidBody body) => Poser.Sequence(body, 0.6f, false,
            (0f, Pose.Rest, Ease.Out),
            (0.12f, new Pose().Root(-0.04f, 0.04f, 18f).At(Part.ArmFront, 120f).At(Part.ArmBack, 140f).Turn(Part.Head, 15f).At(Part.LegFront, 35f), Ease.In),
            (0.42f, Stances.OnBack().Root(Stances.LieShift - 0.1f, 0.22f, 90f).At(Part.LegFront, 40f).At(Part.LegBack, 25f), Ease.Overshoot),
            (0.6f, Stances.OnBack(), null))
        .Done();

    public static Clip Downed(HumanoidBody body)
    {
        var calm = Stances.OnBack();
        var breath = Stances.OnBack().Turn(Part.Torso, 3f).Turn(Part.Head, 6f).At(Part.ArmFront, 140f);
        return Poser.Sequence(body, 1.4f, true, (0f, calm, Ease.InOut), (0.7f, breath, Ease.InOut), (1.4f, calm, null));
    }

    public static Clip GetUp(HumanoidBody body) => Poser.Sequence(body, 0.8f, false,
            (0f, Stances.OnBack(), Ease.InOut),
            (0.3f, Stances.Sit(), Ease.InOut),
            (0.55f, Stances.Crouch(0.25f), Ease.Out),
            (0.8f, Pose.Rest, null))
        .Done();

    /// <summary>The parasite takes hold: hands to the head, a convulsion ("attack" marks the mind lost), then a dazed stand.</summary>
    public static Clip Possessed(HumanoidBody body) => Poser.Sequence(body, 1.3f, false,
            (0f, Pose.Rest, Ease.Out),
            (0.2f, new Pose().Turn(Part.Head, -25f).Turn(Part.Torso, 8f).At(Part.ArmFront, 150f).At(Part.ForearmFront, 120f)
                .At(Part.ArmBack, 160f).At(Part.ForearmBack, 110f).Hip(0f, -0.06f), Ease.InOut),
            (0.55f, new Pose().Turn(Part.Head, 22f).Turn(Part.Torso, -20f).At(Part.ArmFront, 70f).At(Part.ArmBack, 85f).Hip(0f, -0.1f)
                .At(Part.ShinFront, -20f).At(Part.ShinBack, -25f), Ease.Snap),
            (0.8f, new Pose().Turn(Part.Torso, 10f).Turn(Part.Head, -12f).At(Part.ArmFront, 20f).At(Part.ArmBack, 25f), Ease.InOut),
            (1.1f, new Pose().Turn(Part.Head, -10f).Turn(Part.Torso, -4f), Ease.InOut),
            (1.3f, Pose.Rest, null))
        .Event(0.55f, "attack").Done();

    /// <summary>Knees give, the body topples back and lies still; nothing waits on it.</summary>
    public static Clip FallBack(HumanoidBody body, float duration = 1f) => Poser.Sequence(body, duration, false,
        (0f, Pose.Rest, Ease.InOut),
        (duration * 0.25f, new Pose().Hip(0f, -0.16f).Turn(Part.Torso, -18f).Turn(Part.Head, -18f).At(Part.ShinFront, -40f).At(Part.ShinBack, -45f)
            .At(Part.LegFront, 30f).At(Part.ArmFront, 20f), Ease.In),
        (duration * 0.6f, new Pose().Root(Stances.LieShift * 0.6f, 0.14f, 60f).At(Part.ArmFront, 100f).At(Part.ArmBack, 120f).At(Part.LegFront, 30f), Ease.In),
        (duration * 0.8f, Stances.OnBack().Root(Stances.LieShift - 0.05f, 0.24f, 88f), Ease.Out),
        (duration, Stances.OnBack(), null));

    /// <summary>Toppling forward onto the face.</summary>
    public static Clip FallForward(HumanoidBody body, float duration = 1f) => Poser.Sequence(body, duration, false,
        (0f, Pose.Rest, Ease.InOut),
        (duration * 0.2f, new Pose().Turn(Part.Torso, 12f).Turn(Part.Head, 20f).Root(-0.05f, 0f, 6f), Ease.InOut),
        (duration * 0.45f, new Pose().Hip(0f, -0.2f).Turn(Part.Torso, -20f).At(Part.ShinFront, -60f).At(Part.ShinBack, -50f).At(Part.LegFront, 50f), Ease.In),
        (duration * 0.75f, Stances.OnFace().Root(0.05f - Stances.LieShift, 0.24f, -88f), Ease.Out),
        (duration, Stances.OnFace(), null));

    /// <summary>Smashed: flung back and crumpled, darkened.</summary>
    public static Clip Smashed(HumanoidBody body)
    {
        // The last pose is moved 0.6 back from LieShift and squashed, so it does not match the
        // plain lying pose that GetUp starts from. No done event is added.
        var clip = Poser.Sequence(body, 0.9f, false,
            (0f, Pose.Rest, Ease.Snap),
            (0.12f, new Pose().Root(-0.3f, 0.3f, 40f).Squash(1.1f, 0.85f).Turn(Part.Head, 30f).At(Part.ArmFront, 130f).At(Part.ArmBack, 160f), Ease.In),
            (0.45f, Stances.OnBack().Root(Stances.LieShift - 0.55f, 0.16f, 92f).Squash(1.15f, 0.8f), Ease.Out),
            (0.9f, Stances.OnBack().Root(Stances.LieShift - 0.6f, 0.16f, 88f).Squash(1.1f, 0.8f), null));
        return Tint(clip, body, (0f, "#ffffffff"), (0.12f, "#ff9a9aff"), (0.9f, "#8a6a6aff"));
    }

    /// <summary>
    /// The infection takes the fallen body: twitches, a last arch, "dead" where the zombie rises, then the body fades;
    /// "done" lets the body be removed.
    /// </summary>
    public static Clip Turning(HumanoidBody body)
    {
        var lying = Stances.OnBack();
        // The twitches at 0.3 and 0.8 and the arch at 1.05 each leave the lying pose; from 1.4 to
        // 2 the body lies still while it fades.
        var clip = Poser.Sequence(body, 2f, false,
            (0f, lying, Ease.Hold),
            (0.3f, Stances.OnBack().Turn(Part.Torso, 8f).At(Part.ArmFront, 100f), Ease.Snap),
            (0.5f, lying.Copy(), Ease.Hold),
            (0.8f, Stances.OnBack().Turn(Part.Head, 25f).At(Part.LegFront, 30f), Ease.Snap),
            (1.05f, Stances.OnBack().Root(Stances.LieShift, 0.3f, 84f).Turn(Part.Torso, 12f).Turn(Part.Head, 30f), Ease.InOut),
            (1.4f, lying.Copy(), Ease.Out),
            (2f, lying.Copy(), null));
        // Tint changes the clip it is given, so its return value can be ignored. The green holds
        // from 1 to 1.35, then alpha falls to 0 at 1.8, which leaves the body invisible for the
        // last 0.2 seconds before done.
        Tint(clip, body, (0f, "#ffffffff"), (1f, Tone.Alpha("#c8f0b0", 1f)), (1.35f, Tone.Alpha("#c8f0b0", 1f)), (1.8f, Tone.Alpha("#c8f0b0", 0f)));
        // The dead event comes at 1.4, just after the fade begins at 1.35, so the zombie can take
        // over while the body is still visible.
        return clip.Event(1.4f, "dead").Done();
    }

    /// <summary>Colours every slot of the body over time (slot colours multiply the shapes').</summary>
    public static Clip Tint(Clip clip, HumanoidBody body, params (float Time, string Color)[] keys)
    {
        // Goes through the rig's own slots, including those that show nothing in the setup pose.
        // Keys are appended, so a slot coloured earlier in the same clip keeps its old keys as
        // well.
        foreach (var slot in body.Rig.Slots)
        {
            for (var i = 0; i < keys.Length; i++)
            {
                // The last key has no ease because nothing follows it: three keys get InOut, InOut
                // and null.
                clip.Color(slot.Name, keys[i].Time, keys[i].Color, i < keys.Length - 1 ? Ease.InOut : null);
            }
        }
        return clip;
    }

    /// <summary>
    /// Lets the caller of KnockedBack choose: with false the clip has no done event, so nothing
    /// should wait for one.
    /// </summary>
    private static Clip Finish(Clip clip, bool done) => done ? clip.Done() : clip;
}
