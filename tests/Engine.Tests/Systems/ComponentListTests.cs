/*
 * Tests that ComponentList keeps its order through removals, re-adding, sorting and changes made
 * during a visit. Filled builds a list from a space-separated string and returns the items by
 * name, so a test can remove one by its letter; Visit runs ForEach and gives back the names in the
 * order seen.
 */
using LastBasement.Engine.Systems;

namespace LastBasement.Engine.Tests.Systems;

public sealed class ComponentListTests
{
    // Each case: the members removed (by name) before the visit, then the order the visit sees.
    [Theory]
    [InlineData("", "a b c d e")]
    [InlineData("a", "b c d e")]
    [InlineData("e", "a b c d")]
    [InlineData("b d", "a c e")]
    [InlineData("a b c d e", "")]
    public void A_visit_after_removals_keeps_the_order_of_the_rest(string removed, string expected)
    {
        var (list, items) = Filled("a b c d e");
        foreach (var name in Names(removed))
        {
            list.Remove(items[name]);
        }

        Assert.Equal(Names(expected), Visit(list));
        Assert.Equal(Names(expected).Length, list.Count);
    }

    [Fact]
    public void An_entry_removed_and_added_again_goes_last_and_is_visited_once()
    {
        var (list, items) = Filled("a b c");
        list.Remove(items["a"]);
        list.Add(items["a"]);
        list.Remove(items["b"]);

        // With b gone and a appended anew the order is c, a; the place a held at first must not
        // bring it up a second time.
        Assert.Equal(["c", "a"], Visit(list));
        list.Remove(items["a"]);
        Assert.Equal(["c"], Visit(list));
        Assert.False(list.Contains(items["a"]));
    }

    [Fact]
    public void Removals_made_during_a_visit_skip_no_one_and_take_effect_at_once()
    {
        var (list, items) = Filled("a b c d");
        var seen = new List<string>();
        list.ForEach(seen, (item, log) =>
        {
            log.Add(item.Name);
            if (item.Name == "b")
            {
                list.Remove(items["a"]);
                list.Remove(items["c"]);
                list.Add(items["a"]);
            }
        });

        // At b, a has been visited and c has not: c is skipped, and a, appended again, is reached
        // at the end of the same visit.
        Assert.Equal(["a", "b", "d", "a"], seen);
        Assert.Equal(["b", "d", "a"], Visit(list));
    }

    [Fact]
    public void Sorting_after_removals_orders_the_rest_and_keeps_each_removable()
    {
        var (list, items) = Filled("d b e a c");
        list.Remove(items["e"]);
        // Sorting moves entries to new positions, so the removals after it check that the list
        // still finds each one: a b c d loses c and a, leaving b d.
        list.Sort(Comparer<Item>.Create((x, y) => string.CompareOrdinal(x.Name, y.Name)));
        list.Remove(items["c"]);
        list.Remove(items["a"]);

        Assert.Equal(["b", "d"], Visit(list));
    }

    private static (ComponentList<Item> List, Dictionary<string, Item> Items) Filled(string names)
    {
        var list = new ComponentList<Item>();
        var items = new Dictionary<string, Item>();
        foreach (var name in Names(names))
        {
            items[name] = new Item(name);
            list.Add(items[name]);
        }
        return (list, items);
    }

    /// <summary>
    /// Dropping empty pieces makes "" give no names, which the cases with nothing removed or
    /// nothing left need.
    /// </summary>
    private static string[] Names(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static List<string> Visit(ComponentList<Item> list)
    {
        var seen = new List<string>();
        list.ForEach(seen, static (item, log) => log.Add(item.Name));
        return seen;
    }

    private sealed record Item(string Name);
}
