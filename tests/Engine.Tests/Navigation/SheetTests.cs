/*
 * Checks how a sheet container registers sheets, shows one at a time and fails on bad input. The
 * tests register through the fixture, then compare the journal's "Identifier.Event" entries,
 * joined with spaces, with one expected string, so the order of events counts as well as their
 * presence. Failures are read from the returned task, whose AggregateException wraps the real
 * error as InnerException.
 */
using System.Globalization;

namespace LastBasement.Engine.Tests.Navigation;

public sealed class SheetTests : NavigationTest
{
    [Fact]
    public void Sheets_register_side_by_side_with_library_made_ids_and_their_load_events()
    {
        var ids = RegisterSheets("S1", "S2", "S3");

        Assert.Equal(3, ids.Distinct().Count());
        // Sorting the keys by their place in ids takes dictionary order out of the comparison; a
        // foreign key would get index -1, come first and fail it.
        Assert.Equal(ids, Sheets.Sheets.Keys.OrderBy(id => Array.IndexOf(ids, id)));
        Assert.Equal("S1.OnLoad S1.Load S2.OnLoad S2.Load S3.OnLoad S3.Load", string.Join(' ', Screens.Entries));
        Assert.Null(Sheets.ActiveSheetId);
        Assert.False(Sheets.IsInTransition);
        Assert.All(Sheets.Sheets.Values, s => Assert.False(s.SceneObject.ActiveSelf));
    }

    public static TheoryData<string, string, string> Shows() => new()
    {
        { "", "S1", "S1.WillEnter S1.DidEnter" },
        { "S1", "S2", "S1.WillExit S2.WillEnter S1.DidExit S2.DidEnter" },
        { "S1 S2", "S1", "S2.WillExit S1.WillEnter S2.DidExit S1.DidEnter" },
        { "S1", "S1", "" },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void Show_sends_exit_and_enter_events_every_time_and_nothing_for_the_active_sheet(string before, string shown, string events)
    {
        var ids = RegisterSheets("S1", "S2", "S3");
        // Sheet names count from 1 and the array from 0, so "S2" is cut to "2" and gives ids[1].
        string Id(string name) => ids[int.Parse(name[1..], CultureInfo.InvariantCulture) - 1];
        foreach (var name in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Sheets.Show(Id(name), true);
            Settle();
        }
        // Drops the load events and those of the preparing shows, leaving the entries of the show
        // under test.
        Screens.Clear();

        var show = Sheets.Show(Id(shown), true);
        Settle();

        Assert.True(show.IsCompletedSuccessfully);
        Assert.Equal(events, string.Join(' ', Screens.Entries));
        Assert.Equal(Id(shown), Sheets.ActiveSheetId);
        Assert.Equal(new[] { Id(shown) }, Sheets.Sheets.Where(p => p.Value.SceneObject.ActiveSelf).Select(p => p.Key));
    }

    [Fact]
    public void Showing_an_unknown_id_is_a_key_not_found_error()
    {
        RegisterSheets("S1");

        var show = Sheets.Show("nope", false);

        // No frame is stepped first, so the task must already be faulted when Show returns.
        Assert.IsType<KeyNotFoundException>(show.Exception!.InnerException);
        Assert.False(Sheets.IsInTransition);
    }

    [Fact]
    public void A_caller_chosen_id_is_kept_and_may_not_be_taken_twice()
    {
        var first = Sheets.Register(Key("S1"), sheetId: "tab0", loadAsync: false);

        var second = Sheets.Register(Key("S2"), sheetId: "tab0", loadAsync: false);

        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal("tab0", Assert.Single(Sheets.Sheets.Keys));
        Assert.IsType<ArgumentException>(second.Exception!.InnerException);
    }

    [Fact]
    public void A_layout_that_cannot_load_faults_the_registration()
    {
        var register = Sheets.Register("Prefabs/Missing.prefab");
        Host.Step();

        Assert.IsType<AssetNotFoundException>(register.Exception!.InnerException);
        Assert.Empty(Sheets.Sheets);
    }
}
