/*
 * Builds colliders for the physics tests in one expression, with position and rotation in degrees
 * already set. The shape methods create the collider and pass it through Posed, which returns it
 * with its concrete type; Ell goes through Polygon. Nothing is added to a world here.
 */
using System.Numerics;
using LastBasement.Engine.Physics;

namespace LastBasement.Engine.Tests.Physics;

/// <summary>Short builders for posed colliders.</summary>
internal static class Make
{
    public static BoxCollider2D Box(float x, float y, float width, float height, float rotation = 0f) =>
        Posed(new BoxCollider2D { Size = new Vector2(width, height) }, x, y, rotation);

    public static CircleCollider2D Circle(float x, float y, float radius) =>
        Posed(new CircleCollider2D { Radius = radius }, x, y, 0f);

    public static CapsuleCollider2D Capsule(float x, float y, float width, float height,
        CapsuleDirection2D direction = CapsuleDirection2D.Vertical, float rotation = 0f) =>
        Posed(new CapsuleCollider2D { Size = new Vector2(width, height), Direction = direction }, x, y, rotation);

    /// <summary>
    /// Takes corners as a flat list x0, y0, x1, y1 in local space, before the turn and move.
    /// Integer division ignores an unpaired last number: five values give two points.
    /// </summary>
    public static PolygonCollider2D Polygon(float x, float y, float rotation, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        }
        var polygon = new PolygonCollider2D();
        polygon.SetPoints(points);
        return Posed(polygon, x, y, rotation);
    }

    /// <summary>An L: a 4×1 foot along the x axis and a 1×4 upright along the y axis.</summary>
    public static PolygonCollider2D Ell(float x = 0f, float y = 0f) => Polygon(x, y, 0f, 0, 0, 4, 0, 4, 1, 1, 1, 1, 4, 0, 4);

    public static T Named<T>(this T collider, string name) where T : Collider2D
    {
        collider.Owner = name;
        return collider;
    }

    private static T Posed<T>(T collider, float x, float y, float rotation) where T : Collider2D
    {
        // Scale is always one here; a test that needs another must call SetPose again.
        collider.SetPose(new Vector2(x, y), rotation, Vector2.One);
        return collider;
    }
}
