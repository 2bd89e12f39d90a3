/*
 * Rebuilds the root list and the graphics list from scratch on each solve. Roots are filtered and
 * sorted, then Visit walks each tree depth first, parents before children, so the graphics list
 * comes out bottom first. Layout results, group state and the clip flow down through Visit's
 * arguments, while SolvedStamp lets a caller tell whether rectangles have changed since.
 */
namespace LastBasement.Engine.UI;

/// <summary>
/// Solves every root canvas's tree in draw order: layout where something changed, screen placement,
/// group state and mask clips, and the list of visible graphics that both drawing and hit-testing use.
/// </summary>
internal sealed class UiTree
{
    private readonly UiCanvases _canvases;
    private readonly List<Canvas> _roots = new();
    private readonly List<Graphic> _graphics = new();

    public UiTree(UiCanvases canvases) => _canvases = canvases;

    /// <summary>The visible graphics in draw order, bottom first.</summary>
    public IReadOnlyList<Graphic> Graphics => _graphics;

    public IReadOnlyList<Canvas> Roots => _roots;

    /// <summary>The rectangle change stamp at the last solve.</summary>
    public int SolvedStamp { get; private set; } = -1;

    public void Solve()
    {
        CollectRoots();
        _graphics.Clear();
        foreach (var canvas in _roots)
        {
            Visit(canvas.Rect, null, parentChanged: false, UiInherited.Root);
        }
        // Read after the walk, so that stamp changes made by the solve itself do not count as
        // newer than it.
        SolvedStamp = UiRect.ChangeStamp;
    }

    private void CollectRoots()
    {
        _roots.Clear();
        var all = _canvases.All;
        for (var i = 0; i < all.Count; i++)
        {
            var canvas = all[i];
            if (canvas.IsActiveAndEnabled && canvas.IsRoot)
            {
                _roots.Add(canvas);
            }
        }
        // Insertion sort: stable, allocation-free, and the list is short and mostly ordered.
        for (var i = 1; i < _roots.Count; i++)
        {
            var item = _roots[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _roots[j]))
            {
                _roots[j + 1] = _roots[j];
                j--;
            }
            _roots[j + 1] = item;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence < b.Sequence);

    private void Visit(UiRect node, UiRect? parent, bool parentChanged, in UiInherited inherited)
    {
        var layout = node.Layout is { IsActiveAndEnabled: true } group ? group : null;
        layout?.Prepare(node);
        // The group prepares before this node is solved and arranges its children after, once the
        // node's size is known and before the loop below visits them.
        var changed = node.SolveLayout(parent, parentChanged);
        layout?.Arrange(node, changed);
        var state = node.Group is { IsActiveAndEnabled: true } canvasGroup ? canvasGroup.Apply(inherited) : inherited;
        node.Place(parent, state);

        // A graphic wholly outside the inherited clip is left out, but its children are still
        // visited because they may reach into view.
        if (node.Graphic is { IsActiveAndEnabled: true } graphic && (!state.HasClip || state.Clip.Overlaps(node.ScreenRect)))
        {
            _graphics.Add(graphic);
        }
        // The mask takes effect after the node's own graphic was tested, so it clips only
        // descendants. Nested masks narrow the clip: x 0 to 100 inside x 50 to 150 leaves 50 to
        // 100.
        if (node.Mask is { IsActiveAndEnabled: true })
        {
            var clip = state.HasClip ? state.Clip.Intersect(node.ScreenRect) : node.ScreenRect;
            state = state with { HasClip = true, Clip = clip };
        }
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            // An inactive child, or one without an enabled UiRect, hides its whole subtree.
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { Enabled: true } rect)
            {
                continue;
            }
            // A canvas that overrides sorting must not be drawn at its parent's place in the
            // order, and a disabled one hides its subtree.
            if (rect.Canvas is { } nested && (nested.OverrideSorting || !nested.Enabled))
            {
                continue;
            }
            Visit(rect, node, changed, state);
        }
    }
}
