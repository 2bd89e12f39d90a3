/*
 * Checks path lookup against what a real tap hits. Each case opens Home, pushes Shop over it and
 * waits for the transition to settle, then looks up the path. A found target is tapped at its
 * centre, and the event log must name the expected object.
 */
using LastBasement.Engine.UiScript;

namespace LastBasement.Engine.Tests.UiScript;

/// <summary>Which object a path finds on the settled Shop page over the covered Home page.</summary>
public sealed class UiPathLookupTests : UiScriptTest
{
    /// <summary>
    /// Parents may be skipped but must come in order. Without #N the first match counts, so Tab
    /// finds Tab1, and Tab#3 finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Card2", "Card2")]
    [InlineData("Shop/Card3", "Card3")]
    [InlineData("Shop/List/Card1", "Card1")]
    [InlineData("Pages/Shop/List/Card1", "Card1")]
    [InlineData("Tab", "Tab1")]
    [InlineData("Shop/Tab#2", "Tab2")]
    [InlineData("Tab#3", null)]
    [InlineData("Shop/Card1/Card1", null)]
    [InlineData("List/Shop/Card1", null)]
    [InlineData("Shop/HiddenCard", null)]
    [InlineData("Shop/FadedCard", null)]
    [InlineData("Shop/OffscreenCard", null)]
    [InlineData("Home/PlayButton", null)]
    public void A_path_finds_the_nth_active_visible_interactable_match(string path, string? clicked)
    {
        OpenHome();
        _ = Pages.Push(ShopKey, playAnimation: true);
        Settle();
        var paths = new UiPathLookup(Game.Loop, Game.Services.Camera);

        var target = paths.Find(UiPath.Parse(path));

        if (clicked is null)
        {
            Assert.Null(target);
            return;
        }
        Assert.NotNull(target);
        Pointer.Tap(target.Value.Center);
        Game.Step();
        // Comparing the whole log also catches a tap that reaches a second object.
        Assert.Equal([clicked], Events);
    }
}
