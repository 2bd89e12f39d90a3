using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets.Decor;

/// <summary>Scrolls the textures of raw images on scaled time; the textures repeat, so the offset is kept within one tile.</summary>
public sealed class BackgroundScroller : Behaviour
{
    public List<ScrollingObject> ScrollingObjects { get; } = new();

    protected override void Update()
    {
        foreach (var entry in ScrollingObjects)
        {
            var offset = entry.Img.UvOffset + new Vector2(entry.X, entry.Y) * Time.DeltaTime;
            // Wrapping keeps the offset small: an ever-growing one loses float precision and the scroll jitters.
            entry.Img.UvOffset = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
        }
    }

    /// <summary>One scrolled image and its speed in texture widths (heights) per second.</summary>
    public sealed class ScrollingObject
    {
        public required RawImage Img { get; init; }

        public float X { get; init; }

        public float Y { get; init; }
    }
}
