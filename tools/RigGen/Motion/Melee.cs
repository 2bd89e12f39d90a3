/*
 * Builds one-off melee and throwing clips from a few key poses. The public methods pass poses and
 * times to Poser.Sequence, add the trail or weapon visibility and the events, then close with
 * Done. Poser keys a moving bone at every pose, so a bone left out of one pose returns to rest
 * there. Poses change in place, so a variant of an earlier key starts from Copy. Event times
 * repeat the time of their key and must move with it.
 */
using LastBasement.Tools.RigGen.Bodies;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Motion;

/// <summary>Swings, thrusts and slams: wind-up, the blow (its event), follow-through, recovery.</summary>
internal static class Melee
{
    /// <summary>A normal blow; <paramref name="hit"/> names the event where it lands.</summary>
    public static Clip Strike(HumanoidBody body, WeaponKind weapon, string hit, float duration = 0.7f)
    {
        var blade = Grip.For(weapon, false).Weapon;
        var two = Grip.For(weapon, false).TwoHanded;
        // The head turns back by 0.4 of the torso's turn and the hip drops by 0.4 of its shift:
        // torso -16 gives head +6.4, hipX 0.07 a drop of 0.028. Both comes last because it reads
        // the front arm's angles.
        Pose P(float arm, float fore, float torso, float legF, float hipX) => Both(new Pose().At(Part.ArmFront, arm).At(Part.ForearmFront, fore).At(Part.Weapon, blade)
            .Turn(Part.Torso, torso).Turn(Part.Head, -torso * 0.4f).At(Part.LegFront, legF).Hip(hipX, -Math.Abs(hipX) * 0.4f), two);
        if (weapon == WeaponKind.Rapier)
        {
            // A fencer lunges point first instead of swinging.
            var guard = new Pose().At(Part.ArmFront, 45f).At(Part.ForearmFront, 70f).At(Part.Weapon, 70f).At(Part.ArmBack, -40f).At(Part.ForearmBack, 80f).Turn(Part.Torso, 6f);
            var lunge = new Pose().At(Part.ArmFront, 92f).At(Part.ForearmFront, 0f).At(Part.Weapon, -4f).At(Part.ArmBack, -60f).At(Part.ForearmBack, 40f)
                .Turn(Part.Torso, -10f).At(Part.LegFront, 50f).At(Part.ShinFront, -30f).At(Part.LegBack, -35f).Hip(0.16f, -0.1f);
            // Keying the lunge twice holds the thrust extended from 0.5 to 0.7 of the duration
            // before recovery. This branch returns without a trail.
            return Poser.Sequence(body, duration, false, (0f, Pose.Rest, Ease.InOut), (duration * 0.35f, guard, Ease.Anticipate), (duration * 0.5f, lunge, Ease.Out),
                    (duration * 0.7f, lunge.Copy(), Ease.InOut), (duration, Pose.Rest, null))
                .Event(duration * 0.5f, hit).Done();
        }
        // Times are fractions of the duration, so every phase stretches alike; at 0.7 s the blow
        // lands at 0.336 s.
        var clip = Poser.Sequence(body, duration, false,
            (0f, Pose.Rest, Ease.InOut),
            (duration * 0.32f, P(165f, 40f, 10f, 10f, -0.03f), Ease.Anticipate),
            (duration * 0.48f, P(62f, 8f, -16f, 28f, 0.07f), Ease.Out),
            (duration * 0.68f, P(18f, 20f, -18f, 26f, 0.06f), Ease.InOut),
            (duration, Pose.Rest, null));
        // The trail brackets the hit, from 0.28 s to 0.406 s at the default duration.
        return Swoosh(clip, body, weapon, duration * 0.4f, duration * 0.58f).Event(duration * 0.48f, hit).Done();
    }

    /// <summary>The critical blow: a deep crouch, a hop and a full-body swing.</summary>
    public static Clip Crit(HumanoidBody body, WeaponKind weapon, string hit, float duration = 1f)
    {
        var blade = Grip.For(weapon, false).Weapon;
        var two = Grip.For(weapon, false).TwoHanded;
        // Setting a bone again replaces its angle, so the torso ends at +16, not at Crouch's -18
        // or their sum.
        var wind = Both(Stances.Crouch(0.16f).At(Part.ArmFront, 178f).At(Part.ForearmFront, 45f).At(Part.Weapon, blade).Turn(Part.Torso, 16f).Turn(Part.Head, 8f), two);
        var hop = Both(new Pose().Root(0.1f, 0.22f).At(Part.ArmFront, 185f).At(Part.ForearmFront, 30f).At(Part.Weapon, blade).At(Part.LegFront, 50f).At(Part.ShinFront, -70f)
            .At(Part.LegBack, -10f).At(Part.ShinBack, -60f), two);
        // Root returns the figure to ground height after the hop but further forward; the final
        // Rest brings it back to its starting place.
        var blow = Both(Stances.Crouch(0.2f).Root(0.22f, 0f).Squash(1.06f, 0.94f).At(Part.ArmFront, 40f).At(Part.ForearmFront, 5f).At(Part.Weapon, blade)
            .Turn(Part.Torso, -28f), two);
        // The copy holds the blow's pose and undoes only the squash; without Copy the impact key
        // would lose its squash too.
        var clip = Poser.Sequence(body, duration, false,
            (0f, Pose.Rest, Ease.InOut), (duration * 0.3f, wind, Ease.InOut), (duration * 0.45f, hop, Ease.In), (duration * 0.55f, blow, Ease.Out),
            (duration * 0.75f, blow.Copy().Squash(1f, 1f), Ease.InOut), (duration, Pose.Rest, null));
        return Swoosh(clip, body, weapon, duration * 0.47f, duration * 0.65f).Event(duration * 0.55f, hit).Done();
    }

