/*
 * Lays children out in rows of equal cells. FitSize and ArrangeChildren both take their column
 * count from ColumnCount, so the fitted height and the placed rows follow the same rule; a count
 * of 0 means there are no children.
 */
using System.Numerics;

namespace LastBasement.Engine.UI;

/// <summary>
/// Children in equal cells, filled row by row from the upper left. With <see cref="Columns"/> 0 the group
/// fits as many columns as its width holds; fitting to content grows its height.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f);
    private Vector2 _spacing;
    private int _columns;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>A fixed number of columns; 0 fits them to the width.</summary>
    public int Columns
    {
        get => _columns;
        // Negative values are stored as 0, which selects fitting to the width.
        set => Set(ref _columns, Math.Max(0, value));
    }

    protected override void FitSize(UiRect self, IReadOnlyList<UiRect> children)
    {
        var columns = ColumnCount(self.LayoutSize.X, children.Count);
        // Rounds up so a partly filled last row counts: 7 children in 3 columns give 9 / 3 = 3
        // rows.
        var rows = columns == 0 ? 0 : (children.Count + columns - 1) / columns;
        var height = rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y + Padding.Vertical;
        self.SizeDelta = self.SizeDelta with { Y = height };
    }

    protected override void ArrangeChildren(Vector2 groupSize, IReadOnlyList<UiRect> children)
    {
        var count = children.Count;
        var columns = ColumnCount(groupSize.X, count);
        if (columns == 0)
        {
            return;
        }
        var rows = (count + columns - 1) / columns;
        // Measures the columns really filled, so 2 children in a 5-column grid are centred as a
        // pair.
        var usedColumns = Math.Min(columns, count);
        var block = new Vector2(
            usedColumns * _cellSize.X + Math.Max(0, usedColumns - 1) * _spacing.X,
            rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y);
        var inner = new Vector2(groupSize.X - Padding.Horizontal, groupSize.Y - Padding.Vertical);
        // A block larger than the inner area starts at the padding edge instead of shifting out
        // past it.
        var startX = Padding.Left + MathF.Max(0f, inner.X - block.X) * ChildAlignment.Horizontal();
        var startY = Padding.Top + MathF.Max(0f, inner.Y - block.Y) * ChildAlignment.Vertical();
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            PlaceChild(children[i], startX + column * (_cellSize.X + _spacing.X), startY + row * (_cellSize.Y + _spacing.Y), _cellSize);
        }
    }

    private int ColumnCount(float width, int count)
    {
        if (count == 0)
        {
            return 0;
        }
        if (_columns > 0)
        {
            return _columns;
        }
        var inner = width - Padding.Horizontal;
        // The last column needs no spacing after it, so one spacing is added to the width: inner
        // 320, cell 100 and spacing 10 give 330 / 110 = 3 columns. A group too narrow for one cell
        // still gets one.
        return Math.Max(1, (int)MathF.Floor((inner + _spacing.X) / (_cellSize.X + _spacing.X)));
    }
}
