namespace LastBasement.Engine.Rendering.Raster;

/// <summary>Which points a set of contours encloses: any non-zero winding, or an odd number of crossings.</summary>
public enum FillRule
{
    NonZero,
    EvenOdd,
}
