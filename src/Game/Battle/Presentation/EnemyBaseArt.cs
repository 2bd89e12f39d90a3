/*
 * Paints the five sprites of the zombies' base in code, each on its own WorldSketch that ends in
 * ToSprite. EnemyBaseTemplate stacks rubble, ruin and growth at one position, so those three share
 * an origin and their coordinates must keep matching. The heap and the beam have origins of their
 * own and are placed by the template's collapse pieces. Within a painter the order of calls is the
 * order of depth: later shapes cover earlier ones. A shape moved or enlarged must still fit the
 * two corners given to its sketch.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using LastBasement.Game.Core.Art;
using static LastBasement.Game.Battle.Presentation.WorldSketch;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The zombies' base as flat sprites, baked once and shared by every level: a ruined house facing the street, sick
/// green light in its windows and doorway, a fleshy growth climbing its corner, the rubble at its foot, and the heaps
/// and beam it leaves when it falls. Coordinates are world units from the base's foot.
/// </summary>
internal static class EnemyBaseArt
{
    private static readonly Color Ruin = Color.FromHex("#4A4258");
    private static readonly Color RuinLight = Color.FromHex("#6A6078");
    private static readonly Color Brick = Color.FromHex("#7C7290");
    private static readonly Color Hollow = Color.FromHex("#1E1A2A");
    private static readonly Color Wood = Color.FromHex("#6E4630");
    private static readonly Color Stone = Color.FromHex("#3A3446");
    private static readonly Color StoneLight = Color.FromHex("#5A5268");
    private static readonly Color Flesh = Color.FromHex("#7A8F4E");
    private static readonly Color Pus = Color.FromHex("#B9E67A");
    private static readonly Color Sick = ArtPalette.Infected;

    /// <summary>
    /// Each painter runs at the first read of its property, and later reads return the same sprite.
    /// Lazy also keeps an exception thrown by the painter and throws it again at every later read.
    /// </summary>
    private static readonly Lazy<Sprite> RuinSprite = new(PaintRuin);
    private static readonly Lazy<Sprite> GrowthSprite = new(PaintGrowth);
    private static readonly Lazy<Sprite> RubbleSprite = new(PaintRubble);
    private static readonly Lazy<Sprite> HeapSprite = new(PaintHeap);
    private static readonly Lazy<Sprite> BeamSprite = new(PaintBeam);

    public static Sprite Building => RuinSprite.Value;

    public static Sprite Growth => GrowthSprite.Value;

    public static Sprite Rubble => RubbleSprite.Value;

    /// <summary>A pile of broken wall left where the base stood.</summary>
    public static Sprite Heap => HeapSprite.Value;

    /// <summary>The roof beam fallen across the rubble.</summary>
    public static Sprite Beam => BeamSprite.Value;

    private static Sprite PaintRuin()
    {
        // The corners leave a small margin round the outermost points, such as the roof slab's
        // -1.95 and 3.6, for the ink outline.
        var s = new WorldSketch(P(-2f, 0f), P(1.9f, 3.8f));
        // The back wall with its broken gable, and what is left of the roof sliding off it.
        s.InkPolygon(Ruin, P(-1.7f, 0.1f), P(1.6f, 0.1f), P(1.6f, 2.8f), P(1.25f, 3.25f), P(0.85f, 2.95f), P(0.35f, 3.55f), P(-0.15f, 3.1f),
            P(-0.6f, 3.3f), P(-1.05f, 2.9f), P(-1.7f, 2.65f));
        s.InkPolygon(Color.FromHex("#2E2740"), P(-1.95f, 2.55f), P(-1.7f, 2.4f), P(0.15f, 3.35f), P(0.05f, 3.6f));
        Window(s, P(0.8f, 2.45f), 0.5f, 0.5f);
        s.InkPolygon(Hollow, P(-0.85f, 2.1f), P(-0.35f, 2.1f), P(-0.35f, 2.6f), P(-0.85f, 2.6f));
        // Two boards nailed over the dark opening. Each turns about its own centre, so the tilt
        // does not shift it, and at 0.68 wide it overhangs the 0.5 opening by 0.09 on either side
        // before turning.
        s.Ink(RasterShape.Box(P(-0.6f, 2.42f), P(0.68f, 0.12f)).Rotated(-12f, P(-0.6f, 2.42f)), Wood);
        s.Ink(RasterShape.Box(P(-0.6f, 2.22f), P(0.66f, 0.12f)).Rotated(9f, P(-0.6f, 2.22f)), Wood);
        // The ground floor's face, bitten at its top.
        s.InkPolygon(RuinLight, P(-1.55f, 0.1f), P(1.5f, 0.1f), P(1.5f, 1.9f), P(1.1f, 2.08f), P(0.65f, 1.82f), P(0.15f, 2.05f), P(-0.5f, 1.95f),
            P(-1.55f, 2.08f));
        // Loose bricks showing through the face, placed clear of the window and the doorway; the
        // crack drawn later runs across the first one.
        foreach (var (x, y) in new[] { (0.2f, 1.7f), (1.15f, 1.55f), (-0.2f, 0.55f), (1.2f, 0.4f), (0.45f, 0.3f) })
        {
            s.Ink(RasterShape.Box(P(x, y), P(0.3f, 0.14f)), Brick);
        }
        Window(s, P(0.75f, 1.1f), 0.6f, 0.5f);
        // A broken pane: the triangle starts at the top left corner of the window above, 0.75 -
        // 0.3 = 0.45 and 1.1 + 0.25 = 1.35, so it has to move with that window.
        s.InkPolygon(Hollow, P(0.45f, 1.35f), P(0.7f, 1.35f), P(0.55f, 1.12f));
        // The doorway, lit from inside, its slime spilling onto the street.
        s.Glow(P(-0.95f, 0.8f), 1f, Sick.WithAlpha(0x50));
        // The door covers the middle of the glow, leaving a halo on the wall. Its own fill runs
        // from green at the foot to the hollow's dark near the top.
        s.Ink(RasterShape.Polygon([P(-1.35f, 0.1f), P(-0.5f, 0.1f), P(-0.5f, 1.3f), P(-0.7f, 1.55f), P(-1.15f, 1.55f), P(-1.35f, 1.3f)]),
            s.Linear(P(0f, 0.1f), P(0f, 1.5f), Color.FromHex("#4F7A34"), Hollow));
        s.Line(ArtPalette.Ink, 0.05f, P(0.3f, 1.9f), P(0.1f, 1.6f), P(0.25f, 1.35f), P(0.05f, 1.05f));
        s.Line(ArtPalette.Ink, 0.04f, P(1.35f, 0.9f), P(1.2f, 0.7f), P(1.3f, 0.45f));
        // The loose roof beam comes last so that it lies over the wall and the roof slab.
        s.Ink(RasterShape.Box(P(0.25f, 2.95f), P(2.3f, 0.16f)).Rotated(-14f, P(0.25f, 2.95f)), Color.FromHex("#5E3B28"));
        return s.ToSprite("enemy_base_ruin");
    }

    /// <summary>A window glowing sick green from inside, its frame crossed in ink.</summary>
    private static void Window(WorldSketch s, Vector2 centre, float width, float height)
    {
        // The glow goes first and reaches past the pane: a 0.6 wide window gets a radius of 0.78,
        // so light spills onto the wall around it.
        s.Glow(centre, width * 1.3f, Sick.WithAlpha(0x60));
        // A radius of 0.7 widths roughly reaches the corners of the panes used here, for example
        // 0.42 against 0.39 for the 0.6 by 0.5 window, so the colour turns fully sick only at the
        // edge.
        s.Ink(RasterShape.Box(centre, P(width, height)), s.Radial(centre, width * 0.7f, Color.FromHex("#E4FFB0"), Sick));
        s.Line(ArtPalette.Ink, 0.05f, centre - P(width / 2f, 0f), centre + P(width / 2f, 0f));
        s.Line(ArtPalette.Ink, 0.05f, centre - P(0f, height / 2f), centre + P(0f, height / 2f));
    }

    private static Sprite PaintGrowth()
    {
        // Uses the ruin's coordinates, whose left wall stands at x -1.7. The sketch reaches out to
        // -2.3 because the lowest outer blob ends at -2.28.
        var s = new WorldSketch(P(-2.3f, 0f), P(0f, 3.1f));
        s.Blobs(Flesh, (P(-1.7f, 0.45f), 0.45f), (P(-1.9f, 1.05f), 0.35f), (P(-1.65f, 1.6f), 0.32f), (P(-1.8f, 2.15f), 0.26f), (P(-1.5f, 2.55f), 0.2f),
            (P(-1.25f, 0.3f), 0.3f), (P(-2f, 0.3f), 0.28f));
        // The vein follows the chain of blobs upwards, so its points need moving along with them.
        s.Line(Color.FromHex("#56703A"), 0.06f, P(-1.7f, 0.2f), P(-1.85f, 0.9f), P(-1.65f, 1.5f), P(-1.8f, 2.1f), P(-1.5f, 2.6f));
        s.Line(Color.FromHex("#56703A"), 0.05f, P(-1.3f, 0.2f), P(-1.6f, 0.7f));
        foreach (var (x, y, r) in new[] { (-1.55f, 0.55f, 0.16f), (-1.95f, 1.3f, 0.12f), (-1.6f, 1.95f, 0.1f), (-1.2f, 0.35f, 0.1f), (-1.45f, 2.5f, 0.08f) })
        {
            // The bright centre sits 0.3 of the radius up and to the left, which makes each
            // pustule look round.
            s.Ink(RasterShape.Circle(P(x, y), r), s.Radial(P(x - r * 0.3f, y + r * 0.3f), r, Color.FromHex("#F0FFD0"), Pus));
        }
        return s.ToSprite("enemy_base_growth");
    }

    private static Sprite PaintRubble()
    {
        // The fills start at ground level, y 0; the 0.1 below it is room for the outline.
        var s = new WorldSketch(P(-2.1f, -0.1f), P(2f, 0.6f));
        s.InkPolygon(Stone, P(-2f, 0f), P(1.9f, 0f), P(1.7f, 0.3f), P(0.8f, 0.38f), P(-0.2f, 0.25f), P(-1.2f, 0.4f), P(-1.85f, 0.3f));
        // Slime in front of the doorway, reaching 0.2 past it on both sides.
        s.InkPolygon(Sick, P(-1.55f, 0.02f), P(-0.3f, 0.02f), P(-0.45f, 0.14f), P(-1.35f, 0.16f));
        foreach (var (x, y, w) in new[] { (1.3f, 0.25f, 0.34f), (0.45f, 0.22f, 0.26f), (1.75f, 0.12f, 0.22f) })
        {
            // The tilt comes from the stone's own x, so moving a stone also turns it: 1.3 gives 26
            // degrees, 0.45 gives 9.
            s.Ink(RasterShape.RoundedBox(P(x, y), P(w, w * 0.6f), 0.04f).Rotated(x * 20f, P(x, y)), StoneLight);
        }
        return s.ToSprite("enemy_base_rubble");
    }

    private static Sprite PaintHeap()
    {
        // Centred on its own foot. The template's offsets cancel the height of the blast it hangs
        // from, such as 2.6 - 2.6 = 0, which sets the heap on the ground.
        var s = new WorldSketch(P(-1.1f, -0.1f), P(1.1f, 0.9f));
        s.InkPolygon(Stone, P(-1f, 0f), P(1f, 0f), P(0.75f, 0.4f), P(0.3f, 0.75f), P(-0.2f, 0.7f), P(-0.65f, 0.45f));
        foreach (var (x, y, w, turn) in new[] { (-0.5f, 0.25f, 0.36f, 15f), (0.1f, 0.45f, 0.4f, -10f), (0.55f, 0.22f, 0.3f, 30f), (-0.1f, 0.15f, 0.3f, -25f) })
        {
            // The sign of the turn also picks the shade: 15 and 30 give the stone colour, -10 and
            // -25 the wall colour.
            s.Ink(RasterShape.RoundedBox(P(x, y), P(w, w * 0.6f), 0.04f).Rotated(turn, P(x, y)), turn > 0f ? StoneLight : RuinLight);
        }
        s.Ink(RasterShape.Circle(P(0.35f, 0.6f), 0.09f), Pus);
        return s.ToSprite("enemy_base_heap");
    }

    private static Sprite PaintBeam()
    {
        var s = new WorldSketch(P(-1.3f, -0.1f), P(1.3f, 0.8f));
        // Turned by 12 degrees, the 2.3 long beam spans about 0.02 to 0.68 in height, inside the
        // sketch's 0.8; a steeper turn needs a taller sketch.
        s.Ink(RasterShape.Box(P(0f, 0.35f), P(2.3f, 0.18f)).Rotated(12f, P(0f, 0.35f)), Color.FromHex("#5E3B28"));
        // The two lumps of wall are painted after the beam, so it looks half buried in them.
        s.InkPolygon(RuinLight, P(-0.9f, 0f), P(-0.3f, 0f), P(-0.4f, 0.3f), P(-0.8f, 0.32f));
        s.InkPolygon(Ruin, P(0.4f, 0f), P(1.1f, 0f), P(0.95f, 0.25f), P(0.55f, 0.3f));
        return s.ToSprite("enemy_base_beam");
    }
}
