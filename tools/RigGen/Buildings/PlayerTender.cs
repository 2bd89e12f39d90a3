/*
 * Builds the towed flatbed as a Rig in the same steps as the player's base: bones, slots back to
 * front, skins, then AddTrainSet for the animations. Unlike the base it has no bar or blood bones,
 * so code that looks up those anchors cannot expect them on this rig.
 */
using LastBasement.Tools.RigGen.Art;
using LastBasement.Tools.RigGen.Format;
using static LastBasement.Tools.RigGen.Buildings.BuildingParts;

namespace LastBasement.Tools.RigGen.Buildings;

/// <summary>
/// The flatbed the player's base tows behind it: a water tank, a barrel and a crate of supplies, a coupling bar at the
/// front and its own lamp. Skin "2" loses the crate and dents the tank.
/// </summary>
internal static class PlayerTender
{
    private const string Tank = "#4f5e52";
    private const string Rust = "#8a4a32";
    private const string Wood = "#9a7448";

    public static Rig Build()
    {
        var rig = new Rig();
        rig.AddBone(new BoneDef(Root, null, 0f, 0f, 0f));
        rig.AddBone(new BoneDef(Body, Root, 0f, 0f, 0f));
        rig.AddBone(new BoneDef(WheelBack, Body, -1.05f, 0.34f, 0f));
        rig.AddBone(new BoneDef(WheelFront, Body, 1.05f, 0.34f, 0f));
        rig.AddBone(new BoneDef(Lamp, Body, -1.0f, 2.5f, -90f, 0.2f));

        Piece(rig, Lamp, "glow", Shapes.Plain(Shapes.Circle(0.36f, Tone.Alpha("#ffc25a", 0.3f), 0.22f)));
        // Added before the chassis, so the chassis is drawn over the end where the two meet.
        Piece(rig, Body, "coupling", Shapes.Box(0.5f, 0.1f, "#2b2838", 1.7f, 0.62f, 0.03f));
        Piece(rig, WheelBack, WheelBack, Shapes.Gear("#2a2633", 0.36f, 0.3f));
        Piece(rig, WheelFront, WheelFront, Shapes.Gear("#2a2633", 0.36f, 0.3f));
        Piece(rig, Body, "chassis", Shapes.Box(3.0f, 0.36f, "#34394a", 0f, 0.6f, 0.08f));
        Piece(rig, Body, "post", Shapes.Line("#2b2838", 0.07f, (-1.32f, 0.8f), (-1.32f, 2.52f), (-0.98f, 2.52f)));
        Piece(rig, Body, "tank", Shapes.Box(1.5f, 0.95f, Tank, -0.35f, 1.27f, 0.3f));
        // Same centre as the tank but 0.02 taller, so the band reaches just past its edges. As a
        // separate slot it is not touched by the damaged tint on the tank.
        Piece(rig, Body, "tank_band", Shapes.Box(0.12f, 0.97f, Tone.Shade(Tank, 0.25f), -0.35f, 1.27f, 0.02f));
        Piece(rig, Body, "barrel", Shapes.Box(0.5f, 0.72f, Rust, 0.85f, 1.15f, 0.1f));
        Piece(rig, Body, "crate", Shapes.Box(0.62f, 0.5f, Wood, 0.8f, 1.76f, 0.03f, 4f));
        // Starts empty and is filled only by the damaged skin; its place after the tank puts the
        // dent line on top of it.
        rig.AddSlot(new SlotDef("dent", Body, null));
        Piece(rig, Lamp, "lamp", Shapes.Circle(0.11f, "#ffd36b", 0.22f));

        rig.Skin(Normal);
        rig.SkinShows(Damaged, "crate", null);
        rig.SkinShows(Damaged, "dent", rig.Attach("dent", Shapes.Line(Tone.Ink, 0.05f, (-0.8f, 1.6f), (-0.6f, 1.35f), (-0.75f, 1.1f), (-0.5f, 0.9f))));
        rig.SkinTints(Damaged, "tank", "#c8c0b8ff");
        BuildingMotions.AddTrainSet(rig);
        return rig;
    }
}
