/*
 * Assembles the rig of the enemy's base in a fixed order: bones, then slots with their setup
 * shapes, then the two skins, then the animations. Piece registers a shape and a slot under the
 * same name, and the skins later refer to slots by that name. Slots are drawn in the order they
 * are added, so the sequence of Piece calls decides what covers what. The finished Rig goes back
 * to the caller, which can serialise it with ToJson.
 */
using LastBasement.Tools.RigGen.Art;
using LastBasement.Tools.RigGen.Format;
using static LastBasement.Tools.RigGen.Buildings.BuildingParts;

namespace LastBasement.Tools.RigGen.Buildings;

/// <summary>
/// The enemy's base: a ruined building overgrown by the infection, facing left, green light in its broken windows and
/// pulsing growths on its walls. Skin "2" adds cracks, drops the beam and dims the windows.
/// </summary>
internal static class EnemyBase
{
    private const string Ruin = "#4a4258";
    private const string RuinLight = "#6a6078";
    private const string Sick = "#8fd14f";
    private const string Flesh = "#7a8f4e";

    public static Rig Build()
    {
        var rig = new Rig();
        rig.AddBone(new BoneDef(Root, null, 0f, 0f, 0f));
        rig.AddBone(new BoneDef(Body, Root, 0f, 0f, 0f));
        rig.AddBone(new BoneDef(Growth, Body, 1.05f, 0.35f, 0f));
        rig.AddBone(new BoneDef(Pustule, Body, -0.9f, 2.3f, 0f));
        rig.AddBone(new BoneDef(PustuleSmall, Body, 1.2f, 1.2f, 0f));
        rig.AddBone(new BoneDef(Blood, Body, 0f, 1.5f, 0f));
        // The bar hangs on the root, so motion keyed on the body bone does not carry it along;
        // blood is a child of the body and moves with it.
        rig.AddBone(new BoneDef(Bar, Root, 0f, 3.9f, 0f));

        Piece(rig, Body, "ruin_back", Shapes.Polygon(Ruin, (-1.9f, 0.2f), (-0.9f, 0.2f), (0f, 0.2f), (0.9f, 0.2f), (1.9f, 0.2f), (1.9f, 1.5f), (1.9f, 2.9f), (1.3f, 3.4f), (0.7f, 2.9f), (0.1f, 3.5f), (-0.6f, 3.0f), (-1.2f, 3.3f), (-1.9f, 2.7f), (-1.9f, 1.5f)));
        Piece(rig, Body, "ruin_front", Shapes.Box(3.4f, 1.9f, RuinLight, 0.1f, 1.2f, 0.05f));
        Piece(rig, Body, "window_top", Shapes.Box(0.5f, 0.55f, Sick, 0.7f, 2.4f, 0.03f));
        Piece(rig, Body, "window_low", Shapes.Box(0.55f, 0.5f, Sick, 0.05f, 1.35f, 0.03f));
        // The with-expression copies the polygon and replaces only the outline colour; the outline
        // width stays as the polygon was built.
        Piece(rig, Body, "doorway", Shapes.Polygon("#1e1a2a", (-1.45f, 0.2f), (-0.55f, 0.2f), (-0.55f, 1.55f), (-0.8f, 1.75f), (-1.2f, 1.75f), (-1.45f, 1.55f)) with
            { Outline = Tone.Mix(Sick, Tone.Ink, 0.4f) });
        Piece(rig, Body, "beam", Shapes.Box(2.2f, 0.16f, "#5e3b28", 0.2f, 2.95f, 0.03f, -14f));
        // An empty slot reserves the cracks' place in the draw order, above the walls, openings
        // and beam but below the growth and rubble. Only the damaged skin fills it.
        rig.AddSlot(new SlotDef("cracks", Body, null));
        Piece(rig, Growth, Growth, Shapes.Star(Flesh, 0f, 0.15f, (-20f, 0.4f), (10f, 0.42f), (30f, 0.85f), (50f, 0.45f), (75f, 1.3f), (95f, 0.45f), (118f, 1.0f),
            (140f, 0.45f), (165f, 0.7f), (195f, 0.4f), (230f, 0.3f), (270f, 0.3f), (310f, 0.3f)));
        Piece(rig, Body, "rubble", Shapes.Polygon("#3a3446", (-2.1f, 0f), (-1f, 0f), (0f, 0f), (1f, 0f), (2.1f, 0f), (1.8f, 0.35f), (0.8f, 0.45f), (-0.4f, 0.3f), (-1.6f, 0.45f)));
        Piece(rig, Pustule, Pustule, Shapes.Circle(0.28f, Tone.Mix(Flesh, Sick, 0.5f)));
        Piece(rig, PustuleSmall, PustuleSmall, Shapes.Circle(0.18f, Tone.Mix(Flesh, Sick, 0.5f)));

        // Registers the undamaged skin without entries, so it exists in the output and leaves the
        // setup look alone.
        rig.Skin(Normal);
        rig.SkinShows(Damaged, "cracks", rig.Attach("cracks", Shapes.Line(Tone.Ink, 0.05f, (0.2f, 2.1f), (0.45f, 1.75f), (0.3f, 1.4f), (0.6f, 1.0f), (0.5f, 0.6f))));
        rig.SkinShows(Damaged, "beam", null);
        rig.SkinTints(Damaged, "window_top", "#8a9a80ff");
        rig.SkinTints(Damaged, "ruin_front", "#c8c0c8ff");

        rig.Animate("idle", BuildingMotions.Fester());
        rig.Animate("hit", BuildingMotions.Hit(rig, 0.35f, 0.04f, 0f));
        rig.Animate("hit_1", BuildingMotions.Hit(rig, 0.35f, 0.04f, 0f));
        rig.Animate("hit_2", BuildingMotions.Hit(rig, 0.6f, 0.09f, 2.5f));
        return rig;
    }
}
