/*
 * Tells which of a ShapeDraw's geometry fields describe the shape.
 */
namespace LastBasement.Engine.Rendering;

public enum ShapeKind
{
    Circle,
    Rectangle,
    RoundedRectangle,
    Capsule,
    Polygon,
    Line,
}
