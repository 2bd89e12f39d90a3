/*
 * Steps a headless start-up for 12 simulated seconds, notes the clock when each milestone first
 * holds, then checks those marks against a schedule. The frame loop only gathers: scene and mask
 * milestones go into a dictionary and the loading bar's fill into a list of samples, while the
 * fixture's recorders collect the ad, consent and page-factory calls. Once scene 1 stands alone,
 * expected times are offsets from earlier marks, not absolute clock values.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Game.Tests.Shell.Startup;

/// <summary>The whole start-up on the manual clock at 60 fps: scene 0, the loading routine, the main scene, the mask.</summary>
public sealed class StartupTimelineTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// With openGameCount 0 the ads step lasts 1 s and the mask starts closing 5.45 s after scene
    /// 1, at about 6.47 s on the clock; with 4 the step lasts 2 s and the mask starts at about 8.47
    /// s.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 5.45f)]
    [InlineData(4, 2f, 7.45f)]
    public void The_chain_hands_over_from_scene_0_to_the_main_scene_under_the_mask(int openGameCount, float adsStep, float shortestRun)
    {
        using var f = new StartupFixture(openGameCount);
        var marks = new Dictionary<string, float>();
        var fills = new List<(float Time, float Fill)>();
        Scenes.LoadAsync(StartupScenes.Idle);
        TransitionUI? mask = null;

        // The 720 frames outlast the latest expected mark, about 8.97 s, and the loop does not
        // stop early, so a surplus page call in the remaining seconds still fails the test.
        for (var i = 0; i < 12 * 60; i++)
        {
            f.Game.Step();
            var now = Time.TimeSinceStart;
            void Mark(string name, bool holds)
            {
                if (holds)
                {
                    // TryAdd keeps the first time a condition held; later frames where it still
                    // holds change nothing.
                    marks.TryAdd(name, now);
                }
            }
            Mark("scene 0", Scenes.IsLoaded(StartupScenes.Idle));
            Mark("scene 1", Scenes.IsLoaded(StartupScenes.Loading) && !Scenes.IsLoaded(StartupScenes.Idle));
            Mark("scene 2", Scenes.IsLoaded(StartupScenes.Main));
            if (Scenes.FindFirst<Loading>() is { } loading)
            {
                fills.Add((now, loading.fillbar.FillAmount));
            }
            // Once found, the same mask is kept, so the checks after the loop are about this
            // instance and not a later one.
            mask ??= Scenes.FindFirst<TransitionUI>();
            Mark("going in", mask?.TransitionState == ETransitionState.GoingIn);
            Mark("in", mask?.TransitionState == ETransitionState.In);
            // Neither "scene 1 is not loaded" nor "the mask is Out" means anything before the
            // hand-over, as both can hold from the start; each therefore waits for an earlier
            // mark.
            Mark("start-up scenes gone", marks.ContainsKey("scene 2") && !Scenes.IsLoaded(StartupScenes.Loading));
            Mark("out", marks.ContainsKey("in") && mask?.TransitionState == ETransitionState.Out);
            Mark("first battle opened", f.Factories.Calls.Count > 0);
        }

        var start = marks["scene 1"];
        Assert.Equal(Frame, marks["scene 0"], 0.001f);
        AssertNear(1f + Frame, start);
        var init = JournalTime(f, "Init@");
        AssertNear(start + 1.25f, init);
        AssertNear(init + adsStep, marks["scene 2"]);
        AssertNear(start + shortestRun - 0.2f, JournalTime(f, "ShowAOA(null, False)@"));
        AssertNear(start + shortestRun, marks["going in"]);
        AssertNear(start + shortestRun + 0.25f, marks["in"]);
        AssertNear(start + shortestRun + 0.25f, marks["start-up scenes gone"]);
        AssertNear(start + shortestRun + 0.5f, marks["out"]);

        // The bar: 0.1 before the ads start, 0.7 exactly one step after, full before the hand-over.
        Assert.Equal(0.1f, FillAt(fills, init - Frame), 0.001f);
        Assert.True(FillAt(fills, init + adsStep - 0.1f) < 0.7f);
        Assert.Equal(0.7f, FillAt(fills, init + adsStep), 0.001f);
        Assert.Equal(1f, fills[^1].Fill, 0.001f);

        // What survives the unloading, and the main scene's page under it.
        Assert.False(Scenes.IsLoaded(StartupScenes.Idle));
        Assert.True(Scenes.IsLoaded(StartupScenes.Main));
        Assert.NotNull(mask);
        Assert.False(mask!.IsDestroyed);
        Assert.False(mask.canvas.Enabled);
        Assert.Equal(new[] { "BattlePage(0, 1) on BattlePage" }, f.Factories.Calls);
        AssertNear(marks["scene 2"] + 1.5f, marks["first battle opened"], 0.1f);
        Assert.Contains("CallGDPR", f.Journal);
        Assert.Equal(new[] { "BattlePage" }, TransitionService.MainPageContainer.Pages.Select(p => p.Identifier));
        // A first launch finds no save files, and that is all it logs as an error.
        Assert.All(f.Log.Errors, e => Assert.StartsWith("Failed to load JSON file: ", e, StringComparison.Ordinal));
    }

    /// <summary>
    /// Exactly one journal line may carry the prefix, so a repeated ad call fails here; the text
    /// after the prefix must be just the time.
    /// </summary>
    private static float JournalTime(StartupFixture f, string prefix)
    {
        var line = Assert.Single(f.Journal, l => l.StartsWith(prefix, StringComparison.Ordinal));
        return float.Parse(line[prefix.Length..], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Takes the latest sample not after the given time; the 0.0001 s of slack keeps float rounding
    /// from picking the frame before.
    /// </summary>
    private static float FillAt(List<(float Time, float Fill)> fills, float time) => fills.Last(s => s.Time <= time + 0.0001f).Fill;

    /// <summary>
    /// The default tolerance is two and a half frames, about 0.042 s, which absorbs steps that can
    /// only land on frame boundaries.
    /// </summary>
    private static void AssertNear(float expected, float actual, float tolerance = 2.5f * Frame) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);
}
