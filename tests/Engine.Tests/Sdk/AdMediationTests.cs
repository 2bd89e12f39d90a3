/*
 * Runs the ad mediation against simulated time and compares the events it raises with expected
 * lines. A test picks an AdsMode, which decides how loads are answered, then calls Load or Create
 * and advances time with Run. Loads are answered and rewards granted from ticks, whereas a refused
 * show is reported inside the call. The mediation and the tests share one presenter, which holds
 * the full-screen ad on display and is used to click, close or skip it.
 */
using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Engine.Tests.Sdk;

public sealed class AdMediationTests
{
    private const string Unit = "unit-r";

    /// <summary>
    /// The test framework builds a new instance of this class for each case, so the presenter and
    /// the log start empty every time.
    /// </summary>
    private readonly FullScreenAdPresenter _presenter = new();
    private readonly AdEventLog _events = new();

    /// <summary>
    /// The formats write to one log, so the order of events across formats is checked as well. They
    /// are watched before the caller can load anything, so no event is missed.
    /// </summary>
    private AdMediationStandIn Mediation(AdsMode mode)
    {
        var mediation = new AdMediationStandIn(mode, _presenter);
        _events.Watch(mediation.Rewarded);
        _events.Watch(mediation.Interstitial);
        _events.Watch(mediation.Banner);
        return mediation;
    }

    /// <summary>Ticks in frame-sized steps, as the main loop does.</summary>
    private void Run(AdMediationStandIn mediation, double seconds, float step = 0.1f)
    {
        // The last tick is cut to what is left: 0.25 s in steps of 0.1 gives 0.1, 0.1 and 0.05.
        // The small limit keeps a rounding remainder from causing one more tick.
        for (var left = seconds; left > 1e-9; left -= step)
        {
            var delta = (float)Math.Min(step, left);
            mediation.Tick(delta);
            _presenter.Tick(delta);
        }
    }

    /// <summary>
    /// Fail and None answer after the same delay and differ just in the error code.
    /// </summary>
    public static TheoryData<AdsMode, double, string> LoadAnswers => new()
    {
        { AdsMode.Ready, 0.5, $"loaded {Unit}" },
        { AdsMode.Slow, 5.0, $"loaded {Unit}" },
        { AdsMode.Fail, 1.0, $"loadFailed {Unit} {AdErrorCodes.Unspecified}" },
        { AdsMode.None, 1.0, $"loadFailed {Unit} {AdErrorCodes.NoFill}" },
    };

    [Theory]
    [MemberData(nameof(LoadAnswers))]
    public void Each_mode_answers_a_load_after_its_delay(AdsMode mode, double delay, string answer)
    {
        var mediation = Mediation(mode);
        mediation.Rewarded.Load(Unit);

        // Stops one tick short of the delay, so an early answer is caught: for 0.5 s there are 0.4
        // s of silence, and the last 0.1 s brings the answer.
        Run(mediation, delay - 0.1);
        Assert.Empty(_events.Lines);
        Run(mediation, 0.1);

        Assert.Equal(new[] { answer }, _events.Lines);
        Assert.Equal(answer.StartsWith("loaded", StringComparison.Ordinal), mediation.Rewarded.IsReady(Unit));
    }

    [Fact]
    public void A_second_load_while_loading_is_ignored_and_an_empty_id_loads_nothing()
    {
        var mediation = Mediation(AdsMode.Ready);
        mediation.Rewarded.Load(Unit);
        mediation.Rewarded.Load(Unit);
        mediation.Rewarded.Load("");

        // Two seconds is well past the 0.5 s delay of Ready mode, so a second answer or one for
        // the empty id would have arrived by now.
        Run(mediation, 2);

        Assert.Equal(new[] { $"loaded {Unit}" }, _events.Lines);
    }

