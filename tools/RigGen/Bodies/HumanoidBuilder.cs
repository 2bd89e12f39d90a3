/*
 * Turns a HumanoidLook into a rig plus the rest angles and attachment names its animations need.
 * Build works out the rest angles, lays the bones with AddBones, then adds slots from the far
 * limbs through the body to the near arm, registering each shape as it goes. The same rest table
 * sets the bones and goes into the HumanoidBody, so poses and skeleton agree. Figures that are not
 * infected also get skins, which fill slots made earlier.
 */
using LastBasement.Tools.RigGen.Art;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Bodies;

/// <summary>Builds the bones, slots, attachments and skins of a humanoid from its look.</summary>
internal static class HumanoidBuilder
{
    public const string Normal = "1";
    public const string Injured = "2";

    public static HumanoidBody Build(HumanoidLook look)
    {
        var p = look.Build;
        var c = look.Colors;
        var infected = look.Has(Feature.Infected);
        // A build with any reach counts as a reacher, which only changes the grip for None and
        // Claws; other weapons keep their own grip and still have the reach added below.
        var grip = Grip.For(look.Weapon, p.Reach > 0f);
        var rig = new Rig();
        // AddBones indexes all nine keys, so dropping one throws. For a bare-handed Shambler
        // (reach 70) the front arm rests at 70 + 0 and the back arm at 70 * 0.85 + 0 = 59.5
        // degrees, so the two arms don't cover each other.
        var rest = new Dictionary<string, float>
        {
            [Part.ArmFront] = p.Reach + grip.ArmFront,
            [Part.ForearmFront] = grip.ForearmFront,
            [Part.ArmBack] = p.Reach * 0.85f + grip.ArmBack,
            [Part.ForearmBack] = grip.ForearmBack,
            [Part.Weapon] = grip.Weapon,
            [Part.LegFront] = 6f,
            [Part.LegBack] = -7f,
            [Part.ShinFront] = -4f,
            [Part.ShinBack] = -6f,
        };
        AddBones(rig, look, rest);

        // Far-side parts are 15 to 18 % darker than their near twins, which keeps the two sides
        // apart where they overlap.
        var back = Tone.Shade(c.Jacket, 0.18f);
        var backSkin = Tone.Shade(c.Skin, 0.15f);
        var backPants = Tone.Shade(c.Pants, 0.18f);
        var backBoots = Tone.Shade(c.Boots, 0.15f);
        var sleeve = infected ? Tone.Mix(c.Jacket, c.Skin, 0.35f) : c.Jacket;
        var limb = p.Limb;

        if (look.Has(Feature.Motorbike))
        {
            // Bike slots start empty and stay so until a clip shows them. The wheel shape is
            // registered once though there are two wheel slots.
            rig.AddSlot(new SlotDef(Part.WheelBack, Part.WheelBack, null));
            rig.AddSlot(new SlotDef(Part.WheelFront, Part.WheelFront, null));
            rig.Attach("wheel", BodyArt.Wheel());
        }
        Slot(rig, Part.ArmBack, Part.ArmBack, "arm_back", BodyArt.UpperLimb(p.UpperArm, limb, Tone.Shade(sleeve, 0.18f)));
        Slot(rig, Part.ForearmBack, Part.ForearmBack, "forearm_back", BodyArt.UpperLimb(p.Forearm, limb * 0.9f, backSkin));
        Slot(rig, Part.LegBack, Part.LegBack, "leg_back", BodyArt.UpperLimb(p.Thigh, limb * 1.15f, backPants));
        Slot(rig, Part.ShinBack, Part.ShinBack, "shin_back", BodyArt.Boot(p, backBoots));
        if (look.Has(Feature.Motorbike))
        {
            rig.AddSlot(new SlotDef(Part.Vehicle, Part.Vehicle, null));
            rig.Attach("motorbike", BodyArt.Motorbike(c.Accent));
        }
        if (look.Has(Feature.Tendrils))
        {
            Slot(rig, Part.Extra, Part.Extra, "tendrils", BodyArt.Tendrils(Tone.Mix(c.Skin, "#7a2f4f", 0.45f)));
        }
        if (HairArt.Drape(look.Hair, p.Head, c.Hair) is { } drape)
        {
            Slot(rig, Part.HairBack, Part.Head, "hair_back", drape);
        }
        // Bloated is tested first, so an infected, bloated figure gets the belly and not the torn
        // torso.
        var torso = look.Has(Feature.Bloated) ? BodyArt.Belly(p, c.Jacket) : infected ? BodyArt.TornTorso(p, c.Jacket) : BodyArt.Torso(p, c.Jacket);
        Slot(rig, Part.Torso, Part.Torso, "torso", torso);
        Slot(rig, Part.LegFront, Part.LegFront, "leg_front", BodyArt.UpperLimb(p.Thigh, limb * 1.15f, c.Pants));
        Slot(rig, Part.ShinFront, Part.ShinFront, "shin_front", BodyArt.Boot(p, c.Boots));
        Slot(rig, Part.Head, Part.Head, "head", BodyArt.Head(p, c.Skin));
        Slot(rig, Part.Face, Part.Head, look.Has(Feature.Maw) ? "maw" : "eye", look.Has(Feature.Maw) ? BodyArt.Maw(p) : BodyArt.Eye(p, infected));
        if (HairArt.Cap(look.Hair, p.Head, c.Hair) is { } cap)
        {
            Slot(rig, Part.Hair, Part.Head, "hair", cap);
        }
        if (look.Has(Feature.Hat))
        {
            // Starts empty; the "mu_" skins put the hat in.
            rig.AddSlot(new SlotDef(Part.Accessory, Part.Head, null));
        }

        // Weapons are registered before their slots because the slots name the first one's
        // attachments. The second weapon gets no slot of its own: it is swapped into these, and
        // whether they exist depends on the first weapon alone.
        var first = Weapon(rig, look, look.Weapon);
        var second = Weapon(rig, look, look.SecondWeapon);
        var flash = WeaponArt.For(look.Weapon).Flash is { } f ? rig.Attach("flash", f) : null;
        if (first.Body is not null)
        {
            rig.AddSlot(new SlotDef(Part.Weapon, Part.Weapon, first.Body));
            if (!look.PlainWeapons)
            {
                // For Claws the tip name is null, so this slot exists but starts empty.
                rig.AddSlot(new SlotDef(Part.WeaponTip, Part.Weapon, first.Tip));
            }
        }
        Slot(rig, Part.ArmFront, Part.ArmFront, "arm_front", BodyArt.UpperLimb(p.UpperArm, limb, sleeve));
        Slot(rig, Part.ForearmFront, Part.ForearmFront, "forearm_front", BodyArt.UpperLimb(p.Forearm, limb * 0.9f, c.Skin));
        if (flash is not null)
        {
            // Rides on the weapon bone so the flash follows the aim, and starts empty until a clip
            // shows it.
            rig.AddSlot(new SlotDef(Part.Fx, Part.Weapon, null));
        }

        if (!infected)
        {
            AddSurvivorSkins(rig, look);
        }
        return new HumanoidBody(rig, look, rest) { Flash = flash, FirstWeapon = first, SecondWeapon = second };
    }

