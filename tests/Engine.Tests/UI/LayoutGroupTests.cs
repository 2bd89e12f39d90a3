/*
 * Checks the rectangles that layout groups give their children. Group makes a padded group at the
 * canvas corner, Children adds nodes with a size but no position, and after a frame Rects writes
 * the solved screen rectangles as text for comparison. Because the group starts at (0, 0), the
 * expected numbers are also offsets inside it.
 */
using System.Numerics;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UI;

public sealed class LayoutGroupTests : UiTest
{
    /// <summary>
    /// For "middle centre" the children need 50 + 5 + 30 = 85 of the 480 px inside the padding, so
    /// the first starts at 10 + (480 - 85) / 2 = 207.5. Each child is centred across on its own: 10
    /// + (280 - 100) / 2 = 100 and 10 + (280 - 80) / 2 = 110.
    /// </summary>
    public static TheoryData<string, Alignment, bool, string> Columns => new()
    {
        // vertical group 300×500 at (0,0), padding 10, spacing 5, children 100×50, 80×30 → child rects "x,y,w,h"
        { "upper left", Alignment.UpperLeft, false, "10,10,100,50 10,65,80,30" },
        { "middle centre", Alignment.MiddleCenter, false, "100,207.5,100,50 110,262.5,80,30" },
        { "lower right", Alignment.LowerRight, false, "190,405,100,50 210,460,80,30" },
        { "controlled width", Alignment.UpperLeft, true, "10,10,280,50 10,65,280,30" },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void A_vertical_group_stacks_its_children(string name, Alignment alignment, bool controlWidth, string expected)
    {
        var group = Group<VerticalLayoutGroup>(name, new Vector2(300, 500));
        group.ChildAlignment = alignment;
        group.ControlChildWidth = controlWidth;
        var children = Children(group, new Vector2(100, 50), new Vector2(80, 30));

        Frame();

        Assert.Equal(expected, Rects(children));
    }

    [Fact]
    public void A_horizontal_group_can_share_its_width_equally()
    {
        var group = Group<HorizontalLayoutGroup>("row", new Vector2(330, 100));
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        // The 10×10 sizes are overwritten, as the group controls both axes; the height becomes 100
        // - 20 = 80.
        var children = Children(group, new Vector2(10, 10), new Vector2(10, 10), new Vector2(10, 10));

        Frame();

        // 330 - 20 padding - 10 spacing = 300 for three children.
        Assert.Equal("10,10,100,80 115,10,100,80 220,10,100,80", Rects(children));
    }

    /// <summary>
    /// With 0 columns, a width of 350 leaves 330 inside the padding: three cells need 310 and four
    /// would need 415. A width of 230 leaves 210, enough for two cells (205), so the third wraps to
    /// y = 10 + 60 + 5 = 75.
    /// </summary>
    public static TheoryData<int, float, string> Grids => new()
    {
        // columns (0 fits to width 350), grid width → child rects
        { 2, 350, "10,10,100,60 115,10,100,60 10,75,100,60" },
        { 0, 350, "10,10,100,60 115,10,100,60 220,10,100,60" },
        { 0, 230, "10,10,100,60 115,10,100,60 10,75,100,60" },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void A_grid_fills_rows_of_cells(int columns, float width, string expected)
    {
        var grid = Group<GridLayoutGroup>("grid", new Vector2(width, 400));
        grid.CellSize = new Vector2(100, 60);
        grid.Spacing = new Vector2(5, 5);
        grid.Columns = columns;
        var children = Children(grid, new Vector2(1), new Vector2(1), new Vector2(1));

        Frame();

        Assert.Equal(expected, Rects(children));
    }

    [Fact]
    public void Adding_or_hiding_children_arranges_again_and_fitting_grows_the_group()
    {
        var group = Group<VerticalLayoutGroup>("list", new Vector2(300, 0));
        group.FitToContent = true;
        var children = Children(group, new Vector2(100, 50), new Vector2(100, 50));
        Frame();
        // Padding 20, two children of 50 and one gap of 5.
        Assert.Equal(125f, group.GetComponent<UiRect>()!.Height);

        // A hidden child gives up both its slot and its gap: the second child moves up to y = 10,
        // and the height becomes 20 + 50 + 5 + 20 = 95.
        children[0].SceneObject.SetActive(false);
        var added = UiBuilder.Node(group.Transform, "added");
        added.SizeDelta = new Vector2(100, 20);
        Frame();

        Assert.Equal("10,10,100,50 10,65,100,20", Rects([children[1], added]));
        Assert.Equal(95f, group.GetComponent<UiRect>()!.Height);
    }

    [Fact]
    public void A_steady_group_leaves_its_children_clean()
    {
        var group = Group<VerticalLayoutGroup>("steady", new Vector2(300, 500));
        var children = Children(group, new Vector2(100, 50));
        Frame();
        // Taken after the first arrangement; later frames with no change must not touch the child
        // again.
        var version = children[0].Version;

        Frame(3);

        Assert.Equal(version, children[0].Version);
        Assert.False(children[0].Dirty);
    }

    private T Group<T>(string name, Vector2 size) where T : LayoutGroup, new()
    {
        var canvas = NewCanvas();
        var rect = UiBuilder.Node(canvas.Transform, name).Place(Alignment.UpperLeft, Vector2.Zero, size);
        var group = rect.AddComponent<T>();
        group.Padding = Padding.All(10);
        // Only rows and columns get their spacing here; the grid test sets its own.
        if (group is LinearLayoutGroup linear)
        {
            linear.Spacing = 5;
        }
        return group;
    }

    private static UiRect[] Children(LayoutGroup group, params Vector2[] sizes) =>
        sizes.Select((size, i) =>
        {
            var child = UiBuilder.Node(group.Transform, "child" + i);
            child.SizeDelta = size;
            return child;
        }).ToArray();

    /// <summary>
    /// Formatted with the invariant culture, because a decimal comma in 207.5 would look like a
    /// field separator.
    /// </summary>
    private static string Rects(IEnumerable<UiRect> rects) =>
        string.Join(' ', rects.Select(r => FormattableString.Invariant($"{r.ScreenRect.X},{r.ScreenRect.Y},{r.ScreenRect.Width},{r.ScreenRect.Height}")));
}
