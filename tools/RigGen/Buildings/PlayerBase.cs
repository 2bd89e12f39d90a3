/*
 * Builds the player's base as one Rig: a bone tree under the root, coloured shapes hung on it back
 * to front, a damaged skin that overrides some slots, and the animation set shared with the
 * tender. Shapes on the body bone use rig coordinates directly, because root and body both sit at
 * the origin; wheel and lamp shapes are relative to their own bones.
 */
using LastBasement.Tools.RigGen.Art;
using LastBasement.Tools.RigGen.Format;
using static LastBasement.Tools.RigGen.Buildings.BuildingParts;

namespace LastBasement.Tools.RigGen.Buildings;

/// <summary>
/// The player's base: a fortified cellar entrance built onto a flatbed, facing right. Sandbags and a steel door at the
/// front, a lamp on a post at the back. Skin "2" is the battered look: cracked walls, a boarded window, sandbags blown off.
/// </summary>
internal static class PlayerBase
{
    private const string Brick = "#7a4a3a";
    private const string Steel = "#5a6273";
    private const string Roof = "#3b3350";
    private const string Sand = "#b59b6a";
    private const string LampLight = "#ffd36b";

    public static Rig Build()
    {
        var rig = new Rig();
        rig.AddBone(new BoneDef(Root, null, 0f, 0f, 0f));
        rig.AddBone(new BoneDef(Body, Root, 0f, 0f, 0f));
        rig.AddBone(new BoneDef(WheelBack, Body, -1.35f, 0.34f, 0f));
        rig.AddBone(new BoneDef(WheelFront, Body, 1.35f, 0.34f, 0f));
        // Turned by -90 degrees, the bone's own x axis points down from the end of the post, so
        // glow and lamp hang below it and turn about that point.
        rig.AddBone(new BoneDef(Lamp, Body, -1.42f, 3.2f, -90f, 0.25f));
        rig.AddBone(new BoneDef(Blood, Body, 0f, 1.4f, 0f));
        rig.AddBone(new BoneDef(Bar, Root, 0f, 3.6f, 0f));

        // This slot is added first, so the glow lies behind everything else; the lamp comes last
        // and lies on top.
        Piece(rig, Lamp, "glow", Shapes.Plain(Shapes.Circle(0.42f, Tone.Alpha("#ffc25a", 0.3f), 0.27f)));
        Piece(rig, WheelBack, WheelBack, Shapes.Gear("#2a2633", 0.36f, 0.3f));
        Piece(rig, WheelFront, WheelFront, Shapes.Gear("#2a2633", 0.36f, 0.3f));
        Piece(rig, Body, "chassis", Shapes.Box(4.2f, 0.36f, "#34394a", 0f, 0.6f, 0.08f));
        Piece(rig, Body, "wall", Shapes.Box(3.2f, 1.6f, Brick, -0.1f, 1.5f, 0.06f));
        Piece(rig, Body, "roof", Shapes.Polygon(Roof, (-1.9f, 2.25f), (1.75f, 2.25f), (1.45f, 2.8f), (-1.6f, 2.8f)));
        Piece(rig, Body, "post", Shapes.Line("#2b2838", 0.07f, (-1.74f, 2.7f), (-1.74f, 3.22f), (-1.38f, 3.22f)));
        Piece(rig, Body, "window", Shapes.Box(0.55f, 0.42f, "#ffcf70", -0.8f, 1.65f, 0.04f));
        Piece(rig, Body, "door", Shapes.Box(0.9f, 1.25f, Steel, 0.75f, 1.33f, 0.06f));
        Piece(rig, Body, "plank", Shapes.Box(1.05f, 0.12f, "#8a5a3b", 0.75f, 1.35f, 0.02f, 28f));
        rig.AddSlot(new SlotDef("cracks", Body, null));
        Piece(rig, Body, "sandbags", Shapes.Box(1.5f, 0.38f, Sand, 1.55f, 0.97f, 0.18f));
        Piece(rig, Body, "sandbags_top", Shapes.Box(1.0f, 0.32f, Tone.Shade(Sand, 0.08f), 1.65f, 1.3f, 0.15f));
        Piece(rig, Lamp, "lamp", Shapes.Circle(0.13f, LampLight, 0.27f));

        rig.Skin(Normal);
        rig.SkinShows(Damaged, "cracks", rig.Attach("cracks", Shapes.Line(Tone.Ink, 0.05f, (-1.3f, 2.1f), (-1.05f, 1.8f), (-1.2f, 1.5f), (-0.9f, 1.15f), (-1.0f, 0.9f))));
        // Swaps the shape in the existing window slot. The attachment window_boarded has no slot
        // of its own, so the window keeps its place in the draw order.
        rig.SkinShows(Damaged, "window", rig.Attach("window_boarded", Shapes.Box(0.6f, 0.16f, "#6e4a30", -0.8f, 1.65f, 0.02f, -12f)));
        rig.SkinShows(Damaged, "sandbags_top", null);
        // A tint alone leaves the attachment unset in the skin entry, so the slot still shows its
        // setup shape.
        rig.SkinTints(Damaged, "door", "#c8b8b0ff");
        rig.SkinTints(Damaged, "wall", "#d8c0b8ff");

        BuildingMotions.AddTrainSet(rig);
        return rig;
    }
}
