using System.Numerics;
using System.Runtime.InteropServices;

namespace LastBasement.Engine.Rendering.Raster;

/// <summary>Closed contours in canvas pixels, kept in one reusable point buffer.</summary>
internal sealed class ContourSet
{
    private readonly List<Vector2> _points = new();
    private readonly List<int> _starts = new();

    public int Count => _starts.Count;

    public ReadOnlySpan<Vector2> Points => CollectionsMarshal.AsSpan(_points);

    public void Clear()
    {
        _points.Clear();
        _starts.Clear();
    }

    public void Begin() => _starts.Add(_points.Count);

    public void Add(Vector2 point) => _points.Add(point);

    /// <summary>The point range of contour <paramref name="index"/>.</summary>
    public (int Start, int End) Range(int index) =>
        (_starts[index], index + 1 < _starts.Count ? _starts[index + 1] : _points.Count);

    /// <summary>Reverses the last contour when its signed area is negative, so unions fill by non-zero winding.</summary>
    public void OrientLast()
    {
        var (start, end) = Range(_starts.Count - 1);
        var area = 0f;
        for (var i = start; i < end; i++)
        {
            var a = _points[i];
            var b = _points[i + 1 < end ? i + 1 : start];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (area < 0f)
        {
            _points.Reverse(start, end - start);
        }
    }
}
