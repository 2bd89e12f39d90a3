/*
 * Checks MobileAdsStandIn and the app open and native ads it loads. Loads and initialisation are
 * answered from Tick, so a test makes the request, advances the time in seconds, and then reads
 * what the callbacks wrote to _events. App open ads are shown through the shared _presenter, which
 * holds one full screen ad at a time and is also how a test closes it.
 */
using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Engine.Tests.Sdk;

public sealed class MobileAdsTests
{
    private readonly FullScreenAdPresenter _presenter = new();
    private readonly List<string> _events = new();

    [Fact]
    public void Initialising_runs_the_ready_callback_from_the_next_tick()
    {
        var ads = new MobileAdsStandIn(AdsMode.Ready, _presenter);
        ads.Initialize(() => _events.Add("ready"));
        Assert.Empty(_events);

        ads.Tick(0.016f);

        Assert.Equal(new[] { "ready" }, _events);
        Assert.True(ads.IsInitialized);
    }

    /// <summary>
    /// The delay is the total time in seconds before the answer arrives. An empty unit id is
    /// refused with error 1 on the first tick, without waiting, even in Ready mode.
    /// </summary>
    public static TheoryData<AdsMode, string, double, string> AppOpenLoads => new()
    {
        { AdsMode.Ready, "aoa", 0.5, "ad aoa" },
        { AdsMode.Slow, "aoa", 5.0, "ad aoa" },
        { AdsMode.Fail, "aoa", 1.0, "error 2" },
        { AdsMode.None, "aoa", 1.0, "error 3" },
        { AdsMode.Ready, "", 0.0, "error 1" },
    };

    [Theory]
    [MemberData(nameof(AppOpenLoads))]
    public void An_app_open_load_answers_with_an_ad_or_an_error(AdsMode mode, string unit, double delay, string answer)
    {
        var ads = new MobileAdsStandIn(mode, _presenter);
        ads.LoadAppOpen(unit, (ad, error) => _events.Add(ad is not null ? $"ad {ad.AdUnitId}" : $"error {error!.Code}"));

        if (delay > 0)
        {
            // Stops 0.01 s short of the delay, for example at 0.49 s of 0.5 s, to show that
            // nothing arrives early. The tick below covers the rest.
            ads.Tick((float)delay - 0.01f);
            Assert.Empty(_events);
        }
        ads.Tick(0.01f);

        Assert.Equal(new[] { answer }, _events);
    }

    [Fact]
    public void An_app_open_ad_shows_once_and_is_closable_at_once()
    {
        var ad = LoadAppOpen();
        ad.Opened += () => _events.Add("opened");
        ad.Paid += (value, currency) => _events.Add($"paid {value} {currency}");
        ad.Closed += () => _events.Add("closed");
        ad.FailedToShow += e => _events.Add($"failed {e.Code}");

        ad.Show();
        Assert.Equal(FullScreenAdKind.AppOpen, _presenter.Current!.Kind);
        // Close succeeds straight after Show, with no countdown to wait for. The ad is then used
        // up, so showing it again fails with code 4 and raises no second payment.
        Assert.True(_presenter.Close());
        ad.Show();

        Assert.Equal(new[] { "opened", "paid 4000 USD", "closed", "failed 4" }, _events);
    }

    [Fact]
    public void A_destroyed_app_open_ad_or_a_busy_screen_fails_to_show()
    {
        var destroyed = LoadAppOpen();
        var blocked = LoadAppOpen();
        destroyed.FailedToShow += e => _events.Add($"destroyed {e.Code}");
        blocked.FailedToShow += e => _events.Add($"blocked {e.Code}");
        // This ad takes the presenter that the other two share. The destroyed ad still reports
        // code 4, so its own state decides before the busy screen does, while the intact one
        // reports code 5.
        var first = LoadAppOpen();
        first.Show();

        destroyed.Destroy();
        destroyed.Show();
        blocked.Show();

        Assert.Equal(new[] { "destroyed 4", "blocked 5" }, _events);
    }

    [Fact]
    public void A_native_ad_carries_its_assets_and_pays_when_its_views_are_first_registered()
    {
        var ads = new MobileAdsStandIn(AdsMode.Ready, _presenter);
        NativeAd? native = null;
        ads.LoadNative("nat", (ad, _) => native = ad);
        ads.Tick(0.5f);
        // Must be subscribed before the views are registered, because the first registration
        // raises the payment and the second one does not.
        native!.Paid += (value, currency) => _events.Add($"paid {value} {currency}");

        native.RegisterViews("icon", "headline", "choices", "cta");
        native.RegisterViews("icon", "headline", "choices", "cta");

        Assert.Equal(new[] { "paid 1500 USD" }, _events);
        Assert.NotEmpty(native.Headline);
        Assert.NotEmpty(native.CallToAction);
        Assert.True(native.Icon.Width > 0 && native.AdChoicesIcon.Width > 0);
        Assert.Equal("cta", native.RegisteredViews!.Value.Body);
    }

    /// <summary>
    /// Each call creates its own MobileAdsStandIn on the common presenter, so ads from different
    /// calls still compete for one screen. A single tick of 0.5 s is just enough for a load in
    /// Ready mode.
    /// </summary>
    private AppOpenAd LoadAppOpen()
    {
        var ads = new MobileAdsStandIn(AdsMode.Ready, _presenter);
        AppOpenAd? loaded = null;
        ads.LoadAppOpen("aoa", (ad, _) => loaded = ad);
        ads.Tick(0.5f);
        return loaded!;
    }
}
