/*
 * Verifies that renderers are visited by sorting layer, then sorting order, then the sequence in
 * which they were enabled. The constructor sets up a to d with orders 0, 1, 1 and 2 and draws one
 * frame, so each case starts from the settled order "a b c d". SubmitRecorder writes its object's
 * name to the journal when it is submitted, which makes the journal the visiting order. Two tables
 * apply single changes between or during passes, and a seeded run compares many mixed changes with
 * a plain sort.
 */
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Tests.Systems;

/// <summary>The order renderers are visited in as they are enabled, disabled and moved, between passes and during one.</summary>
public sealed class DrawOrderTests : GameTest
{
    /// <summary>
    /// Holds disabled markers too, so a case can look one up by name and enable it again.
    /// </summary>
    private readonly Dictionary<string, SubmitRecorder> _markers = new();

    public DrawOrderTests()
    {
        SubmitRecorder.Journal = Journal;
        // The order of -100 puts this layer in front of the default one; the "layer changed" case
        // and the seeded run look it up by name.
        Services.SortingLayers.Add("Back", -100);
        Add("a", 0);
        Add("b", 1);
        Add("c", 1);
        Add("d", 2);
        // The first frame is drawn here so that the cases change an order already in use, not one
        // still being built. Its entries are then cleared.
        Game.Step();
        Journal.Clear();
    }

    /// <summary>A change made after a frame, the next frame's visiting order, and the order of the frame after it.</summary>
    public static TheoryData<string, Action<DrawOrderTests>, string, string> Changes => new()
    {
        { "steady", _ => { }, "a b c d", "a b c d" },
        { "added among equals goes last", t => t.Add("e", 1), "a b c e d", "a b c e d" },
        { "added in front", t => t.Add("e", -3), "e a b c d", "e a b c d" },
        { "disabled", t => t.M("b").Enabled = false, "a c d", "a c d" },
        { "re-enabled goes behind its equals", t => { t.M("b").Enabled = false; t.M("b").Enabled = true; }, "a c b d", "a c b d" },
        { "object deactivated", t => t.M("c").SceneObject.SetActive(false), "a b d", "a b d" },
        { "order raised", t => t.M("a").SortingOrder = 3, "b c d a", "b c d a" },
        { "order lowered keeps its enable sequence", t => t.M("d").SortingOrder = 0, "a d b c", "a d b c" },
        { "moved and moved back", t => { t.M("a").SortingOrder = 5; t.M("a").SortingOrder = 0; }, "a b c d", "a b c d" },
        { "moved twice", t => { t.M("a").SortingOrder = 5; t.M("a").SortingOrder = 1; }, "a b c d", "a b c d" },
        { "layer changed", t => t.M("d").SortingLayerName = "Back", "d a b c", "d a b c" },
        { "layer of the same order", t => t.M("d").SortingLayer = new SortingLayer("Twin", 0), "a b c d", "a b c d" },
        { "moved then disabled", t => { t.M("a").SortingOrder = 5; t.M("a").Enabled = false; }, "b c d", "b c d" },
        { "disabled, moved, re-enabled", t => { t.M("b").Enabled = false; t.M("b").SortingOrder = -1; t.M("b").Enabled = true; }, "b a c d", "b a c d" },
        { "moved while disabled", t => { t.M("c").Enabled = false; Step(t); t.M("c").SortingOrder = -1; t.M("c").Enabled = true; }, "c a b d", "c a b d" },
        { "drawn over the UI", t => t.M("b").DrawsOverUi = true, "a c d b", "a c d b" },
        { "back under the UI", t => { t.M("b").DrawsOverUi = true; Step(t); t.M("b").DrawsOverUi = false; }, "a b c d", "a b c d" },
        { "over the UI ahead of one there", t => { t.M("d").DrawsOverUi = true; Step(t); t.M("a").DrawsOverUi = true; }, "b c a d", "b c a d" },
        { "over the UI from during the pass", t => { t.M("d").DrawsOverUi = true; Step(t); t.During("a", () => t.M("b").DrawsOverUi = true); }, "a c b d", "a c b d" },
        { "over the UI after its turn", t => { t.M("d").DrawsOverUi = true; Step(t); t.During("c", () => t.M("a").DrawsOverUi = true); }, "a b c a d", "b c a d" },
        { "enabled during the pass comes at its end", t => t.During("a", () => t.Add("e", -1)), "a b c d e", "e a b c d" },
        { "disabled during the pass before its turn", t => t.During("a", () => t.M("c").Enabled = false), "a b d", "a b d" },
        { "disabled during the pass after its turn", t => t.During("c", () => t.M("a").Enabled = false), "a b c d", "b c d" },
        { "re-enabled during the pass before its turn", t => t.During("a", () => { t.M("c").Enabled = false; t.M("c").Enabled = true; }), "a b d c", "a b c d" },
        { "re-enabled during the pass after its turn", t => t.During("c", () => { t.M("a").Enabled = false; t.M("a").Enabled = true; }), "a b c d a", "a b c d" },
        { "moved during the pass keeps its place", t => t.During("a", () => t.M("d").SortingOrder = -1), "a b c d", "d a b c" },
        { "moved during the pass after its turn", t => t.During("b", () => t.M("a").SortingOrder = 9), "a b c d", "b c d a" },
    };

