/*
 * Checks the community modal: a tap on a link button opens the link and, the first time only,
 * grants a crystal bonus, saves it as received, runs the refresh callback and shows the item modal
 * on top. Open builds a ShopScreens fixture with the given chat link, opens the modal and returns
 * the fixture, which the caller disposes. A ConfirmButton click closes the item modal before the
 * next link is tapped.
 */
using LastBasement.Engine.Services.Sdk;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Screens.Shop.Community;

namespace LastBasement.Game.Tests.Screens.Shop;

public sealed class CommunityModalTests
{
    private const string Chat = "https://chat.example/invite/basement";

    private static ShopScreens Open(out List<string> callbacks, string chatUrl = Chat)
    {
        var f = new ShopScreens(new SdkSettings { AnalyticsUnavailable = true, CommunityChatUrl = chatUrl });
        // A lambda cannot capture an out parameter, so the callback fills this local list and
        // callbacks is pointed at it.
        var calls = new List<string>();
        f.Service.OpenCommunityModal(() => calls.Add("refresh"));
        f.Settle();
        callbacks = calls;
        return f;
    }

    [Fact]
    public void The_first_tap_opens_the_link_and_grants_the_bonus_once_the_second_only_opens_the_link()
    {
        using var f = Open(out var callbacks);
        var view = f.Top<CommunityModalView>();
        Assert.Equal("+50", view.chatServerButton.Amount.Value);
        Assert.True(view.chatServerButton.BonusContainer.ActiveSelf);
        var crystals = UserStatus.Instance.GetCrystal();

        f.Click("ChatServerButton");

        Assert.Equal([Chat], f.Urls);
        Assert.Equal(crystals + 50, UserStatus.Instance.GetCrystal());
        // Spaces are stripped so the match does not depend on how the JSON is spaced.
        Assert.Contains("\"received\":true", File.ReadAllText(f.DataFile("UserBonusData.json")).Replace(" ", ""));
        Assert.Equal(["refresh"], callbacks);
        Assert.Equal(["CommunityModal", "ItemReceiveModal"], f.ModalNames);
        f.Click("ConfirmButton");
        f.Game.Step();
        Assert.False(view.chatServerButton.BonusContainer.ActiveSelf);

        f.Click("ChatServerButton");

        Assert.Equal([Chat, Chat], f.Urls);
        Assert.Equal(crystals + 50, UserStatus.Instance.GetCrystal());
        Assert.Equal(["refresh"], callbacks);
        Assert.Equal(["CommunityModal"], f.ModalNames);
    }

    /// <summary>
    /// The cases are an empty link, a plain http one, one without a scheme, and one that is
    /// absolute but not https.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://chat.example/invite")]
    [InlineData("chat.example/invite")]
    [InlineData("file:///etc/passwd")]
    public void A_link_that_is_not_absolute_https_is_refused_with_a_warning_and_the_bonus_still_follows(string url)
    {
        using var f = Open(out var callbacks, url);
        var crystals = UserStatus.Instance.GetCrystal();

        f.Click("ChatServerButton");

        Assert.Empty(f.Urls);
        Assert.Contains(f.Log.Warnings, w => w.StartsWith("Community link 0 is not an absolute https URL", StringComparison.Ordinal));
        Assert.Equal(crystals + 50, UserStatus.Instance.GetCrystal());
        Assert.Single(callbacks);
    }

    [Fact]
    public void Closing_runs_no_callback_and_a_reopen_after_all_three_shows_no_badge()
    {
        using var f = Open(out var callbacks);
        foreach (var button in new[] { "ChatServerButton", "SocialPageButton", "GroupButton" })
        {
            f.Click(button);
            f.Click("ConfirmButton");
        }
        Assert.Equal(3, callbacks.Count);

        f.Click("ReturnButton");
        Assert.Empty(f.ModalNames);
        Assert.Equal(3, callbacks.Count);

        // Reopened without a callback, to show that the hidden badges outlast the closed modal.
        f.Service.OpenCommunityModal();
        f.Settle();
        var view = f.Top<CommunityModalView>();
        Assert.All(new[] { view.chatServerButton, view.socialPageButton, view.groupButton }, b => Assert.False(b.BonusContainer.ActiveSelf));
    }
}