    /// <summary>
    /// Relies on the slots Build has already added. Normal replaces nothing, so it shows the setup
    /// attachments, while Injured swaps only torso, face and back upper arm and leaves the rest as
    /// they were.
    /// </summary>
    private static void AddSurvivorSkins(Rig rig, HumanoidLook look)
    {
        var p = look.Build;
        rig.Skin(Normal);
        rig.SkinShows(Injured, Part.Torso, rig.Attach("torso_torn", BodyArt.TornTorso(p, Tone.Shade(look.Colors.Jacket, 0.12f))));
        rig.SkinShows(Injured, Part.Face, rig.Attach("eye_hurt", BodyArt.HurtEye(p)));
        // The same 15 % shade as the back forearm, so the bare arm matches in colour.
        rig.SkinShows(Injured, Part.ArmBack, rig.Attach("arm_back_bare", BodyArt.UpperLimb(p.UpperArm, p.Limb, Tone.Shade(look.Colors.Skin, 0.15f))));
        if (look.Has(Feature.Hat))
        {
            rig.SkinShows("mu_" + Normal, Part.Accessory, rig.Attach("hat", BodyArt.Hat(p, look.Colors.Accent, 0f)));
            rig.SkinShows("mu_" + Injured, Part.Accessory, rig.Attach("hat_worn", BodyArt.Hat(p, Tone.Shade(look.Colors.Accent, 0.3f), 14f)));
        }
    }

    /// <summary>
    /// Registers a weapon's shapes and returns their names, null where there is nothing to show.
    /// Shotgun gives "shotgun" and "shotgun_tip"; with PlainWeapons its barrel alone is registered
    /// as "shotgun". Claws have no tip, so they keep their body either way.
    /// </summary>
    private static (string? Body, string? Tip) Weapon(Rig rig, HumanoidLook look, WeaponKind kind)
    {
        var art = WeaponArt.For(kind);
        if (art.Body is null)
        {
            return (null, null);
        }
        var name = kind.ToString().ToLowerInvariant();
        if (look.PlainWeapons && art.Tip is not null)
        {
            // One slot: the tip alone reads better than the grip alone.
            return (rig.Attach(name, art.Tip), null);
        }
        return (rig.Attach(name, art.Body), art.Tip is null ? null : rig.Attach(name + "_tip", art.Tip));
    }

