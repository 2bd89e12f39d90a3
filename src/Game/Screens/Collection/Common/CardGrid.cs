/*
 * Nests a card grid inside a masked viewport and ties a scroll component to it. The viewport takes
 * the placement and size, the content holds the cards, and one flag picks the single axis that
 * scrolls.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>A masked, scrolling grid of cards: wheel and drag between cards scroll it.</summary>
internal static class CardGrid
{
    public static UiRect Build(Transform parent, string name, string containerName, Alignment at, Vector2 offset, Vector2 size, Vector2 cell, int columns,
        bool vertical = true)
    {
        var viewport = UiBuilder.Image(parent, name, null, Color.Transparent);
        viewport.Rect.Place(at, offset, size);
        viewport.AddComponent<RectMask>();
        var content = UiBuilder.Node(viewport.Transform, containerName);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(20f, 20f);
        grid.Columns = columns;
        grid.Padding = Padding.All(16f);
        grid.FitToContent = true;
        if (vertical)
        {
            content.DockTop(0f);
        }
        else
        {
            content.Place(Alignment.UpperLeft, Vector2.Zero, size);
        }
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        // The content, not the viewport, goes back to the caller: cards must become its children
        // for the grid, mask and scroll to act on them.
        return content;
    }
}
