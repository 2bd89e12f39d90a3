/*
 * Tests the rating popup and the button scaling animation. Each popup test builds it through
 * CallRatePopup and normally runs 0.3 s for it to appear, then calls the click handlers directly
 * and checks stars, feedback panel, position and visibility. Waits matter here because the
 * handlers start animations, and the backdrop does not react until the popup has arrived.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Core.Sdk.Rate;

namespace LastBasement.Game.Tests.Sdk;

public sealed class RatingTests
{
    /// <summary>
    /// The log line that marks a started review; finding it is how the star test tells that a
    /// review was requested.
    /// </summary>
    private const string ReviewLaunched = "Store review stand-in: no store page URL is configured; the review flow only logs";

    /// <summary>
    /// Taps are zero-based: index 2 lights three stars and index 4 lights all five, closes the
    /// popup and asks for a review. The last tap decides, so 2 followed by 1 leaves two stars lit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, new[] { true, true, true, false, false }, true, false)]
    [InlineData(new[] { 4 }, new[] { true, true, true, true, true }, false, true)]
    [InlineData(new[] { 2, 1 }, new[] { true, true, false, false, false }, true, false)]
    [InlineData(new[] { 0 }, new[] { true, false, false, false, false }, true, false)]
    public void Stars_light_up_to_the_tapped_one_and_only_the_fifth_asks_for_a_review(
        int[] taps, bool[] lit, bool popupStays, bool reviewed)
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        var popup = new SceneObject("Rate").AddComponent<QelRate>().CallRatePopup();
        f.RunFor(0.3f);
        Assert.True(popup.BackdropListening);

        foreach (var tap in taps)
        {
            popup.OnStarClick(tap);
            f.RunFor(0.3f);
        }

        Assert.Equal(lit, popup.starsOn.Select(s => s.ActiveSelf));
        Assert.True(popup.objSubmitGreen.ActiveSelf);
        Assert.Equal(popupStays, popup.canvas.ActiveSelf);
        // Feedback mode and the review exclude each other: fewer than five stars set ShowFB, five
        // leave it false.
        Assert.Equal(!reviewed, popup.ShowFB);
        Assert.Equal(reviewed, f.Infos.Contains(ReviewLaunched));
    }

    [Fact]
    public void A_second_star_tap_does_not_replay_the_feedback_animation()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        var popup = new SceneObject("Rate").AddComponent<QelRate>().CallRatePopup();
        f.RunFor(0.3f);
        popup.OnStarClick(2);
        f.RunFor(0.3f);
        Assert.Equal(Vector3.One, popup.feedbackObj.Transform.LocalScale);
        Assert.Equal(popup.topPoint.Transform.LocalPosition, popup.starRow.Transform.LocalPosition);

        popup.OnStarClick(1);
        // No frame is run after the second tap, so an animation that restarted from a smaller
        // scale would be caught here.
        Assert.Equal(Vector3.One, popup.feedbackObj.Transform.LocalScale);
        Assert.False(popup.titleObject.ActiveSelf);
    }

    [Fact]
    public void The_backdrop_hides_the_popup_only_after_it_has_appeared()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        var popup = new SceneObject("Rate").AddComponent<QelRate>().CallRatePopup();
        // This click comes before any frame has run, while the popup is still appearing, and must
        // be ignored rather than remembered for later.
        popup.OnBackdropClick();
        f.RunFor(0.3f);
        Assert.True(popup.canvas.ActiveSelf);
        Assert.Equal(1f, popup.CanvasAlpha, 3);
        Assert.Equal(0f, popup.container.Transform.LocalPosition.Y, 3);

        popup.OnBackdropClick();
        f.RunFor(0.3f);
        Assert.False(popup.canvas.ActiveSelf);
        // Hiding moves the container down by its own panel height from the shown position at 0.
        // Three decimals leave room for float rounding.
        Assert.Equal(-popup.panelHeight, popup.container.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_pressed_button_grows_to_its_pressed_scale_even_while_time_stands_still()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        var button = new SceneObject("Button").AddComponent<ButtonScale>();
        // With the time scale at 0, an animation based on scaled time would never move, so the
        // button has to follow unscaled time.
        Time.TimeScale = 0f;

        button.OnPointerDown();
        f.RunFor(0.2f);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 3);
        button.OnPointerExit();
        f.RunFor(0.2f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        // Coming back after an exit grows the button again without a second press; releasing it
        // returns the scale to 1.
        button.OnPointerEnter();
        f.RunFor(0.2f);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 3);
        button.OnPointerUp();
        f.RunFor(0.2f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }
}
