using LastBasement.Tools.RigGen.Format;
using LastBasement.Tools.RigGen.Motion;
using static LastBasement.Tools.RigGen.Buildings.BuildingParts;

namespace LastBasement.Tools.RigGen.Buildings;

/// <summary>The bases' motions: the lamp swaying at rest, the drive, and the shake and flash of a hit.</summary>
internal static class BuildingMotions
{
    public static Clip Idle() => new Clip(2.4f, true)
        .Rotate(Lamp, 0f, -5f, Ease.InOut).Rotate(Lamp, 1.2f, 5f, Ease.InOut).Rotate(Lamp, 2.4f, -5f)
        .Color("glow", 0f, "#ffffffff", Ease.InOut).Color("glow", 1.2f, "#ffffffb0", Ease.InOut).Color("glow", 2.4f, "#ffffffff");

    /// <summary>Rolling: wheels turning, the body rocking on its springs, the lamp swinging back.</summary>
    public static Clip Drive()
    {
        var clip = new Clip(0.6f, true)
            .Translate(Body, 0f, 0f, 0f, Ease.InOut).Translate(Body, 0.15f, 0f, 0.035f, Ease.InOut).Translate(Body, 0.3f, 0f, 0f, Ease.InOut)
            .Translate(Body, 0.45f, 0f, 0.03f, Ease.InOut).Translate(Body, 0.6f, 0f, 0f)
            .Rotate(Body, 0f, 0.6f, Ease.InOut).Rotate(Body, 0.3f, -0.6f, Ease.InOut).Rotate(Body, 0.6f, 0.6f)
            .Rotate(Lamp, 0f, 14f, Ease.InOut).Rotate(Lamp, 0.3f, 20f, Ease.InOut).Rotate(Lamp, 0.6f, 14f);
        foreach (var wheel in new[] { WheelBack, WheelFront })
        {
            // One tooth step per loop, so the loop joins seamlessly.
            clip.Rotate(wheel, 0f, 0f).Rotate(wheel, 0.6f, -45f);
        }
        return clip;
    }

    /// <summary>What every car of the player's base plays: rest, drive and the two hit looks.</summary>
    public static void AddTrainSet(Rig rig)
    {
        rig.Animate("idle", Idle());
        rig.Animate("run", Drive());
        rig.Animate("hit_1", Hit(rig, 0.35f, 0.04f, 0f));
        rig.Animate("hit_2", Hit(rig, 0.6f, 0.09f, 2.5f));
        rig.Animate("hit", Hit(rig, 0.35f, 0.04f, 0f));
    }

    /// <summary>A jolt and a red flash over every slot; <paramref name="tilt"/> rocks the whole building on a heavy hit.</summary>
    public static Clip Hit(Rig rig, float duration, float shake, float tilt)
    {
        var clip = new Clip(duration, false)
            .Translate(Body, 0f, 0f, 0f, Ease.Out).Translate(Body, duration * 0.15f, -shake, 0f, Ease.InOut).Translate(Body, duration * 0.35f, shake * 0.6f, 0f, Ease.InOut)
            .Translate(Body, duration * 0.6f, -shake * 0.3f, 0f, Ease.InOut).Translate(Body, duration, 0f, 0f)
            .Rotate(Body, 0f, 0f, Ease.Out).Rotate(Body, duration * 0.2f, tilt, Ease.InOut).Rotate(Body, duration, 0f);
        foreach (var slot in rig.Slots)
        {
            clip.Color(slot.Name, 0f, "#ffffffff", Ease.Out).Color(slot.Name, duration * 0.12f, "#ff9090ff", Ease.InOut).Color(slot.Name, duration, "#ffffffff");
        }
        return clip;
    }
}