    [Fact]
    public void Initialisation_is_reported_from_the_next_tick_once_per_call()
    {
        var mediation = Mediation(AdsMode.Ready);
        var reports = 0;
        mediation.SdkInitialized += () => reports++;

        mediation.Initialize("");
        mediation.Initialize("");
        // Nothing is reported inside Initialize itself, which leaves callers time to subscribe.
        // The tick below then reports both pending calls.
        Assert.Equal(0, reports);
        mediation.Tick(0.016f);

        Assert.Equal(2, reports);
        Assert.True(mediation.IsInitialized);
    }

    /// <summary>
    /// The columns are the way of leaving, the seconds watched, whether the ad closes and the
    /// events expected. Revenue is listed even at 4.9 s, so it is paid on display and not for a
    /// full watch.
    /// </summary>
    public static TheoryData<string, double, bool, string[]> Watches => new()
    {
        // A full watch: the reward comes from Tick while the ad is still up, then closing hides it.
        { "close", 5.0, true, new[] { "displayed p", $"revenue StandInNetwork {Unit} p 0.012", "reward p", "hidden p" } },
        { "skip", 5.0, true, new[] { "displayed p", $"revenue StandInNetwork {Unit} p 0.012", "reward p", "hidden p" } },
        // Leaving early gives hidden without a reward; the close button is not there yet.
        { "close", 4.9, false, new[] { "displayed p", $"revenue StandInNetwork {Unit} p 0.012" } },
        { "skip", 4.9, true, new[] { "displayed p", $"revenue StandInNetwork {Unit} p 0.012", "hidden p" } },
    };

    [Theory]
    [MemberData(nameof(Watches))]
    public void A_rewarded_ad_grants_only_a_full_watch(string leave, double watched, bool closes, string[] expected)
    {
        var mediation = Mediation(AdsMode.Ready);
        mediation.Rewarded.Load(Unit);
        Run(mediation, 0.5);
        // Drops the "loaded" line, so the expected lists begin with the display.
        _events.Lines.Clear();

        mediation.Rewarded.Show(Unit, "p");
        Assert.Equal(FullScreenAdKind.Rewarded, _presenter.Current!.Kind);
        Run(mediation, watched);
        var closed = leave == "close" ? _presenter.Close() : Skip();

        Assert.Equal(closes, closed);
        Assert.Equal(expected, _events.Lines);
        Assert.Equal(!closes, _presenter.IsShowing);
        // Showing uses up the loaded ad, even when the early close was refused and it is still on
        // screen.
        Assert.False(mediation.Rewarded.IsReady(Unit));
    }

    [Fact]
    public void The_overlay_counts_down_and_then_shows_the_reward_granted()
    {
        var mediation = Mediation(AdsMode.Ready);
        mediation.Rewarded.Load(Unit);
        Run(mediation, 0.5);
        mediation.Rewarded.Show(Unit, "");

        // A step of 0.25 has an exact float value, so the countdown loses no precision and can be
        // compared with exactly 0 below. Eight ticks take 2 s off the 5 s, which leaves 3.
        Run(mediation, 2, step: 0.25f);
        var shown = _presenter.Current!;
        Assert.Equal(3f, shown.SecondsLeft, 3);
        Assert.False(shown.CanClose);
        Assert.False(shown.RewardGranted);

        // The object fetched earlier is read again after these ticks, so the presenter has to
        // update the ad it shows in place.
        Run(mediation, 3, step: 0.25f);
        Assert.Equal(0f, shown.SecondsLeft);
        Assert.True(shown.CanClose);
        Assert.True(shown.RewardGranted);
    }

