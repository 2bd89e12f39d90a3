/*
 * Runs the SDK overlays as a player meets them: taps go in at screen positions and the result is
 * read from the text queued for drawing. SdkPresentation.Build must be called on the fixture's SDK
 * before an overlay is expected. The tests then start an ad, a purchase, a consent form or a
 * notification through its service and step frames. A step is needed after a tap for it to act,
 * and after a state change for the drawn text to follow.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Engine.Services.Sdk.Consent;
using LastBasement.Engine.Services.Sdk.Store;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Consent;
using LastBasement.Game.Core.Sdk.Presentation;

namespace LastBasement.Game.Tests.Sdk;

public sealed class OverlayTests
{
    /// <summary>
    /// Screen position of the rewarded overlay's close button. The test with a button underneath
    /// taps the same point during a purchase.
    /// </summary>
    private static readonly Vector2 CloseButton = new(1760f, 90f);
    private static readonly Vector2 AcceptButton = new(1150f, 710f);

    [Fact]
    public void The_rewarded_overlay_counts_down_then_shows_the_reward_and_closes_from_its_button()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        SdkPresentation.Build(f.Sdk);
        f.InitAndLoadRewarded();
        f.Ads.ShowRewarded(() => { }, "");
        f.Step();
        Assert.Contains("Reward in 5 s", UiTexts(f));

        // A tap during the countdown must do nothing; the overlay is still showing after the next
        // step.
        f.Game.Input.Tap(CloseButton);
        f.Step();
        Assert.True(f.Sdk.FullScreenAds.IsShowing);
        f.RunFor(AdMediationStandIn.RewardedCountdownSeconds);
        Assert.Contains("Reward granted", UiTexts(f));

        f.Game.Input.Tap(CloseButton);
        f.Step();
        Assert.False(f.Sdk.FullScreenAds.IsShowing);
        Assert.Equal(1f, Time.TimeScale);
        // The service has already closed the ad, but its text leaves the draw queue one step
        // later.
        f.Step();
        Assert.DoesNotContain("Rewarded ad", UiTexts(f));
    }

    [Fact]
    public void Taps_on_a_shown_overlay_press_no_button_beneath_it_and_its_own_button_still_works()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        SdkPresentation.Build(f.Sdk);
        var canvas = UiBuilder.Canvas("Screen");
        var button = UiBuilder.Button(canvas.Transform, "Under", "Buy");
        // Stretched over the whole canvas, the button lies under every tap below, so a tap that
        // leaks through the overlay would raise the count.
        button.GetComponent<UiRect>()!.Stretch();
        var presses = 0;
        using var listener = button.AddListener(() => presses++);
        f.InitAndLoadRewarded();
        f.Ads.ShowRewarded(() => { }, "");
        f.Step();
        f.Game.Input.Tap(new Vector2(300f, 300f));
        f.Step();
        f.RunFor(AdMediationStandIn.RewardedCountdownSeconds);

        f.Game.Input.Tap(CloseButton);
        f.Step();
        Assert.False(f.Sdk.FullScreenAds.IsShowing);
        Assert.Equal(0, presses);
        // The purchase blocks the screen too while its answer is pending, so the tap that follows
        // must not reach the button.
        f.Sdk.Store.Purchase("shop_product_12", "Crystal Pouch", "$0.99", _ => { }, _ => { });
        f.Step();
        f.Game.Input.Tap(CloseButton);
        f.Step();
        Assert.Equal(0, presses);

        f.RunFor((float)StoreStandIn.AnswerSeconds + 0.1f);
        f.Game.Input.Tap(CloseButton);
        f.Step();
        // Once the store has answered, the same tap gets through. This proves that the button
        // worked and that the earlier zeros came from the overlays.
        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_consent_form_is_a_modal_whose_accept_ends_the_flow()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues with { Consent = ConsentMode.Form });
        SdkPresentation.Build(f.Sdk);
        GDPRScript.Instance!.CallGDPR();
        f.Step();
        Assert.Contains("Your privacy", UiTexts(f));

        f.Game.Input.Tap(AcceptButton);
        f.Step(2);

        Assert.True(f.Sdk.Consent.Consented);
        Assert.True(GDPRScript.Instance!.ShowGDPRPopupDone);
        Assert.DoesNotContain("Your privacy", UiTexts(f));
    }

    [Fact]
    public void A_notification_that_comes_due_shows_as_a_banner_for_a_few_seconds()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        SdkPresentation.Build(f.Sdk);
        f.Sdk.Notifications.ScheduleOnce("Survivors need you", "Come back", TimeSpan.FromMinutes(1));
        // The notification is due after one minute; moving the clock by two puts it past due
        // before the next frames run.
        f.Clock.Advance(TimeSpan.FromMinutes(2));
        f.Step(2);
        Assert.Contains("Survivors need you", UiTexts(f));
        // The tenth of a second takes the run just beyond the banner's display time.
        f.RunFor(NotificationBanner.ShowSeconds + 0.1f);
        Assert.DoesNotContain("Survivors need you", UiTexts(f));
    }

    [Fact]
    public void A_shown_banner_draws_a_strip_until_it_is_hidden()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        SdkPresentation.Build(f.Sdk);
        f.Ads.InitBannerCallback();
        f.Ads.ShowBanner();
        f.RunFor(1f);
        Assert.Contains("Banner ad (stand-in)", UiTexts(f));

        f.Ads.HideBanner();
        f.Step();
        Assert.DoesNotContain("Banner ad (stand-in)", UiTexts(f));
    }

    [Fact]
    public void A_native_ad_fills_its_view_once_and_reports_its_revenue_as_native()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        // The view is added before the ads are initialised, so that it is there to receive the
        // native ad once one is loaded.
        var view = new SceneObject("Native").AddComponent<QelNativeUIView>();
        MobileAdsManager.Initialize(f.Ads.aoaID, f.Ads.nativeID, f.Ads.InitNativeADCallback);
        f.RunUntil(() => view.showing, 5f);
        f.Step(3);

        Assert.True(view.container.ActiveSelf);
        Assert.Contains("Install", UiTexts(f));
        // Revenue must be reported once although more frames have run since the view was filled.
        var revenue = Assert.Single(f.Sdk.Attribution.AdRevenues);
        Assert.Equal("Native", revenue.Values.Single(v => v.Key == "ad_format").Value);
        Assert.Equal(f.Ads.nativeID, revenue.Values.Single(v => v.Key == "ad_unit_name").Value);
    }

    /// <summary>
    /// Collects the text entries of the UI draw queue, so it sees what was queued for drawing and
    /// not what exists in the scene. Call it after a step, or it may still return the text of the
    /// previous state.
    /// </summary>
    private static List<string> UiTexts(SdkFixture f)
    {
        var queue = f.Game.Services.Queue;
        var texts = new List<string>();
        foreach (var entry in queue.UiEntries)
        {
            if (entry.Kind == DrawKind.Text)
            {
                texts.Add(queue.GetText(entry.Index).Text);
            }
        }
        return texts;
    }
}
