namespace LastBasement.Engine.Rendering.Raster;

/// <summary>Receives the coverage (0..1) of one pixel row, starting at pixel <paramref name="x"/>.</summary>
internal delegate void CoverageRow(int y, int x, ReadOnlySpan<float> coverage);
