/*
 * Builds the short and the extended stat table. Both start from Table, which makes the panel, its
 * view and its button, and both end in AddRows, which makes one row per stat name; only the
 * arrangement between differs. The names come from the view states, so StatTableView can later
 * pair row views with row states by key.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>The two stat tables: six rows in a panel, or all 24 in a scrolling two-column list; the whole table is its button.</summary>
public static class StatTableLayout
{
    public static readonly Vector2 RowSize = new(520f, 64f);

    public static StatTableView Short(Transform parent, string name, Alignment at, Vector2 offset, Vector2 size)
    {
        var (panel, view) = Table(parent, name, at, offset, size);
        var list = UiBuilder.Node(panel.Transform, "Rows");
        // With the 24 inset, a 560 high panel leaves 512; six rows of 64 with five gaps of 10 take
        // 434.
        list.Stretch(24f);
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10f;
        layout.ControlChildWidth = true;
        AddRows(view, list.Transform, TightenStatTableViewState.RowNames);
        return view;
    }

    public static StatTableView Extended(Transform parent, string name, Alignment at, Vector2 offset, Vector2 size)
    {
        var (panel, view) = Table(parent, name, at, offset, size);
        // A table of 1180 by 760 gives a scroll area of 1148 by 728, wide enough for two columns
        // of 520.
        var grid = CardGrid.Build(panel.Transform, "Scroll", "Rows", Alignment.MiddleCenter, Vector2.Zero, size - new Vector2(32f, 32f), RowSize, 2);
        AddRows(view, grid.Transform, ExtendStatTableViewState.RowNames);
        return view;
    }

    private static (Image Panel, StatTableView View) Table(Transform parent, string name, Alignment at, Vector2 offset, Vector2 size)
    {
        var panel = CollectionLayout.PlacedPanel(parent, name, at, offset, size, UiSkin.PanelDeep);
        var view = panel.AddComponent<StatTableView>();
        // The button sits on the panel itself, which makes the whole table one tap target.
        view.button = panel.AddComponent<Button>();
        view.button.Colors = UiSkin.ButtonColors(UiSkin.PanelDeep);
        return (panel, view);
    }

    private static void AddRows(StatTableView view, Transform parent, IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            var row = UiBuilder.Image(parent, name + "Value", UiSkinSprites.Pill, new Color(255, 255, 255, 14));
            // Keeps the row background from catching the tap meant for the panel's button.
            row.RaycastTarget = false;
            row.Rect.SizeDelta = RowSize;
            var element = row.AddComponent<SurvivorStatElementView>();
            element.statIcon = CollectionLayout.Decoration(row.Transform, "StatIcon", CollectionArt.PassiveDot, Alignment.MiddleLeft, new Vector2(16f, 0f), new Vector2(20f, 20f));
            element.statName = CollectionLayout.Label(row.Transform, "StatName", "", Alignment.MiddleLeft, new Vector2(48f, 0f), new Vector2(320f, 56f), 28f, UiSkin.TextDim);
            element.statName.Overflow = TextOverflow.Ellipsis;
            element.statValue = CollectionLayout.Label(row.Transform, "StatValue", "", Alignment.MiddleRight, new Vector2(-20f, 0f), new Vector2(160f, 56f), 32f, UiSkin.TextLight, Alignment.MiddleRight);
            // The key is the bare stat name, without the "Value" that the row object carries;
            // StatTableView looks rows up by it.
            view.rows[name] = element;
        }
    }
}
