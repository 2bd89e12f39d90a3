/*
 * Tags a raster shape so the flattener can choose its outline.
 */
namespace LastBasement.Engine.Rendering.Raster;

public enum RasterShapeKind
{
    Circle,
    RoundedBox,
    Capsule,
    Path,
    Line,
}
