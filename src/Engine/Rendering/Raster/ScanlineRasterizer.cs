/*
 * Turns the contours of a ContourSet into rows of coverage values between 0 and 1 and hands each
 * row to a callback. Fill first has BuildEdges turn the contours into downward edges with bounds,
 * then sweeps sample rows from top to bottom, keeping the edges that span the current one.
 * AddCrossing orders their intersections by x, the fill rule picks the inside intervals, and
 * Accumulate adds those to per-pixel tallies. The buffers are fields reused between calls, so one
 * instance can run only one Fill at a time.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastBasement.Engine.Rendering.Raster;

/// <summary>
/// Pixel coverage of closed contours by 4×4 supersampling: four sample rows per pixel row, and the crossings of
/// each row counted at four sample columns per pixel. Sample points sit at the centres of the sixteen cells, so a
/// square on pixel borders covers its pixels exactly.
/// Its loops are compiled fully optimised from the first call: icons are baked at start-up, before tiering would.
/// </summary>
internal sealed class ScanlineRasterizer
{
    private const int Samples = 4;
    private const float SampleArea = 1f / (Samples * Samples);

    /// <summary>
    /// Scratch buffers that grow on demand and never shrink. _counts and _runs must be all zero
    /// between pixel rows, because Accumulate only adds to them.
    /// </summary>
    private Edge[] _edges = new Edge[64];
    private int[] _active = new int[64];
    private Crossing[] _crossings = new Crossing[64];
    private int[] _counts = new int[64];

    // Whole pixels inside a span are counted once per sample row as a run (+1 where it starts, -1 after it ends)
    // and summed across the row at the end, so wide shapes cost per span, not per pixel.
    private int[] _runs = new int[65];
    private float[] _coverage = new float[64];

    /// <summary>
    /// Clips to width by height and calls row only for pixel rows where a sample was hit. The span
    /// it passes is overwritten by the next row, so the callback must use it before returning.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(ContourSet contours, FillRule rule, int width, int height, CoverageRow row)
    {
        var edgeCount = BuildEdges(contours, out var min, out var max);
        if (edgeCount == 0)
        {
            return;
        }
        var top = Math.Max(0, (int)MathF.Floor(min.Y));
        var bottom = Math.Min(height - 1, (int)MathF.Floor(max.Y));
        var left = Math.Max(0, (int)MathF.Floor(min.X));
        var right = Math.Min(width - 1, (int)MathF.Floor(max.X));
        if (top > bottom || left > right)
        {
            return;
        }
        var span = right - left + 1;
        EnsureRow(span);
        // Sorting by top lets next move only forward: once an edge starts below the sample row, so
        // do all later ones.
        _edges.AsSpan(0, edgeCount).Sort(static (a, b) => a.Top.CompareTo(b.Top));
        var next = 0;
        var activeCount = 0;
        var sampleLeft = left * Samples;
        var sampleRight = (right + 1) * Samples;
        for (var y = top; y <= bottom; y++)
        {
            // A touchedMax of -1 marks a row without samples, such as the extra bottom row when a
            // shape ends exactly on a pixel border.
            var touchedMin = int.MaxValue;
            var touchedMax = -1;
            for (var s = 0; s < Samples; s++)
            {
                var sy = y + (s + 0.5f) / Samples;
                while (next < edgeCount && _edges[next].Top <= sy)
                {
                    if (_active.Length == activeCount)
                    {
                        Array.Resize(ref _active, activeCount * 2);
                    }
                    _active[activeCount++] = next++;
                }
                var crossingCount = 0;
                var kept = 0;
                for (var i = 0; i < activeCount; i++)
                {
                    ref readonly var edge = ref _edges[_active[i]];
                    // An edge covers its top but not its bottom, so a vertex shared by two stacked
                    // edges yields one crossing, not two.
                    if (edge.Bottom <= sy)
                    {
                        continue;
                    }
                    // Compacts the active list in place; kept never passes i, so no unread entry
                    // is overwritten.
                    _active[kept++] = _active[i];
                    AddCrossing(ref crossingCount, edge.X + (sy - edge.Top) * edge.Slope, edge.Direction);
                }
                activeCount = kept;
                var winding = 0;
                for (var i = 0; i + 1 < crossingCount; i++)
                {
                    winding += _crossings[i].Direction;
                    // Even-odd is inside after an odd number of crossings; non-zero while the
                    // directions passed so far do not cancel out.
                    var inside = rule == FillRule.NonZero ? winding != 0 : ((i + 1) & 1) == 1;
                    if (!inside)
                    {
                        continue;
                    }
                    // Finds the first sample centre at or right of the crossing: x = 1.3 gives
                    // ceil(5.2 - 0.5) = 5, whose centre is 1.375. The end is exclusive by the same
                    // rounding, so touching spans never share a sample.
                    var from = Math.Max(sampleLeft, (int)MathF.Ceiling(_crossings[i].X * Samples - 0.5f));
                    var to = Math.Min(sampleRight, (int)MathF.Ceiling(_crossings[i + 1].X * Samples - 0.5f));
                    if (from >= to)
                    {
                        continue;
                    }
                    Accumulate(from - sampleLeft, to - sampleLeft);
                    touchedMin = Math.Min(touchedMin, (from - sampleLeft) / Samples);
                    touchedMax = Math.Max(touchedMax, (to - 1 - sampleLeft) / Samples);
                }
            }
            if (touchedMax < 0)
            {
                continue;
            }
            var full = 0;
            for (var x = touchedMin; x <= touchedMax; x++)
            {
                full += _runs[x];
                // Each run stands for four samples, so a pixel inside on all four sample rows gets
                // 4 * 4 / 16 = 1.
                _coverage[x] = (_counts[x] + full * Samples) * SampleArea;
                _counts[x] = 0;
                _runs[x] = 0;
            }
            _runs[touchedMax + 1] = 0;
            row(y, left + touchedMin, _coverage.AsSpan(touchedMin, touchedMax - touchedMin + 1));
        }
    }

    /// <summary>
    /// Takes a non-empty half-open sample range relative to the left bound. For 2 to 13, pixel 0
    /// gets 2, pixels 1 and 2 become a run, and pixel 3 gets 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Accumulate(int from, int to)
    {
        var first = from / Samples;
        var last = (to - 1) / Samples;
        if (first == last)
        {
            _counts[first] += to - from;
            return;
        }
        _counts[first] += Samples - (from - first * Samples);
        if (last > first + 1)
        {
            _runs[first + 1]++;
            _runs[last]--;
        }
        _counts[last] += to - last * Samples;
    }

    /// <summary>
    /// Inserts from the right, keeping _crossings sorted by x; equal values stay in arrival order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddCrossing(ref int count, float x, int direction)
    {
        if (_crossings.Length == count)
        {
            Array.Resize(ref _crossings, count * 2);
        }
        var i = count++;
        while (i > 0 && _crossings[i - 1].X > x)
        {
            _crossings[i] = _crossings[i - 1];
            i--;
        }
        _crossings[i] = new Crossing(x, direction);
    }

    /// <summary>
    /// Closes each contour back to its start and skips those under three points. Horizontal edges
    /// never cross a sample row and would divide by zero in the slope, so they only widen the
    /// bounds. With no edges, the bounds may be unusable.
    /// </summary>
    private int BuildEdges(ContourSet contours, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var count = 0;
        var points = contours.Points;
        for (var c = 0; c < contours.Count; c++)
        {
            var (start, end) = contours.Range(c);
            if (end - start < 3)
            {
                continue;
            }
            for (var i = start; i < end; i++)
            {
                var a = points[i];
                var b = points[i + 1 < end ? i + 1 : start];
                if (!float.IsFinite(a.X) || !float.IsFinite(a.Y))
                {
                    continue;
                }
                min = Vector2.Min(min, a);
                max = Vector2.Max(max, a);
                if (a.Y == b.Y || !float.IsFinite(b.X) || !float.IsFinite(b.Y))
                {
                    continue;
                }
                if (_edges.Length == count)
                {
                    Array.Resize(ref _edges, count * 2);
                }
                var (upper, lower, direction) = a.Y < b.Y ? (a, b, 1) : (b, a, -1);
                _edges[count++] = new Edge(upper.Y, lower.Y, upper.X, (lower.X - upper.X) / (lower.Y - upper.Y), direction);
            }
        }
        return count;
    }

    private void EnsureRow(int span)
    {
        if (_counts.Length < span)
        {
            _counts = new int[span];
            // One longer than the row, because Fill clears the slot after the last touched pixel.
            _runs = new int[span + 1];
            _coverage = new float[span];
        }
    }

    private readonly record struct Edge(float Top, float Bottom, float X, float Slope, int Direction);

    private readonly record struct Crossing(float X, int Direction);
}
