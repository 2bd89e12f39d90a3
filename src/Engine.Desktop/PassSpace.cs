using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Desktop;

/// <summary>
/// Maps one pass's coordinates onto reference pixels: the world pass through the camera (y up, world units),
/// the UI pass as it is (y down, pixels).
/// </summary>
internal readonly struct PassSpace
{
    private readonly WorldCamera? _camera;

    private PassSpace(WorldCamera? camera, float unit)
    {
        _camera = camera;
        Unit = unit;
    }

    /// <summary>Reference pixels per unit of the pass.</summary>
    public float Unit { get; }

    public bool IsWorld => _camera is not null;

    public static PassSpace World(WorldCamera camera) => new(camera, camera.PixelsPerUnit);

    public static PassSpace Ui => new(null, 1f);

    public Vector2 ToScreen(Vector2 point) => _camera?.WorldToScreen(point) ?? point;

    /// <summary>An offset from a shape's centre, in pixels on screen.</summary>
    public Vector2 OffsetToScreen(Vector2 offset) =>
        IsWorld ? new Vector2(offset.X * Unit, -offset.Y * Unit) : offset;
}
