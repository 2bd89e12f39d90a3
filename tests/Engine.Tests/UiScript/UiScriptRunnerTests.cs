/*
 * Runs whole scripts against the headless game and checks their effect on the event log, the
 * navigation pages and the app's exit state. A test brings the pages into a starting state, calls
 * Start with the steps, then RunScript to step the game. Time is counted in frames or in scaled or
 * unscaled seconds, depending on what the step promises.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.UiScript;

namespace LastBasement.Engine.Tests.UiScript;

/// <summary>The runner on the headless host: steps through the input layer and the navigation containers.</summary>
public sealed class UiScriptRunnerTests : UiScriptTest
{
    [Fact]
    public void A_click_goes_through_the_input_layer_and_the_pointer_returns_to_the_host_after()
    {
        OpenHome();
        // A position no step uses, so finding it again at the end shows that the script no longer
        // drives the pointer.
        Host.Pointer = new Vector2(5f, 7f);
        Start("wait Home", "click Home/PlayButton", "wait Shop", "click Shop/Card2", "quit");

        RunScript();

        Assert.Null(Runner!.Failure);
        Assert.Equal(["Play", "Card2"], Events);
        Assert.Same(Pages.Top, Pages.Pages[^1]);
        Assert.Equal("Shop", Pages.Top!.Identifier);
        Assert.True(App.QuitRequested);
        Assert.Equal(0, App.ExitCode);
        // Input needs one more frame to read the host's pointer again.
        Game.Step();
        Assert.Equal(new Vector2(5f, 7f), Game.Services.Input.PointerPosition);
    }

    [Fact]
    public void A_click_waits_until_no_container_is_in_transition()
    {
        // The push is not awaited, so the script starts while the page is still sliding in.
        _ = Pages.Push(HomeKey, playAnimation: true);
        Game.Step(2);
        Assert.True(Pages.IsInTransition);
        Start("click Home/PlayButton");

        RunScript();

        // Pressed during the slide, the blocked input would have lost the click.
        Assert.Null(Runner!.Failure);
        Assert.Equal(["Play"], Events);
    }

    [Theory]
    [InlineData("wait-enter Shop", true)]
    [InlineData("wait Shop", false)]
    public void Wait_enter_ends_as_the_screen_enters_and_wait_once_it_has_settled(string step, bool inTransitionAtEnd)
    {
        OpenHome();
        // The click starts the transition to Shop, and the second step decides whether the script
        // ends during it or after it.
        Start("click Home/PlayButton", step);

        RunScript();

        Assert.Equal("Shop", Pages.Top!.Identifier);
        Assert.Equal(inTransitionAtEnd, Pages.IsInTransition);
    }

    [Fact]
    public void Wait_does_not_count_a_screen_the_app_says_is_covered()
    {
        OpenHome();
        var covered = true;
        // The lambda reads the local variable on each call, so changing it below takes effect in
        // the running script.
        Start(Parse("wait Home", "click Home/PlayButton"), () => covered);

        Game.Step(30);
        // After 30 frames the runner is still on the first step, though Home is on top and
        // settled.
        Assert.Equal(1, Runner!.CurrentStep);
        Assert.Empty(Events);
        covered = false;
        RunScript();

        Assert.Equal(["Play"], Events);
    }

    [Fact]
    public void A_press_stays_held_across_steps_until_its_release()
    {
        OpenHome();
        Start("press Home/HoldButton", "frames 10", "release Home/HoldButton");

        RunScript();

        // The part after @ is the frame number. Single also fails the test if the button was
        // pressed more than once.
        var down = int.Parse(Events.Single(e => e.StartsWith("HoldDown@", StringComparison.Ordinal)).Split('@')[1], CultureInfo.InvariantCulture);
        var up = int.Parse(Events.Single(e => e.StartsWith("HoldUp@", StringComparison.Ordinal)).Split('@')[1], CultureInfo.InvariantCulture);
        // The 10 frames waited lie between the two events, and moving from step to step adds 1 to
        // 3 more.
        Assert.InRange(up - down, 11, 13);
    }

    [Fact]
    public void A_drag_moves_past_the_threshold_and_drops_on_the_second_path()
    {
        OpenHome();
        Start("click Home/PlayButton", "drag Shop/Card1 > Shop/Bin");

        RunScript();

        Assert.Null(Runner!.Failure);
        // The drop is reported before the end of the drag, so handlers can rely on that order.
        Assert.Equal(["Play", "BeginDrag Card1", "Drop Card1 on Bin", "EndDrag Card1"], Events);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    public void Sleep_counts_scaled_game_time(float timeScale, int frames)
    {
        Time.TimeScale = timeScale;
        Start("sleep 1");
        var start = Time.FrameCount;

        RunScript();

        // One game second takes 60 frames at full speed and 120 at half speed; one extra frame is
        // allowed for finishing the step.
        Assert.InRange(Time.FrameCount - start, frames, frames + 1);
    }

    [Fact]
    public void A_shot_asks_for_the_next_frame_under_the_shots_folder()
    {
        Start("shot home");

        RunScript();

        // The shot step only leaves a request with the app, which is taken here; no image is
        // written by this test.
        Assert.True(App.TryTakeScreenshotRequest(out var path));
        Assert.Equal(Path.GetFullPath(Path.Combine(Shots, "home.png")), path);
    }

    [Theory]
    [InlineData("click Home/Missing", "no active, visible, interactable object matches Home/Missing")]
    [InlineData("click Home/LockedButton", "no active, visible, interactable object matches Home/LockedButton")]
    [InlineData("wait Shop", "Shop is not the top of its container (on top: Home)")]
    [InlineData("sleep 1", "0 of 1 s of game time slept (the time scale is 0)")]
    public void A_step_that_cannot_complete_fails_after_60_s_of_unscaled_time_with_code_3(string step, string reason)
    {
        OpenHome();
        // Stops game time, so the sleep case cannot progress and the limit must run on unscaled
        // time.
        Time.TimeScale = 0f;
        Start("wait Home", step, "quit");
        var start = Time.UnscaledTimeSinceStart;

        RunScript();

        var failure = $"UI script step 2 ({step}) failed: not done after ";
        // Start and end are compared separately because the elapsed seconds stand between them.
        Assert.StartsWith(failure, Runner!.Failure);
        Assert.EndsWith(reason, Runner.Failure);
        Assert.Contains(Runner.Failure, Log.Errors);
        // Counting starts after Home has opened, so the time spent on opening it is not included.
        Assert.InRange(Time.UnscaledTimeSinceStart - start, 60f, 62f);
        Assert.True(App.QuitRequested);
        Assert.Equal(UiScriptRunner.FailureExitCode, App.ExitCode);
        Assert.False(Pointer.IsDriving);
    }

    [Fact]
    public void An_app_action_is_dispatched_by_its_first_word_after_transitions_and_may_take_longer()
    {
        var seen = new List<string>();
        var vocabulary = UiScriptVocabulary.WithBuiltIns().Add("hold-on", args => new HoldOn(args, seen));
        _ = Pages.Push(HomeKey, playAnimation: true);
        // One step is enough to have the transition running when the script starts; the recorded
        // False then shows that the action waited for its end.
        Game.Step();
        Start(Parse(vocabulary, "hold-on until the end"));

        // The run may last 200 s, well past the action's own limit of 90 s, so that limit ends it
        // and not the test helper.
        RunScript(seconds: 200f);

        Assert.Equal(["until the end, in transition: False"], seen);
        Assert.EndsWith("failed: not done after 90 s: holding on", Runner!.Failure);
        Assert.InRange(Time.UnscaledTimeSinceStart, 90f, 92f);
    }

    /// <summary>
    /// An app action that does not finish, used to reach the time limit. It records its arguments,
    /// the text after the first word, and whether a transition is running when it begins.
    /// </summary>
    private sealed class HoldOn(string args, List<string> seen) : IUiScriptStep
    {
        /// <summary>
        /// Replaces the 60 s after which the built-in steps above fail.
        /// </summary>
        public float TimeLimitSeconds => 90f;

        public IEnumerable<string> Run(UiScriptContext context)
        {
            seen.Add($"{args}, in transition: {ScreenNavigation.IsAnyInTransition}");
            while (true)
            {
                // Each yield hands control back to the runner with the reason for still waiting;
                // the last one ends up in the failure message.
                yield return "holding on";
            }
        }
    }
}
