/*
 * Makes one part of a push or pop fail and checks the state the container is left in. Names added
 * to Screens.Throws select the event that throws, Log.Capture collects the errors, and Settle
 * fails the test if the transition never ends. The last three tests break the on-load callback,
 * the asset key and the layout's root component instead.
 */
using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Tests.Navigation;

/// <summary>A lifecycle operation that throws is logged, and the transition still ends.</summary>
public sealed class HookFailureTests : NavigationTest
{
    [Theory]
    [InlineData("B.Load")]
    [InlineData("B.WillPushEnter")]
    [InlineData("B.DidPushEnter")]
    [InlineData("A.WillPushExit")]
    [InlineData("A.DidPushExit")]
    public void A_failing_push_event_is_logged_and_the_push_completes(string failing)
    {
        PushPage("A");
        Settle();
        // Set only after A has settled, so that the failure can only hit the push of B. The "A."
        // cases break the page being covered, the "B." cases the one entering.
        Screens.Throws.Add(failing);
        using var log = Log.Capture();

        var push = PushPage("B");
        Settle();

        Assert.True(push.IsCompletedSuccessfully);
        Assert.Contains(log.Errors, e => e.Contains($"{failing} broke", StringComparison.Ordinal));
        Assert.Equal(new[] { "A", "B" }, Identifiers(Pages.Pages));
        Assert.Contains("B.DidPushEnter", Screens.Entries);
    }

    [Theory]
    [InlineData("B.WillPopExit")]
    [InlineData("A.WillPopEnter")]
    [InlineData("B.Cleanup")]
    public void A_failing_pop_event_is_logged_and_the_pop_completes(string failing)
    {
        PushPage("A");
        Settle();
        PushPage("B");
        Settle();
        Screens.Throws.Add(failing);
        using var log = Log.Capture();

        var pop = Pages.Pop(true);
        Settle();

        Assert.True(pop.IsCompletedSuccessfully);
        // One failing event must lead to one error, with no further errors following from it.
        Assert.Single(log.Errors);
        Assert.Equal(new[] { "A" }, Identifiers(Pages.Pages));
        // Holds for the B.Cleanup case as well: a failed cleanup does not keep the page from being
        // destroyed.
        Assert.Contains("B.Destroyed", Screens.Entries);
    }

    [Fact]
    public void A_failing_on_load_callback_is_logged_and_the_page_still_loads()
    {
        using var log = Log.Capture();

        var push = Pages.Push(Key("A"), true, onLoad: _ => throw new InvalidOperationException("callback broke"));
        Settle();

        Assert.True(push.IsCompletedSuccessfully);
        Assert.Contains(log.Errors, e => e.Contains("callback broke", StringComparison.Ordinal));
        Assert.Single(Pages.Pages);
    }

    [Fact]
    public void A_layout_that_cannot_load_is_logged_and_nothing_is_pushed()
    {
        using var log = Log.Capture();
        var onLoad = false;

        var push = Pages.Push("Prefabs/Missing.prefab", true, onLoad: _ => onLoad = true);
        Settle();

        // The task ends without an exception, so a caller learns of the missing layout only from
        // the log and from the callback that never came.
        Assert.True(push.IsCompletedSuccessfully);
        Assert.False(onLoad);
        Assert.Empty(Pages.Pages);
        Assert.Contains(log.Errors, e => e.Contains("Failed to load asset with key: Prefabs/Missing.prefab", StringComparison.Ordinal));
    }

    [Fact]
    public void A_layout_without_a_page_at_its_root_is_logged_and_its_instance_destroyed()
    {
        // Registers a layout that loads well but has a modal at its root, so the push fails after
        // the instance exists.
        RegisterLayout<TestModal>("NotAPage");
        using var log = Log.Capture();

        Pages.Push(Key("NotAPage"), true);
        Settle();

        Assert.Empty(Pages.Pages);
        Assert.Empty(Pages.Transform.Children);
        Assert.Contains(log.Errors, e => e.Contains("has no Page at its root", StringComparison.Ordinal));
    }
}
