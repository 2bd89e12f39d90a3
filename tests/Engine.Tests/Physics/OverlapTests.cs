/*
 * Checks Collider2D.Overlaps for pairs of shapes placed just inside or just outside contact. Pairs
 * names two entries of Shapes and the expected answer, and each pair is asked in both directions,
 * since the result must not depend on which collider is the caller. A second test compares turned
 * boxes with polygons of the same outline over a grid of offsets.
 */
using LastBasement.Engine.Physics;

namespace LastBasement.Engine.Tests.Physics;

public sealed class OverlapTests
{
    /// <summary>
    /// Numbers sit close to the limit. The diamond reaches x = 1.414, so a box whose left side is
    /// at 1.5 misses and one at 1.3 hits. The corner (1, 1) is 1.414 from (2, 2), so radius 1.5
    /// hits and 1.4 misses.
    /// </summary>
    private static readonly Dictionary<string, Func<Collider2D>> Shapes = new()
    {
        ["box"] = () => Make.Box(0, 0, 2, 2),
        ["box touching"] = () => Make.Box(2, 0, 2, 2),
        ["box apart"] = () => Make.Box(2.01f, 0, 2, 2),
        ["diamond"] = () => Make.Box(0, 0, 2, 2, 45),
        ["box 2.5"] = () => Make.Box(2.5f, 0, 2, 2),
        ["box 2.3"] = () => Make.Box(2.3f, 0, 2, 2),
        ["circle near corner"] = () => Make.Circle(2, 2, 1.5f),
        ["circle short of corner"] = () => Make.Circle(2, 2, 1.4f),
        ["circle"] = () => Make.Circle(0, 0, 1),
        ["circle 1.9"] = () => Make.Circle(1.9f, 0, 1),
        ["circle 2.1"] = () => Make.Circle(2.1f, 0, 1),
        ["small circle"] = () => Make.Circle(0.2f, 0.2f, 0.1f),
        ["capsule"] = () => Make.Capsule(0, 0, 1, 3),
        ["capsule laid down"] = () => Make.Capsule(0, 0, 1, 3, CapsuleDirection2D.Vertical, 90),
        ["circle by spine"] = () => Make.Circle(0.9f, 0.9f, 0.5f),
        ["circle past cap"] = () => Make.Circle(1.2f, 1.2f, 0.5f),
        ["box 1.9 small"] = () => Make.Box(1.9f, 0, 1, 1),
        ["wide capsule"] = () => Make.Capsule(0, 0, 4, 1, CapsuleDirection2D.Horizontal),
        ["crossing capsule"] = () => Make.Capsule(0, 0, 4, 1, CapsuleDirection2D.Horizontal, 90),
        ["slanted capsule"] = () => Make.Capsule(3, 2, 4, 1, CapsuleDirection2D.Horizontal, 45),
        ["ell"] = () => Make.Ell(),
        ["box in notch"] = () => Make.Box(2.5f, 2.5f, 1, 1),
        ["box on upright"] = () => Make.Box(1.2f, 2.5f, 1, 1),
        ["capsule in notch"] = () => Make.Capsule(2.5f, 2.5f, 0.8f, 2, CapsuleDirection2D.Vertical, 30),
        ["big triangle"] = () => Make.Polygon(0, 0, 0, -10, -10, 10, -10, 0, 10),
        ["big circle"] = () => Make.Circle(1, 1, 20),
        ["triangle turned"] = () => Make.Polygon(1.5f, 0, 180, 0, 0, 2, 1, 2, -1),
        ["triangle turned away"] = () => Make.Polygon(1.5f, 0, 0, 0, 0, 2, 1, 2, -1),
    };

    /// <summary>
    /// Touching counts as overlap, as the first row shows. The box in the notch lies within the L's
    /// bounds but misses both arms, so testing bounds alone would be wrong. The small circle lies
    /// wholly inside the big triangle, where no edges cross, and must still count.
    /// </summary>
    public static TheoryData<string, string, bool> Pairs => new()
    {
        { "box", "box touching", true },
        { "box", "box apart", false },
        { "diamond", "box 2.5", false },
        { "diamond", "box 2.3", true },
        { "box", "circle near corner", true },
        { "box", "circle short of corner", false },
        { "circle", "circle 1.9", true },
        { "circle", "circle 2.1", false },
        { "capsule", "circle by spine", true },
        { "capsule", "circle past cap", false },
        { "capsule", "box 1.9 small", false },
        { "capsule laid down", "box 1.9 small", true },
        { "wide capsule", "crossing capsule", true },
        { "wide capsule", "slanted capsule", false },
        { "ell", "box in notch", false },
        { "ell", "box on upright", true },
        { "ell", "capsule in notch", false },
        { "ell", "diamond", true },
        { "big triangle", "small circle", true },
        { "big circle", "ell", true },
        { "big triangle", "ell", true },
        { "circle", "triangle turned", true },
        { "circle", "triangle turned away", false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Shapes_overlap_exactly_whichever_asks(string first, string second, bool expected)
    {
        var a = Shapes[first]();
        var b = Shapes[second]();

        // For the capsule, the spine runs from (0, -1) to (0, 1) with radius 0.5. The circle at
        // (0.9, 0.9) is 0.9 away, under the radius sum of 1; the one at (1.2, 1.2) is about 1.22
        // from the end.
        Assert.Equal(expected, a.Overlaps(b));
        Assert.Equal(expected, b.Overlaps(a));
    }

    // Boxes turned by quarter turns take a shortcut through their bounds; a polygon of the same corners takes the
    // full test, so the two must agree at every offset, touching edges and corners included.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(180f, 270f)]
    [InlineData(-90f, 90f)]
    public void Quarter_turned_boxes_overlap_as_the_same_polygons_do(float turn, float otherTurn)
    {
        // Unturned, the half sizes add up to 3 on both axes, so 3 touches, -2.999 is just in and
        // 3.0001 just out. With a 90 degree turn of the first box the x sum becomes 4, which the
        // last offset touches.
        var offsets = new[] { -3.5f, -3.25f, -3f, -2.999f, -1.5f, -0.25f, 0f, 0.5f, 1.75f, 2.75f, 3f, 3.0001f, 4f };
        foreach (var dx in offsets)
        {
            foreach (var dy in offsets)
            {
                var box = Make.Box(0.25f, 0.5f, 2f, 4f, turn);
                var other = Make.Box(0.25f + dx, 0.5f + dy, 4f, 2f, otherTurn);
                var polygon = Make.Polygon(0.25f + dx, 0.5f + dy, otherTurn, -2f, -1f, 2f, -1f, 2f, 1f, -2f, 1f);

                // The polygon has the corners of the 4×2 box and the same pose, so its answer
                // serves as the expected value.
                Assert.Equal(box.Overlaps(polygon), box.Overlaps(other));
                Assert.Equal(polygon.Overlaps(box), other.Overlaps(box));
            }
        }
    }
}
