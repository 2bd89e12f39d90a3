/*
 * Runs the headless host through its life: saving preferences across a restart, repeating seeded
 * random numbers, and quitting components on disposal. Each test disposes its hosts itself, and
 * the temporary directory goes with the test.
 */
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Preferences;

namespace LastBasement.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("host").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Preferences_survive_a_restart_of_the_host()
    {
        // Disposing the first host before the second opens stands in for the restart; both share
        // only the directory.
        using (new HeadlessHost(dataDirectory: _dir))
        {
            Prefs.SetInt("longest_win_streak", 4);
            Prefs.SetFloat("soundVolumn", 0.5f);
        }

        using (new HeadlessHost(dataDirectory: _dir))
        {
            Assert.Equal(4, Prefs.GetInt("longest_win_streak"));
            Assert.Equal(0.5f, Prefs.GetFloat("soundVolumn"));
        }
    }

    [Fact]
    public void A_seeded_host_repeats_its_random_numbers_and_run_for_counts_whole_frames()
    {
        int[] Draws()
        {
            using var host = new HeadlessHost(seed: 42);
            host.RunFor(1f, 0.1f);
            // 1 second in steps of 0.1 must be 10 frames, so rounding may neither drop one nor add
            // one.
            Assert.Equal(10, Time.FrameCount);
            return Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 100)).ToArray();
        }

        Assert.Equal(Draws(), Draws());
    }

    [Fact]
    public void Disposing_quits_every_component_and_leaves_no_current_engine()
    {
        var quits = 0;
        using (var host = new HeadlessHost())
        {
            new SceneObject("a").AddComponent<QuitCounter>().OnQuit = () => quits++;
        }

        Assert.Equal(1, quits);
        Assert.Null(EngineLoop.Current);
        // Scene objects need a current engine, so making one after disposal throws.
        Assert.Throws<InvalidOperationException>(() => new SceneObject("orphan"));
    }

    private sealed class QuitCounter : Behaviour
    {
        public Action? OnQuit { get; set; }

        protected internal override void OnApplicationQuit() => OnQuit?.Invoke();
    }
}
