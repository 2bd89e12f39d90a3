/*
 * Checks when a container's IsInTransition and the shared ScreenNavigation.IsAnyInTransition go up
 * and down. Tests start a push or pop, read the flags before any frame has run, and then step
 * frames until the work ends. Two tests also collect the AnyTransitionChanged values, which shows
 * that the shared flag changes once in each direction.
 */
using LastBasement.Engine.Async;
using LastBasement.Engine.Navigation;

namespace LastBasement.Engine.Tests.Navigation;

public sealed class TransitionFlagTests : NavigationTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_flag_is_up_from_the_request_through_the_load_until_the_end(bool playAnimation)
    {
        var flagAtOnLoad = false;
        var changes = new List<bool>();
        ScreenNavigation.AnyTransitionChanged += changes.Add;
        try
        {
            var push = Pages.Push(Key("A"), playAnimation, onLoad: _ => flagAtOnLoad = Pages.IsInTransition);

            Assert.True(Pages.IsInTransition);
            Assert.True(ScreenNavigation.IsAnyInTransition);
            Assert.Empty(Pages.Pages);
            var frames = 0;
            // The limit of 100 frames turns a flag that never drops into a failed assertion
            // instead of an endless loop.
            while (Pages.IsInTransition && frames < 100)
            {
                Host.Step();
                frames++;
            }

            Assert.True(flagAtOnLoad);
            Assert.True(push.IsCompletedSuccessfully);
            // Without animation the range is 1 to 1, so the single load frame must be enough.
            Assert.InRange(frames, playAnimation ? 15 : 1, playAnimation ? 17 : 1);
            Assert.False(ScreenNavigation.IsAnyInTransition);
            Assert.Equal(new[] { true, false }, changes);
        }
        finally
        {
            // The event is static and would keep the handler after the test. Removal works because
            // two delegates made from changes.Add on the same list compare equal.
            ScreenNavigation.AnyTransitionChanged -= changes.Add;
        }
    }

    [Fact]
    public void The_shared_switch_stays_up_while_any_container_is_still_in_transition()
    {
        var changes = new List<bool>();
        ScreenNavigation.AnyTransitionChanged += changes.Add;
        try
        {
            Pages.Push(Key("A"), playAnimation: false);
            Modals.Push(Key("M"), playAnimation: true);
            Host.Step();

            Assert.False(Pages.IsInTransition);
            Assert.True(Modals.IsInTransition);
            Assert.True(ScreenNavigation.IsAnyInTransition);
            Settle();
            // The modal's request adds no second true, and the page finishing first adds no false.
            Assert.Equal(new[] { true, false }, changes);
        }
        finally
        {
            ScreenNavigation.AnyTransitionChanged -= changes.Add;
        }
    }

    [Fact]
    public void A_hook_that_awaits_scaled_time_holds_the_transition_while_the_game_is_paused()
    {
        Screens.Holds["A.WillPushEnter"] = () => Frames.Delay(1000);
        Time.TimeScale = 0f;

        PushPage("A");
        // 120 frames are far more than the 15 to 17 an animated push takes, so only the hook can
        // be holding it.
        Host.Step(120);

        Assert.True(Pages.IsInTransition);
        Time.TimeScale = 1f;
        Settle();
        Assert.Equal(new[] { "A" }, Identifiers(Pages.Pages));
    }

    [Fact]
    public void Pop_zero_raises_no_flag()
    {
        PushPage("A");
        Settle();

        var pop = Pages.Pop(true, 0);

        Assert.True(pop.IsCompletedSuccessfully);
        Assert.False(Pages.IsInTransition);
        Assert.False(ScreenNavigation.IsAnyInTransition);
    }
}