    /// <summary>
    /// Two frames are compared because a change made during a pass may show only in the next one.
    /// In "moved during the pass keeps its place", d gets order -1 while a is submitted: that frame
    /// still gives a b c d, and the next gives d a b c.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Visiting_order_follows_layer_order_then_enable_sequence(string why, Action<DrawOrderTests> change, string next, string after)
    {
        change(this);
        // Some cases draw a frame of their own inside the change, and its entries must not count.
        // Changes set up with During have not run yet; they fire in the step below.
        Journal.Clear();

        Game.Step();
        var first = string.Join(' ', Journal.Entries);
        Journal.Clear();
        Game.Step();

        Assert.Equal((next, after), (first, string.Join(' ', Journal.Entries)));
        Assert.NotEmpty(why);
    }

    /// <summary>
    /// Here d is already drawn over the UI when the change is made, so the expected string lists
    /// that pass alone. With e added at order -1 and switched over the UI, it gives e d.
    /// </summary>
    public static TheoryData<string, Action<DrawOrderTests>, string> BetweenPasses => new()
    {
        { "one before it disabled", t => t.M("a").Enabled = false, "d" },
        { "one drawn over the UI enabled", t => t.Add("e", -1).DrawsOverUi = true, "e d" },
        { "one switched over the UI", t => t.M("b").DrawsOverUi = true, "b d" },
        { "it moved to the front", t => t.M("d").SortingOrder = -1, "d" },
    };

    [Theory]
    [MemberData(nameof(BetweenPasses))]
    public void The_over_ui_pass_sees_changes_made_after_the_world_pass(string why, Action<DrawOrderTests> change, string expected)
    {
        M("d").DrawsOverUi = true;
        Game.Step();
        // The world pass is run by hand so that the change falls between the two passes, which a
        // whole Game.Step would leave no room for.
        Services.Renderers.SubmitAll(Services.Queue, overUi: false);
        Journal.Clear();

        change(this);
        Services.Renderers.SubmitAll(Services.Queue, overUi: true);

        Assert.True(string.Join(' ', Journal.Entries) == expected, why);
    }

    /// <summary>
    /// Keeps a simple model beside the real list: sequence holds the number each marker got when it
    /// was last enabled. Each of the 80 frames makes 0 to 5 random changes and then compares the
    /// journal with a full sort of the model. The fixed seed makes a failure repeatable.
    /// </summary>
    [Fact]
    public void A_seeded_run_of_changes_keeps_the_order_a_full_sort_gives()
    {
        var random = new Random(12);
        var layers = new[] { SortingLayer.Default, SortingLayer.DefaultDied, Services.SortingLayers.Get("Back") };
        var sequence = new Dictionary<SubmitRecorder, int>();
        var next = 0;
        foreach (var marker in _markers.Values)
        {
            sequence[marker] = next++;
        }
        var pool = _markers.Values.ToList();
        for (var frame = 0; frame < 80; frame++)
        {
            for (var change = random.Next(6); change > 0; change--)
            {
                var marker = pool[random.Next(pool.Count)];
                switch (random.Next(5))
                {
                    case 0:
                        // The name takes the counter before it is raised, so names stay unique:
                        // the first marker added is n4, after a to d took 0 to 3.
                        var added = Add($"n{next}", random.Next(-2, 3));
                        pool.Add(added);
                        sequence[added] = next++;
                        break;
                    case 1 when marker.Enabled:
                        marker.Enabled = false;
                        break;
                    // Reached only when the marker is disabled, since the guarded case above takes
                    // the enabled ones. Enabling gives a new sequence number, which puts the
                    // marker behind its equals.
                    case 1:
                        marker.Enabled = true;
                        sequence[marker] = next++;
                        break;
                    case 2:
                    case 3:
                        // Orders run from -2 to 2, few enough that ties are common and the
                        // sequence has to decide. A move does not touch the sequence, and it may
                        // hit a disabled marker.
                        marker.SortingOrder = random.Next(-2, 3);
                        break;
                    default:
                        marker.SortingLayer = layers[random.Next(layers.Length)];
                        break;
                }
            }
            Journal.Clear();

            Game.Step();

            // Disabled markers stay in the pool but are left out here. No two markers share a
            // sequence number, so the last key settles every tie.
            var expected = pool.Where(m => m.Enabled)
                .OrderBy(m => m.SortingLayer.Order).ThenBy(m => m.SortingOrder).ThenBy(m => sequence[m])
                .Select(m => m.SceneObject.Name);
            Assert.Equal(expected, Journal.Entries);
        }
    }

    /// <summary>
    /// Lets a table case draw a frame halfway, so that its first change has taken effect before the
    /// second is made.
    /// </summary>
    private static void Step(DrawOrderTests test) => test.Game.Step();

    private SubmitRecorder M(string name) => _markers[name];

    /// <summary>
    /// The change runs while the named renderer is being submitted, in the middle of the pass. It
    /// fires for one submit only, so the frame after shows the settled order.
    /// </summary>
    private void During(string name, Action change) => M(name).OnNextSubmit = change;

    /// <summary>
    /// The component is added before its order is set, so its place among equals comes from the
    /// moment of adding and not from the order given afterwards.
    /// </summary>
    private SubmitRecorder Add(string name, int order)
    {
        var marker = new SceneObject(name).AddComponent<SubmitRecorder>();
        marker.SortingOrder = order;
        _markers[name] = marker;
        return marker;
    }
}
