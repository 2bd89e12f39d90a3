/*
 * Checks the alpha and offset that page and modal transitions leave on their targets, both midway
 * and at the end. Tests push or pop through the containers, advance frames with Host.Step or
 * Settle, and then read the targets. Host.Step with a count stops inside an animation, so those
 * counts depend on the animation lengths. Custom transitions and backdrops are set on the
 * container before the pushes that use them.
 */
using System.Numerics;
using LastBasement.Engine.Navigation;

namespace LastBasement.Engine.Tests.Navigation;

/// <summary>What transitions leave on the screens' transition targets.</summary>
public sealed class TransitionAnimationTests : NavigationTest
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Transitions_play_on_unscaled_time_so_a_paused_game_does_not_freeze_them(float timeScale)
    {
        // At scale 0 the same frame counts must give the same poses as at scale 1.
        Time.TimeScale = timeScale;
        PushPage("A");
        Settle();

        PushPage("B");
        Host.Step(9); // load frame, then half of the 0.25 s slide
        var a = Target(Pages.Pages[0]);
        var b = Target(Pages.Pages[1]);

        Assert.InRange(b.Alpha, 0.3f, 0.95f);
        Assert.InRange(b.Offset.X, 1f, 400f);
        Assert.InRange(a.Offset.X, -479f, -1f);
        // Nine more frames make 18 in all, enough for the load frame and the whole slide.
        Host.Step(9);
        Assert.False(Pages.IsInTransition);
        Assert.Equal((0f, new Vector2(-480f, 0f)), (a.Alpha, a.Offset));
        Assert.Equal((1f, Vector2.Zero), (b.Alpha, b.Offset));
    }

    [Fact]
    public void Without_animation_the_screens_jump_to_their_end_poses_as_soon_as_the_layout_is_loaded()
    {
        PushPage("A");
        Settle();

        PushPage("B", playAnimation: false);
        Host.Step();

        Assert.False(Pages.IsInTransition);
        Assert.Equal(1f, Target(Pages.Pages[1]).Alpha);
        Assert.Equal(0f, Target(Pages.Pages[0]).Alpha);
    }

    [Fact]
    public void A_popped_page_slides_away_and_the_uncovered_one_comes_back_to_rest()
    {
        PushPage("A");
        Settle();
        PushPage("B");
        Settle();
        // Both targets are fetched before the pop, because B's is still checked after B has left
        // the stack.
        var a = Target(Pages.Pages[0]);
        var b = Target(Pages.Pages[1]);

        Pages.Pop(true);
        Host.Step(16);

        Assert.Equal((1f, Vector2.Zero), (a.Alpha, a.Offset));
        Assert.Equal((0f, new Vector2(480f, 0f)), (b.Alpha, b.Offset));
    }

    [Fact]
    public void Custom_transitions_replace_the_defaults_and_a_missing_part_leaves_its_screen_alone()
    {
        // Only the entering part of a push is given: alpha 0.2 to 1 and offset (0, 100) to zero
        // over 0.5 s. The other three are null.
        Pages.Transitions = new StackTransitions(new ScreenTransitionAnimation(0.5f, 0.2f, 1f, new Vector2(0f, 100f), Vector2.Zero), null, null, null);
        PushPage("A");
        Settle();

        PushPage("B");
        Host.Step(2);
        Assert.True(Pages.IsInTransition);
        Host.Step(30);

        Assert.False(Pages.IsInTransition);
        // With no exit part, A keeps alpha 1 and offset zero; the default transition would have
        // left it at alpha 0 and offset -480.
        Assert.Equal((1f, Vector2.Zero), (Target(Pages.Pages[0]).Alpha, Target(Pages.Pages[0]).Offset));
        Assert.Equal(1f, Target(Pages.Pages[1]).Alpha);
    }

    [Fact]
    public void An_uncovered_page_without_a_pop_enter_animation_appears_at_rest()
    {
        // The with expression changes a copy, so the shared StackTransitions.Pages keeps its own
        // PopEnter. B's push still moves A out, so the pop must bring A back to rest without an
        // animation to do it.
        Pages.Transitions = StackTransitions.Pages with { PopEnter = null };
        PushPage("A");
        Settle();
        PushPage("B");
        Settle();
        var a = Target(Pages.Pages[0]);

        Pages.Pop(true);
        Settle();

        Assert.Equal((1f, Vector2.Zero), (a.Alpha, a.Offset));
    }

    [Fact]
    public void An_entering_page_is_active_but_transparent_during_its_will_enter_events()
    {
        var seen = new List<string>();
        PushPage("A");
        Settle();
        PushPage("B");
        Settle();
        Page? pushed = null;
        // These holds delay nothing: See notes the state at the moment of the event and returns a
        // completed task. The lambda reads pushed when it runs, by which time onLoad has set it.
        Screens.Holds["C.WillPushEnter"] = () => See(pushed!);
        Screens.Holds["A.WillPopEnter"] = () => See(Pages.Pages[0]);

        Pages.Push(Key("C"), true, onLoad: loaded =>
        {
            pushed = loaded.page;
            loaded.page.AddLifecycleEvent(new RecordingListener(Screens, loaded.page));
        });
        Settle();
        // Popping two screens removes C and B together, so A is the page that gets WillPopEnter.
        Pages.Pop(true, 2);
        Settle();

        Assert.Equal(new[] { "C active, alpha 0", "A active, alpha 0" }, seen);

        Task See(Page screen)
        {
            seen.Add($"{screen.Identifier} {(screen.SceneObject.ActiveInHierarchy ? "active" : "inactive")}, alpha {Target(screen).Alpha}");
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void A_screen_without_a_bound_target_animates_a_detached_one()
    {
        // This prefab has a page but no TestTransitionTarget, so the push must still find a target
        // to animate.
        Engine.Assets.Register(new Prefab(Key("Bare"), () =>
        {
            var root = new SceneObject("Bare");
            root.AddComponent<TestPage>();
            return root;
        }));

        Pages.Push(Key("Bare"), true);
        Settle();

        Assert.Equal(1f, Pages.Pages[0].TransitionTarget.Alpha);
        Assert.Equal(Vector2.Zero, Pages.Pages[0].TransitionTarget.Offset);
    }

    [Fact]
    public void Each_modal_gets_a_backdrop_behind_it_that_fades_with_it_and_goes_with_it()
    {
        Engine.Assets.Register(new Prefab("Prefabs/Dimmer.prefab", () =>
        {
            var root = new SceneObject("Dimmer");
            root.AddComponent<TestTransitionTarget>();
            return root;
        }));
        Modals.Backdrop = Engine.Assets.Load<Prefab>("Prefabs/Dimmer.prefab");
        PushModal("M");
        Settle();
        PushModal("N");
        Settle();

        Assert.Equal(new[] { "Dimmer", "M", "Dimmer", "N" }, Modals.Transform.Children.Select(c => c.SceneObject.Name));
        // Children alternate backdrop and modal, so index 2 is the backdrop of N, the top modal.
        var dimmer = Modals.Transform.Children[2].SceneObject;
        var dimming = dimmer.GetComponent<TestTransitionTarget>()!;
        Assert.True(dimmer.ActiveSelf);
        Assert.Equal((1f, Vector2.Zero), (dimming.Alpha, dimming.Offset));

        Modals.Pop(true);
        Host.Step(8);
        Assert.InRange(dimming.Alpha, 0.05f, 0.95f);
        Assert.Equal(Vector2.Zero, dimming.Offset);
        Settle();
        // The component reference was taken before the pop, so its last alpha can be read although
        // its object is destroyed by now.
        Assert.Equal(0f, dimming.Alpha);
        Assert.True(dimmer.IsDestroyed);
        Assert.Equal(new[] { "Dimmer", "M" }, Modals.Transform.Children.Select(c => c.SceneObject.Name));
    }
}
