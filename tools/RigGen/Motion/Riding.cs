using LastBasement.Tools.RigGen.Bodies;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Motion;

/// <summary>The motorbike entrance and the gun-then-blade phases of a rider.</summary>
internal static class Riding
{
    private static readonly string[] BikeSlots = [Part.Vehicle, Part.WheelBack, Part.WheelFront];

    /// <summary>Seated on the bike, hands on the bars, the engine shaking everything.</summary>
    public static Clip Ride(HumanoidBody body)
    {
        Pose Seat(float shake) => Seated().Hip(0f, -0.3f + shake);
        var clip = Poser.Sequence(body, 0.3f, true, (0f, Seat(0f), Ease.InOut), (0.15f, Seat(0.015f), Ease.InOut), (0.3f, Seat(0f), null));
        clip.Translate(Part.Vehicle, 0f, 0f, 0f, Ease.InOut).Translate(Part.Vehicle, 0.15f, 0f, 0.015f, Ease.InOut).Translate(Part.Vehicle, 0.3f, 0f, 0f);
        return Wield(Bike(clip, 0f, true), null);
    }

    /// <summary>Leaping off the bike, which skids away and fades, to land gun in hand ("done").</summary>
    public static Clip Dismount(HumanoidBody body)
    {
        var clip = Poser.Sequence(body, 0.8f, false,
            (0f, Seated().Hip(0f, -0.3f), Ease.InOut),
            (0.2f, Seated().Hip(0f, -0.36f).Turn(Part.Torso, -14f), Ease.Anticipate),
            (0.45f, new Pose().Root(0.15f, 0.45f, -12f).At(Part.LegFront, 60f).At(Part.ShinFront, -90f).At(Part.LegBack, 20f).At(Part.ShinBack, -80f)
                .At(Part.ArmFront, 120f).At(Part.ArmBack, 140f), Ease.In),
            (0.62f, Stances.Crouch(0.2f).Root(0.2f, 0f).Squash(1.06f, 0.94f), Ease.Out),
            (0.8f, Gunplay.Aim(body), null));
        clip.Translate(Part.Vehicle, 0f, 0f, 0f, Ease.Out).Translate(Part.Vehicle, 0.6f, -1.2f, 0f);
        foreach (var slot in BikeSlots)
        {
            clip.Color(slot, 0f, "#ffffffff").Color(slot, 0.3f, "#ffffffff", Ease.In).Color(slot, 0.6f, "#ffffff00");
        }
        Bike(clip, 0f, true);
        clip.Show(Part.Weapon, 0f, null).Show(Part.Weapon, 0.45f, body.FirstWeapon.Body);
        return clip.Done();
    }

    /// <summary>The gun is thrown aside and the blade drawn ("done" with the blade ready).</summary>
    public static Clip SwitchWeapon(HumanoidBody body)
    {
        var clip = Poser.Sequence(body, 0.7f, false,
            (0f, Gunplay.Aim(body), Ease.InOut),
            (0.25f, new Pose().At(Part.ArmFront, 140f).At(Part.ForearmFront, 40f).Turn(Part.Head, 10f), Ease.Out),
            (0.45f, new Pose().At(Part.ArmFront, -20f).At(Part.ForearmFront, 30f).Turn(Part.Torso, -6f), Ease.InOut),
            (0.7f, Pose.Rest, null));
        clip.Show(Part.Weapon, 0f, body.FirstWeapon.Body).Show(Part.Weapon, 0.25f, null).Show(Part.Weapon, 0.45f, body.SecondWeapon.Body);
        return clip.Done();
    }

    /// <summary>Puts a weapon in hand for the whole clip (null: empty-handed): the slot's setup shows the first one only.</summary>
    public static Clip Wield(Clip clip, string? weapon) => clip.Show(Part.Weapon, 0f, weapon);

    private static Pose Seated() => new Pose().At(Part.LegFront, 85f).At(Part.ShinFront, -85f).At(Part.LegBack, 75f).At(Part.ShinBack, -80f)
        .At(Part.ArmFront, 70f).At(Part.ForearmFront, 20f).At(Part.ArmBack, 65f).At(Part.ForearmBack, 25f).Turn(Part.Torso, -10f);

    private static Clip Bike(Clip clip, float time, bool shown)
    {
        clip.Show(Part.Vehicle, time, shown ? "motorbike" : null).Show(Part.WheelBack, time, shown ? "wheel" : null).Show(Part.WheelFront, time, shown ? "wheel" : null);
        return clip;
    }
}
