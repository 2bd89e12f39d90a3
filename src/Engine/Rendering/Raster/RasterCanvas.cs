/*
 * Rasterises shapes on the CPU into a float pixel buffer that holds premultiplied colours. Each
 * draw turns its shape into contours in the shared contour set, then Paint has the rasterizer
 * report coverage row by row, and BlendRow lays the current paint over the pixels. Mask uses the
 * same coverage to scale pixels instead, and skeletons are drawn as a series of ordinary shapes.
 * Colours return to straight alpha only when pixels are read out. The contours, paint and row
 * buffers are shared between calls, so one canvas cannot serve two draws at once.
 */
using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using LastBasement.Engine.Animation;
using RigShape = LastBasement.Engine.Animation.ShapeKind;

namespace LastBasement.Engine.Rendering.Raster;

/// <summary>
/// An RGBA picture drawn on the CPU: anti-aliased shapes with fills, outlines and gradients, blended over what is
/// already there. Pixels are addressed from the top-left, y down. Procedural icons are baked here and handed to the
/// backend as a <see cref="Texture"/>.
/// </summary>
public sealed class RasterCanvas
{
    /// <summary>
    /// Row-major and premultiplied: pixel (x, y) sits at y * Width + x, with alpha in W.
    /// </summary>
    private readonly Vector4[] _pixels;
    private readonly ContourSet _contours = new();
    private readonly ScanlineRasterizer _rasterizer = new();
    private readonly List<PosedAttachment> _posed = new();
    /// <summary>
    /// Scratch space for one row of gradient colours; a canvas width is the longest run it has to
    /// hold.
    /// </summary>
    private readonly Vector4[] _paintRow;
    /// <summary>
    /// Holds the BlendRow delegate so that Paint does not allocate a new one on every call.
    /// </summary>
    private readonly CoverageRow _blendRow;
    /// <summary>
    /// Set by Paint just before rasterising and read back in BlendRow, since the row callback has
    /// no paint argument.
    /// </summary>
    private RasterPaint _paint = Color.White;