    /// <summary>
    /// Registers the shape first, since the slot needs its name to show it from the start.
    /// </summary>
    private static void Slot(Rig rig, string slot, string bone, string attachment, Shape shape) =>
        rig.AddSlot(new SlotDef(slot, bone, rig.Attach(attachment, shape)));

    /// <summary>
    /// Adds parents before their children. Angles are relative to the parent bone, and lengths are
    /// unscaled because the root carries Size.
    /// </summary>
    private static void AddBones(Rig rig, HumanoidLook look, IReadOnlyDictionary<string, float> rest)
    {
        var p = look.Build;
        // The boot reaches 0.05 below the ankle, so this height puts the sole of a straight leg at
        // y = 0.
        var hipHeight = p.Thigh + p.Shin + 0.05f;
        // Upright is 90 degrees; a hunch of 18 gives 72, a lean towards +x, the side the figure
        // faces.
        var spine = 90f - p.Hunch;
        // Arms hang straight down at 0: relative to the spine that is -180 + hunch.
        var hang = -180f + p.Hunch;
        var size = p.Size;
        // Facing left mirrors the root, so everything below is written for a figure facing right.
        rig.AddBone(new BoneDef(Part.Root, null, 0f, 0f, 0f) { ScaleX = look.FacingLeft ? -size : size, ScaleY = size });
        if (look.Has(Feature.Motorbike))
        {
            rig.AddBone(new BoneDef(Part.Vehicle, Part.Root, 0f, 0.22f, 0f));
            rig.AddBone(new BoneDef(Part.WheelBack, Part.Vehicle, -0.5f, 0f, 0f));
            rig.AddBone(new BoneDef(Part.WheelFront, Part.Vehicle, 0.5f, 0f, 0f));
        }
        rig.AddBone(new BoneDef(Part.Hip, Part.Root, 0f, hipHeight, 0f));
        rig.AddBone(new BoneDef(Part.Torso, Part.Hip, 0f, 0f, spine, p.Torso));
        // Undoes the spine's angle and then nods the head: with a hunch of 18 it ends at 72 - 72 -
        // 7.2 = -7.2 degrees, slightly downwards.
        rig.AddBone(new BoneDef(Part.Head, Part.Torso, p.Torso + 0.03f, 0f, -spine - p.Hunch * 0.4f, p.Head * 2f));
        rig.AddBone(new BoneDef(Part.Blood, Part.Torso, p.Torso * 0.6f, 0f, 0f));
        if (look.Has(Feature.Tendrils))
        {
            rig.AddBone(new BoneDef(Part.Extra, Part.Torso, p.Torso * 0.7f, p.TorsoWidth * 0.35f, 0f));
        }
        // The hang angle cancels the lean: with hunch 18 and rest 59.5, 72 - 162 + 59.5 = -30.5,
        // which is 59.5 away from straight down.
        rig.AddBone(new BoneDef(Part.ArmBack, Part.Torso, p.Torso * 0.9f, 0.02f, hang + rest[Part.ArmBack], p.UpperArm));
        rig.AddBone(new BoneDef(Part.ForearmBack, Part.ArmBack, p.UpperArm, 0f, rest[Part.ForearmBack], p.Forearm));
        rig.AddBone(new BoneDef(Part.ArmFront, Part.Torso, p.Torso * 0.9f, -0.02f, hang + rest[Part.ArmFront], p.UpperArm));
        rig.AddBone(new BoneDef(Part.ForearmFront, Part.ArmFront, p.UpperArm, 0f, rest[Part.ForearmFront], p.Forearm));
        rig.AddBone(new BoneDef(Part.Weapon, Part.ForearmFront, p.Forearm + p.Limb * 0.2f, 0f, rest[Part.Weapon]));
        // The hip is not rotated, so -90 is straight down here without the correction the arms
        // need.
        rig.AddBone(new BoneDef(Part.LegBack, Part.Hip, -0.03f, 0f, -90f + rest[Part.LegBack], p.Thigh));
        rig.AddBone(new BoneDef(Part.ShinBack, Part.LegBack, p.Thigh, 0f, rest[Part.ShinBack], p.Shin));
        rig.AddBone(new BoneDef(Part.LegFront, Part.Hip, 0.03f, 0f, -90f + rest[Part.LegFront], p.Thigh));
        rig.AddBone(new BoneDef(Part.ShinFront, Part.LegFront, p.Thigh, 0f, rest[Part.ShinFront], p.Shin));
        // Hangs off the root so body motion doesn't move it. For the default build it sits at 0.87
        // + 0.52 + 0.03 + 0.4 + 0.25 = 2.07, ignoring any hunch.
        rig.AddBone(new BoneDef(Part.Bar, Part.Root, 0f, hipHeight + p.Torso + 0.03f + p.Head * 2f + 0.25f, 0f));
    }
}