    [Fact]
    public void An_interstitial_watched_to_the_end_grants_nothing_and_reports_clicks()
    {
        var mediation = Mediation(AdsMode.Ready);
        mediation.Interstitial.Load("unit-i");
        Run(mediation, 0.5);
        _events.Lines.Clear();

        mediation.Interstitial.Show("unit-i", "");
        _presenter.Click();
        // The whole countdown passes before Close, so the missing reward is due to the kind of ad
        // and not to leaving early.
        Run(mediation, AdMediationStandIn.InterstitialCountdownSeconds);
        Assert.False(_presenter.Current!.RewardGranted);
        _presenter.Close();

        // The placement is empty, hence the trailing spaces and the double space in the revenue
        // line. The click is logged after the revenue, which was already paid on display.
        Assert.Equal(new[] { "displayed ", "revenue StandInNetwork unit-i  0.006", "clicked ", "hidden " }, _events.Lines);
    }

    [Fact]
    public void Showing_fails_at_once_without_a_ready_ad_or_while_another_ad_shows()
    {
        var mediation = Mediation(AdsMode.Ready);
        mediation.Rewarded.Show(Unit, "p");
        mediation.Rewarded.Load(Unit);
        mediation.Interstitial.Load("unit-i");
        Run(mediation, 0.5);
        mediation.Interstitial.Show("unit-i", "");
        _events.Lines.Clear();

        mediation.Rewarded.Show(Unit, "p");

        Assert.Equal(new[] { $"displayFailed {AdErrorCodes.AlreadyShowing}" }, _events.Lines);
        // A refused show does not use up the loaded ad, so it can be shown once the interstitial
        // is gone.
        Assert.True(mediation.Rewarded.IsReady(Unit));
        Assert.Equal(FullScreenAdKind.Interstitial, _presenter.Current!.Kind);
    }

    [Fact]
    public void A_banner_is_drawn_only_while_loaded_and_shown_and_pays_once_per_load()
    {
        var mediation = Mediation(AdsMode.Ready);
        var banner = mediation.Banner;
        banner.Create("b", AdViewPosition.BottomCenter);
        banner.SetExtraParameter("b", "adaptive_banner", "false");
        banner.SetBackgroundColor("b", AdColor.Black);
        banner.Show("b");
        var view = banner.Find("b")!;
        // Show came before the load had finished: the wish to be shown is remembered, but drawing
        // waits for the ad.
        Assert.False(view.IsDrawn);

        Run(mediation, 0.5);
        Assert.True(view.IsDrawn);
        banner.Hide("b");
        Assert.False(view.IsDrawn);
        banner.Show("b");
        // Creating the same id again starts a new load on the same view. It is not drawn until
        // that load finishes, but it keeps its shown state, colour and extra parameters.
        banner.Create("b", AdViewPosition.BottomCenter);
        Assert.False(view.IsDrawn);
        Run(mediation, 0.5);

        Assert.True(view.IsDrawn);
        Assert.Equal(AdColor.Black, view.BackgroundColor);
        Assert.Equal("false", view.ExtraParameters["adaptive_banner"]);
        // Hiding and showing again added no lines, so the second payment comes from the second
        // load.
        Assert.Equal(new[] { "loaded b", "revenue b 0.0008", "loaded b", "revenue b 0.0008" }, _events.Lines);
    }

    [Fact]
    public void A_failing_banner_is_never_drawn_and_calls_for_an_unknown_id_do_nothing()
    {
        var mediation = Mediation(AdsMode.Fail);
        mediation.Banner.Create("b", AdViewPosition.BottomCenter);
        mediation.Banner.Show("b");
        mediation.Banner.Show("other");

        // One second is the delay of Fail mode, so the failure has been reported by the time the
        // view is checked.
        Run(mediation, 1);

        Assert.False(mediation.Banner.Find("b")!.IsDrawn);
        // Show for an id that was never created does not create a view.
        Assert.Null(mediation.Banner.Find("other"));
        Assert.Equal(new[] { $"loadFailed b {AdErrorCodes.Unspecified}" }, _events.Lines);
    }

    /// <summary>
    /// Gives Skip the same form as Close, so both ways of leaving fit one expression. The state is
    /// read first, because skipping ends the showing.
    /// </summary>
    private bool Skip()
    {
        var showing = _presenter.IsShowing;
        _presenter.Skip();
        return showing;
    }
}
