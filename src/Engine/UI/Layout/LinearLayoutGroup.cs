/*
 * Stacks children along a main axis that the subclass picks through IsVertical, and aligns them on
 * the cross axis. ArrangeChildren first totals the sizes to find the free space, then walks a
 * cursor through the children. PlaceChild writes the chosen size into the child's SizeDelta, so a
 * size set by the group is what later passes read as the child's own.
 */
using System.Numerics;

namespace LastBasement.Engine.UI;

/// <summary>Children in one row or one column, with spacing between them.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlChildWidth;
    private bool _controlChildHeight;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>Widths are set by the group: the full inner width across a column, equal shares along a row.</summary>
    public bool ControlChildWidth
    {
        get => _controlChildWidth;
        set => Set(ref _controlChildWidth, value);
    }

    /// <summary>Heights are set by the group: the full inner height across a row, equal shares down a column.</summary>
    public bool ControlChildHeight
    {
        get => _controlChildHeight;
        set => Set(ref _controlChildHeight, value);
    }

    protected abstract bool IsVertical { get; }

    protected override void FitSize(UiRect self, IReadOnlyList<UiRect> children)
    {
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            // Sums the children's current size deltas, also when the group controls that axis.
            total += IsVertical ? children[i].SizeDelta.Y : children[i].SizeDelta.X;
        }
        total += _spacing * Math.Max(0, children.Count - 1);
        var size = self.SizeDelta;
        // The cross axis keeps its size.
        self.SizeDelta = IsVertical ? size with { Y = total + Padding.Vertical } : size with { X = total + Padding.Horizontal };
    }

    protected override void ArrangeChildren(Vector2 groupSize, IReadOnlyList<UiRect> children)
    {
        var inner = new Vector2(groupSize.X - Padding.Horizontal, groupSize.Y - Padding.Vertical);
        var count = children.Count;
        var mainInner = IsVertical ? inner.Y : inner.X;
        // Spacing is taken off before dividing: inner 320, spacing 10 and 3 children give 300 / 3
        // = 100. The zero case avoids a division by zero.
        var share = count == 0 ? 0f : (mainInner - _spacing * (count - 1)) / count;
        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            total += MainSize(SizeOf(children[i], inner, share));
        }
        total += _spacing * Math.Max(0, count - 1);
        var mainAlign = IsVertical ? ChildAlignment.Vertical() : ChildAlignment.Horizontal();
        var crossAlign = IsVertical ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        // Free space goes before the first child by alignment: 400 inner, 300 used and centred
        // starts at 50. Overflowing content starts at the padding edge.
        var cursor = MathF.Max(0f, mainInner - total) * mainAlign;
        for (var i = 0; i < count; i++)
        {
            var child = children[i];
            var size = SizeOf(child, inner, share);
            var crossInner = IsVertical ? inner.X : inner.Y;
            // Not clamped, unlike the main axis: a centred child larger than the inner area
            // overhangs both sides equally.
            var cross = (crossInner - CrossSize(size)) * crossAlign;
            if (IsVertical)
            {
                PlaceChild(child, Padding.Left + cross, Padding.Top + cursor, size);
            }
            else
            {
                PlaceChild(child, Padding.Left + cursor, Padding.Top + cross, size);
            }
            cursor += MainSize(size) + _spacing;
        }
    }

    /// <summary>
    /// Both loops of ArrangeChildren size children through here, so the total matches what is
    /// placed.
    /// </summary>
    private Vector2 SizeOf(UiRect child, Vector2 inner, float share)
    {
        var size = child.SizeDelta;
        if (_controlChildWidth)
        {
            size.X = IsVertical ? inner.X : share;
        }
        if (_controlChildHeight)
        {
            size.Y = IsVertical ? share : inner.Y;
        }
        return size;
    }

    private float MainSize(Vector2 size) => IsVertical ? size.Y : size.X;

    private float CrossSize(Vector2 size) => IsVertical ? size.X : size.Y;
}
