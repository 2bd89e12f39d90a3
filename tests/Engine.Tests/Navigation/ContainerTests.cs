/*
 * Checks the containers as scene objects: lookup by name, the identifiers and ids of pushed pages,
 * the timing of the on-load callback, and what destroying a container does to its screens and to
 * the shared transition switch. Loads, transitions and destroys take effect over frames, so the
 * tests advance frames by hand before they look at the result.
 */
using LastBasement.Engine.Navigation;

namespace LastBasement.Engine.Tests.Navigation;

public sealed class ContainerTests : NavigationTest
{
    [Fact]
    public void Containers_are_found_by_their_object_name_while_they_live()
    {
        Assert.Same(Pages, PageContainer.Find("Pages"));
        Assert.Same(Modals, ModalContainer.Find("Modals"));
        Assert.Same(Sheets, SheetContainer.Find("Sheets"));
        // The lookup is separate for each container type: the name exists, but belongs to a modal
        // container.
        Assert.Null(PageContainer.Find("Modals"));

        SceneObject.Destroy(Modals.SceneObject);
        // Destruction only takes effect once the frame has run.
        Host.Step();

        Assert.Null(ModalContainer.Find("Modals"));
    }

    [Fact]
    public void Pushed_pages_carry_their_layout_identifier_and_a_library_made_or_given_id()
    {
        var ids = new List<string>();
        Pages.Push("Prefabs/A.prefab", false, onLoad: loaded => ids.Add(loaded.pageId));
        Settle();
        Pages.Push("Prefabs/B.prefab", false, pageId: "chosen", onLoad: loaded => ids.Add(loaded.pageId));
        Settle();

        Assert.Equal(new[] { "A", "B" }, Identifiers(Pages.Pages));
        Assert.Equal(ids, Pages.Pages.Select(p => p.ScreenId));
        Assert.Equal("chosen", ids[1]);
        Assert.False(string.IsNullOrEmpty(ids[0]));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_on_load_callback_runs_a_frame_after_an_asynchronous_push_and_at_once_otherwise(bool loadAsync, int frames)
    {
        var loadedAt = -1;

        Pages.Push(Key("A"), true, loadAsync: loadAsync, onLoad: _ => loadedAt = Time.FrameCount);
        // Read after Push returns: a synchronous load has already called back in this same frame,
        // giving 0, while an asynchronous one calls back in the next, giving 1. A callback that
        // never ran would leave -1 and fail both cases.
        var requestedAt = Time.FrameCount;
        Settle();

        Assert.Equal(frames, loadedAt - requestedAt);
    }

    [Fact]
    public void A_destroyed_container_cleans_up_every_screen_before_the_screens_are_destroyed()
    {
        PushPage("A");
        Settle();
        PushPage("B");
        Settle();
        RegisterSheets("S1");
        Screens.Clear();

        SceneObject.Destroy(Pages.SceneObject);
        SceneObject.Destroy(Sheets.SceneObject);
        Host.Step();

        // Cleanup goes from the top page down, B then A, while destruction goes A then B.
        Assert.Equal("B.Cleanup A.Cleanup A.Destroyed B.Destroyed S1.Cleanup S1.Destroyed", string.Join(' ', Screens.Entries));
    }

    [Fact]
    public void A_container_destroyed_in_the_middle_of_a_transition_lowers_the_shared_switch()
    {
        PushPage("A");
        Host.Step(3);
        Assert.True(ScreenNavigation.IsAnyInTransition);

        SceneObject.Destroy(Pages.SceneObject);
        Host.Step();

        Assert.False(ScreenNavigation.IsAnyInTransition);
    }

    /// <summary>
    /// Only an extension at the very end is cut, so "Odd.prefab.bak" stays whole.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/HomePage.prefab", "HomePage")]
    [InlineData("HomePage", "HomePage")]
    [InlineData("Prefabs/Sub/Shop.prefab", "Shop")]
    [InlineData("Prefabs/Odd.prefab.bak", "Odd.prefab.bak")]
    public void The_identifier_is_the_last_segment_of_the_key_without_its_extension(string key, string identifier) =>
        Assert.Equal(identifier, LayoutKeys.IdentifierOf(key));
}
