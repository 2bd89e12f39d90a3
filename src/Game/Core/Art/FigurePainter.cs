using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Rendering.Raster;

namespace LastBasement.Game.Core.Art;

/// <summary>
/// Draws a rig, posed as it first appears on screen (skin "1", the first frame of its idle, facing the way the rig
/// faces on the field), framed as a head, a bust or a full figure. The rigs come from the asset registry, so the field and the icons share one copy.
/// </summary>
internal sealed class FigurePainter
{
    private const string HeadBone = "head";
    private readonly AssetRegistry _assets;
    private readonly List<PosedAttachment> _posed = new();

    public FigurePainter(AssetRegistry assets) => _assets = assets;

    /// <summary>False when the rig is not shipped; the caller then draws its fallback.</summary>
    public bool TryDraw(RasterCanvas canvas, string rigKey, string animation, Framing framing, RectangleF target)
    {
        if (!SkeletonAssets.TryRegister(_assets, rigKey))
        {
            return false;
        }
        var data = SkeletonAssets.Load(_assets, rigKey);
        var skeleton = new Skeleton(data);
        if (data.FindSkin("1") is { } skin)
        {
            skeleton.SetSkin(skin);
        }
        data.FindAnimation(animation)?.Apply(skeleton, 0f);
        return canvas.DrawPosedSkeleton(skeleton, target, Focus(skeleton, framing));
    }

    /// <summary>The world box to fit: around the head for close framings, everything for a full figure.</summary>
    private RectangleF? Focus(Skeleton skeleton, Framing framing)
    {
        if (framing == Framing.Full || !TryHeadBounds(skeleton, out var min, out var max))
        {
            if (!skeleton.TryGetBounds(out var all, out var top))
            {
                return null;
            }
            // A little air around the figure, a touch more above the head than below the feet.
            var pad = (top - all) * 0.06f;
            return RectangleF.FromLTRB(all.X - pad.X, all.Y - pad.Y, top.X + pad.X, top.Y + pad.Y * 1.5f);
        }
        var head = MathF.Max(max.X - min.X, max.Y - min.Y);
        var centre = (min + max) / 2f;
        var (side, drop) = framing == Framing.Head ? (head * 1.5f, head * 0.22f) : (head * 2.4f, head * 0.62f);
        return new RectangleF(centre.X - side / 2f, centre.Y - drop - side / 2f, side, side);
    }

    private bool TryHeadBounds(Skeleton skeleton, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        skeleton.CollectPosedAttachments(_posed);
        var any = false;
        foreach (var posed in _posed)
        {
            if (posed.Slot.Bone.Data.Name != HeadBone)
            {
                continue;
            }
            any = true;
            var shape = posed.Shape;
            Span<Vector2> corners = [shape.LocalMin, new(shape.LocalMax.X, shape.LocalMin.Y), shape.LocalMax, new(shape.LocalMin.X, shape.LocalMax.Y)];
            foreach (var corner in corners)
            {
                var world = Vector2.Transform(corner, posed.World);
                min = Vector2.Min(min, world);
                max = Vector2.Max(max, world);
            }
        }
        return any;
    }
}