    /// <summary>A two-handed overhead slam into the ground ("skill" on impact).</summary>
    public static Clip Slam(HumanoidBody body, WeaponKind weapon)
    {
        var blade = Grip.For(weapon, false).Weapon;
        // Passing true makes the back hand follow the front one whatever the weapon's own grip.
        var high = Both(new Pose().Root(0f, 0.12f).At(Part.ArmFront, 182f).At(Part.ForearmFront, 20f).At(Part.Weapon, blade).Turn(Part.Torso, 16f).Turn(Part.Head, 10f)
            .At(Part.LegFront, 20f).At(Part.ShinFront, -30f), true);
        var impact = Both(Stances.Crouch(0.26f).Root(0.25f, 0f).Squash(1.1f, 0.9f).At(Part.ArmFront, 70f).At(Part.ForearmFront, 0f).At(Part.Weapon, blade - 20f)
            .Turn(Part.Torso, -36f), true);
        var clip = Poser.Sequence(body, 1.3f, false,
            (0f, Pose.Rest, Ease.InOut), (0.3f, Stances.Crouch(0.12f).At(Part.ArmFront, 120f).At(Part.ArmBack, 110f), Ease.Out), (0.55f, high, Ease.Anticipate),
            (0.7f, impact, Ease.Out), (1.0f, impact.Copy().Squash(1f, 1f), Ease.InOut), (1.3f, Pose.Rest, null));
        return Swoosh(clip, body, weapon, 0.6f, 0.8f).Event(0.7f, "skill").Done();
    }

    /// <summary>Two throws in a row ("skill_1", "skill_2"); the weapon leaves the hand at each and is drawn again.</summary>
    public static Clip ThrowTwice(HumanoidBody body)
    {
        var wind = new Pose().At(Part.ArmFront, 172f).At(Part.ForearmFront, 50f).Turn(Part.Torso, 12f).At(Part.LegFront, 16f).At(Part.ArmBack, 60f);
        var release = new Pose().At(Part.ArmFront, 70f).At(Part.ForearmFront, 0f).Turn(Part.Torso, -16f).At(Part.LegFront, 28f).Hip(0.05f, -0.04f).At(Part.ArmBack, -30f);
        var clip = Poser.Sequence(body, 1.1f, false,
            (0f, Pose.Rest, Ease.InOut), (0.26f, wind, Ease.Anticipate), (0.38f, release, Ease.Out), (0.56f, wind.Copy(), Ease.Anticipate),
            (0.75f, release.Copy(), Ease.Out), (0.9f, release.Copy().Add(Part.ArmFront, -30f), Ease.InOut), (1.1f, Pose.Rest, null));
        var (weapon, tip) = body.FirstWeapon;
        foreach (var (slot, attachment) in new[] { (Part.Weapon, weapon), (Part.WeaponTip, tip) })
        {
            if (attachment is not null && body.Has(slot))
            {
                // The slot empties exactly at each release and refills at 0.5 s, before the second
                // wind-up peaks at 0.56 s, then at 0.95 s during the recovery.
                clip.Show(slot, 0f, attachment).Show(slot, 0.38f, null).Show(slot, 0.5f, attachment).Show(slot, 0.75f, null).Show(slot, 0.95f, attachment);
            }
        }
        return clip.Event(0.38f, "skill_1").Event(0.75f, "skill_2").Done();
    }

    /// <summary>The swing's trail, when the flash the figure carries belongs to this weapon (a rider's is its gun's muzzle flash).</summary>
    private static Clip Swoosh(Clip clip, HumanoidBody body, WeaponKind weapon, float from, float to) =>
        weapon == body.Look.Weapon ? Gunplay.Flash(clip, body, from, to) : clip;

    /// <summary>A two-handed weapon keeps the back hand on it, just behind the front one.</summary>
    private static Pose Both(Pose pose, bool twoHanded)
    {
        if (!twoHanded || !pose.Angles.TryGetValue(Part.ArmFront, out var arm))
        {
            return pose;
        }
        var fore = pose.Angles.TryGetValue(Part.ForearmFront, out var f) ? f.Value : 0f;
        // Replaces any back arm angles already set: front arm 165 and forearm 40 give 157 and 52.
        // At stores absolute angles, so the front arm must be absolute too, as it is in this
        // class's poses.
        return pose.At(Part.ArmBack, arm.Value - 8f).At(Part.ForearmBack, fore + 12f);
    }
}
