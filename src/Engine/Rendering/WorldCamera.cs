using System.Numerics;

namespace LastBasement.Engine.Rendering;

/// <summary>
/// The 2D camera that maps world units (y up) onto the reference screen (pixels, y down). <see cref="Position"/>
/// is the world point at the screen centre; <see cref="ViewHeight"/> is how many world units the screen's height shows.
/// </summary>
public sealed class WorldCamera
{
    public const float DefaultViewHeight = 10f;
    private const float EdgeSlackPixels = 4f;
    private float _viewHeight = DefaultViewHeight;

    public Vector2 Position { get; set; }

    public float ViewHeight
    {
        get => _viewHeight;
        set => _viewHeight = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The view height must be positive.");
    }

    /// <summary>Magnification against <see cref="DefaultViewHeight"/>: 2 shows half as many units.</summary>
    public float Zoom
    {
        get => DefaultViewHeight / _viewHeight;
        set => ViewHeight = value > 0f ? DefaultViewHeight / value : throw new ArgumentOutOfRangeException(nameof(value), "The zoom must be positive.");
    }

    public float ViewWidth => _viewHeight * ReferenceScreen.Aspect;

    /// <summary>Reference pixels per world unit.</summary>
    public float PixelsPerUnit => ReferenceScreen.Height / _viewHeight;

    /// <summary>
    /// Whether a world box reaches into the view, with a few reference pixels to spare for antialiased edges.
    /// </summary>
    public bool Sees(Vector2 min, Vector2 max)
    {
        var half = new Vector2(ViewWidth, _viewHeight) * 0.5f + new Vector2(EdgeSlackPixels / PixelsPerUnit);
        return !(max.X < Position.X - half.X || min.X > Position.X + half.X || max.Y < Position.Y - half.Y || min.Y > Position.Y + half.Y);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(
            ReferenceScreen.Width / 2f + (world.X - Position.X) * ppu,
            ReferenceScreen.Height / 2f - (world.Y - Position.Y) * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(
            Position.X + (screen.X - ReferenceScreen.Width / 2f) / ppu,
            Position.Y - (screen.Y - ReferenceScreen.Height / 2f) / ppu);
    }

    /// <summary>Viewport coordinates run from (0, 0) at the bottom-left of the screen to (1, 1) at the top-right.</summary>
    public Vector2 ViewportToWorldPoint(Vector2 viewport) =>
        ScreenToWorld(new Vector2(viewport.X * ReferenceScreen.Width, (1f - viewport.Y) * ReferenceScreen.Height));

    public Vector2 WorldToViewportPoint(Vector2 world)
    {
        var screen = WorldToScreen(world);
        return new Vector2(screen.X / ReferenceScreen.Width, 1f - screen.Y / ReferenceScreen.Height);
    }
}