    public RasterCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
        _paintRow = new Vector4[width];
        _blendRow = BlendRow;
    }

    public int Width { get; }

    public int Height { get; }

    public void Clear(Color color)
    {
        Array.Fill(_pixels, RasterPaint.Premultiply(color));
    }

    /// <summary>Paints the whole canvas over what is there, e.g. with a gradient backdrop.</summary>
    public void FillBackground(RasterPaint paint) => Draw(RasterShape.Box(new Vector2(Width, Height) / 2f, new Vector2(Width, Height)), RasterStyle.Filled(paint));

    /// <summary>
    /// Fill comes before outline, so the outline covers the fill's edge. Each pass rebuilds the
    /// shared contours, so a pass must be painted before the next begins. A line has no outline
    /// pass: its stroke is painted with the style's fill, and without a fill it draws nothing.
    /// </summary>
    public void Draw(in RasterShape shape, in RasterStyle style)
    {
        switch (shape.Kind)
        {
            case RasterShapeKind.Circle:
            case RasterShapeKind.RoundedBox:
            case RasterShapeKind.Capsule:
                DrawRound(shape, style);
                break;
            case RasterShapeKind.Path:
                if (style.Fill is { } fill)
                {
                    SetFillContours(shape);
                    Paint(fill, shape.Rule);
                }
                if (style.HasOutline)
                {
                    _contours.Clear();
                    // The points are placed in canvas pixels before stroking, so the width has to
                    // be scaled to pixels as well.
                    var width = style.OutlineWidth * ShapeFlattener.ScaleOf(shape.Transform);
                    foreach (var contour in shape.Contours)
                    {
                        Stroker.Add(_contours, Place(contour, shape.Transform), width, closed: true);
                    }
                    Paint(style.Outline, FillRule.NonZero);
                }
                break;
            case RasterShapeKind.Line:
                if (style.Fill is { } ink)
                {
                    SetFillContours(shape);
                    Paint(ink, FillRule.NonZero);
                }
                break;
        }
    }

    /// <summary>Keeps only what lies inside <paramref name="shape"/> (its soft edge fades the picture out).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mask(in RasterShape shape)
    {
        SetFillContours(shape);
        // Index of the first pixel not yet handled. Everything between two reported runs has zero
        // coverage and is wiped, which relies on runs arriving top to bottom and left to right.
        // With Width 10, a first run at y 1, x 3 of length 4 clears pixels 0 to 12, scales 13 to
        // 16 and leaves this at 17.
        var cleared = 0;
        _rasterizer.Fill(_contours, shape.Kind == RasterShapeKind.Path ? shape.Rule : FillRule.NonZero, Width, Height, (y, x, coverage) =>
        {
            var rowStart = y * Width;
            _pixels.AsSpan(cleared, rowStart + x - cleared).Clear();
            var row = _pixels.AsSpan(rowStart + x, coverage.Length);
            for (var i = 0; i < row.Length; i++)
            {
                row[i] *= coverage[i];
            }
            cleared = rowStart + x + coverage.Length;
        });
        // Wipes what follows the last run, or the entire canvas if the shape covered nothing.
        _pixels.AsSpan(cleared).Clear();
    }

    /// <summary>
    /// Draws a posed skeleton (y up) so that <paramref name="focus"/> (world units; the skeleton's whole bounds when
    /// null) fills as much of <paramref name="target"/> (canvas pixels) as it can, centred, keeping its proportions.
    /// Attachments outside the focus still draw where the canvas has room. False when nothing of it shows.
    /// </summary>
    public bool DrawPosedSkeleton(Skeleton skeleton, RectangleF target, RectangleF? focus = null)
    {
        RectangleF box;
        if (focus is { } chosen)
        {
            box = chosen;
        }
        else if (skeleton.TryGetBounds(out var min, out var max))
        {
            // World y points up, so Top holds the smallest y here; only the centre and the size
            // are used below.
            box = RectangleF.FromLTRB(min.X, min.Y, max.X, max.Y);
        }
        else
        {
            return false;
        }
        // An empty box has no proportions to fit and would make the scale below divide by zero.
        if (box.Width <= 0f || box.Height <= 0f)
        {
            return false;
        }
        // The tighter axis decides: a 2 by 4 box in a 100 by 100 target gets min(50, 25) = 25 and
        // covers 50 by 100 pixels. The transform then moves the box centre to the origin, scales
        // with y negated to turn y-up into y-down, and moves it to the target's centre.
        var scale = MathF.Min(target.Width / box.Width, target.Height / box.Height);
        var fit = Matrix3x2.CreateTranslation(-(box.Left + box.Width / 2f), -(box.Top + box.Height / 2f))
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(target.Left + target.Width / 2f, target.Top + target.Height / 2f);
        DrawSkeleton(skeleton, fit);
        return true;
    }

    /// <summary>Draws every visible attachment of the posed skeleton through <paramref name="worldToCanvas"/>.</summary>
    public void DrawSkeleton(Skeleton skeleton, Matrix3x2 worldToCanvas)
    {
        skeleton.CollectPosedAttachments(_posed);
        var fade = skeleton.FadeAmount;
        foreach (var posed in _posed)
        {
            var attachment = posed.Shape;
            var fill = ToColor(posed.Fill, fade);
            var outline = ToColor(posed.Outline, fade);
            // Matrices apply left to right: attachment to world first, then world to canvas.
            var place = posed.World * worldToCanvas;
            var shape = attachment.Shape switch
            {
                RigShape.Circle => RasterShape.Circle(Vector2.Zero, attachment.Radius),
                RigShape.RoundedBox => RasterShape.RoundedBox(Vector2.Zero, attachment.Size, attachment.CornerRadius),
                RigShape.Capsule => RasterShape.Capsule(Vector2.Zero, attachment.Size),
                RigShape.Polygon => RasterShape.Polygon(attachment.Points),
                _ => RasterShape.Line(attachment.Points, attachment.Thickness),
            };
            // An invisible fill becomes null so that Draw skips the fill pass altogether.
            var style = new RasterStyle(fill.IsVisible ? fill : null, outline, attachment.OutlineWidth);
            Draw(shape.Transformed(place), style);
        }
    }

    /// <summary>The pixel at (x, y), straight (not premultiplied) alpha.</summary>
    public Color GetPixel(int x, int y) => ToStraight(_pixels[y * Width + x]);

    /// <summary>Row-major pixels from the top-left, straight alpha, as textures take them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color[] ToPixels()
    {
        var pixels = new Color[_pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = ToStraight(_pixels[i]);
        }
        return pixels;
    }

    public Texture ToTexture(string name) => Texture.FromPixels(name, Width, Height, ToPixels());

    /// <summary>
    /// The outline is a ring between the shape's edge and the same shape inset by the outline
    /// width. Both contours go into one set, and the even-odd rule leaves the doubly enclosed
    /// inside empty.
    /// </summary>
    private void DrawRound(in RasterShape shape, in RasterStyle style)
    {
        var outlined = style.HasOutline;
        if (style.Fill is { } fill)
        {
            // Under an outline the fill stops halfway into it, so no fill colour bleeds past the outline's outer edge.
            _contours.Clear();
            ShapeFlattener.AddRound(_contours, shape, outlined ? style.OutlineWidth / 2f : 0f);
            Paint(fill, FillRule.NonZero);
        }
        if (outlined)
        {
            _contours.Clear();
            ShapeFlattener.AddRound(_contours, shape, 0f);
            ShapeFlattener.AddRound(_contours, shape, style.OutlineWidth);
            Paint(style.Outline, FillRule.EvenOdd);
        }
    }

    /// <summary>The area a shape covers, as canvas contours.</summary>
    private void SetFillContours(in RasterShape shape)
    {
        _contours.Clear();
        switch (shape.Kind)
        {
            case RasterShapeKind.Path:
                foreach (var contour in shape.Contours)
                {
                    _contours.Begin();
                    foreach (var point in contour)
                    {
                        _contours.Add(Vector2.Transform(point, shape.Transform));
                    }
                }
                break;
            case RasterShapeKind.Line:
                if (shape.Contours.Count > 0)
                {
                    Stroker.Add(_contours, Place(shape.Contours[0], shape.Transform), shape.Thickness * ShapeFlattener.ScaleOf(shape.Transform), closed: false);
                }
                break;
            default:
                ShapeFlattener.AddRound(_contours, shape, 0f);
                break;
        }
    }

    private void Paint(RasterPaint paint, FillRule rule)
    {
        _paint = paint;
        _rasterizer.Fill(_contours, rule, Width, Height, _blendRow);
    }

    /// <summary>
    /// Source-over blending on premultiplied colours: coverage scales the source's colour and alpha
    /// together, and the old pixel keeps the remaining share. An opaque paint at coverage 0.5 gives
    /// half paint and half old pixel. Solid paints skip the per-pixel colour lookup.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlendRow(int y, int x, ReadOnlySpan<float> coverage)
    {
        var row = _pixels.AsSpan(y * Width + x, coverage.Length);
        var paint = _paint;
        if (paint.IsSolid)
        {
            var source = paint.Solid;
            for (var i = 0; i < row.Length; i++)
            {
                if (coverage[i] <= 0f)
                {
                    continue;
                }
                var s = source * coverage[i];
                row[i] = s + row[i] * (1f - s.W);
            }
            return;
        }
        var colours = _paintRow.AsSpan(0, row.Length);
        paint.Row(x, y, colours);
        for (var i = 0; i < row.Length; i++)
        {
            var s = colours[i] * coverage[i];
            row[i] = s + row[i] * (1f - s.W);
        }
    }

    private static Vector2[] Place(Vector2[] points, Matrix3x2 transform)
    {
        var placed = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            placed[i] = Vector2.Transform(points[i], transform);
        }
        return placed;
    }

    /// <summary>
    /// Clamps each channel to 0..1, then lets fade reduce alpha only: alpha 0.8 at fade 0.25
    /// becomes 0.6.
    /// </summary>
    private static Color ToColor(Vector4 rgba, float fade) =>
        Color.FromFloats(Math.Clamp(rgba.X, 0f, 1f), Math.Clamp(rgba.Y, 0f, 1f), Math.Clamp(rgba.Z, 0f, 1f), Math.Clamp(rgba.W, 0f, 1f) * (1f - fade));

    private static Color ToStraight(Vector4 p)
    {
        // Alpha this small is treated as fully transparent, which also keeps the divisions below
        // away from zero.
        if (p.W <= 0.5f / 255f)
        {
            return Color.Transparent;
        }
        var alpha = MathF.Min(p.W, 1f);
        var colour = new Vector4(p.X / alpha, p.Y / alpha, p.Z / alpha, alpha);
        // Adding 0.5 makes the truncating byte casts round to nearest: 0.5 becomes 127.5 + 0.5 =
        // 128, and 1 becomes 255.5, cut to 255.
        var straight = Vector4.Clamp(colour, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new Color((byte)straight.X, (byte)straight.Y, (byte)straight.Z, (byte)straight.W);
    }
}
