namespace LastBasement.Engine.Rendering.Raster;

/// <summary>How a shape is painted: a fill (none when null) and an outline of a width in the shape's own units.</summary>
public readonly record struct RasterStyle(RasterPaint? Fill, Color Outline = default, float OutlineWidth = 0f)
{
    public bool HasOutline => Outline.IsVisible && OutlineWidth > 0f;

    public static RasterStyle Filled(RasterPaint fill) => new(fill);

    public static RasterStyle Outlined(RasterPaint? fill, Color outline, float width) => new(fill, outline, width);

    public static RasterStyle OutlineOnly(Color outline, float width) => new(null, outline, width);
}
