/*
 * Covers state outside the player's progress: the local settings file with its language and
 * volumes, the run-time volume config, the picker for battle dialog bubbles and the survivor sort
 * choice. Settings tests swap small fakes into CoreHooks, load through DataManager and read
 * LocalSetting back. The bubble and sort tests work on plain objects and need no files.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core.Save;

public sealed class LocalAndRuntimeTests : IDisposable
{
    private readonly GameDataFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class TwoLanguages : ILocalization
    {
        public IReadOnlyList<string> Languages { get; } = new[] { "English", "Vietnamese" };

        /// <summary>
        /// Starts on a language other than the fallback, so a switch to English can be observed.
        /// </summary>
        public string CurrentLanguage { get; set; } = "Vietnamese";

        public string Get(string key) => key;
    }

    private sealed class Volumes : IAudioVolumes
    {
        public float MusicVolumn { get; set; }

        public float SoundVolumn { get; set; }
    }

    [Fact]
    public void A_missing_settings_file_gives_full_volumes_in_English()
    {
        var localization = new TwoLanguages();
        CoreHooks.Localization = localization;
        using var log = Log.Capture();
        // No settings file was written, so the load has to build the defaults and also push the
        // language to the localization service.
        DataManager.Instance!.LoadAllLocalData();
        Assert.Contains("Initialize local setting!", log.Infos);
        Assert.Equal((1f, 1f, "English"), (LocalSetting.Instance.setting!.musicVolumn, LocalSetting.Instance.setting.soundVolumn, LocalSetting.Instance.setting.language));
        Assert.Equal("English", localization.CurrentLanguage);
        Assert.True(DataManager.Instance!.SaveAllLocalData());
        Assert.Contains("\"musicVolumn\": 1.0", File.ReadAllText(_f.DataFile("/LocalSettingData.json")));
    }

    /// <summary>
    /// Only an exact match with a language on offer is kept. Unknown names, path-like text and null
    /// fall back to English with a warning.
    /// </summary>
    [Theory]
    [InlineData("Vietnamese", "Vietnamese", false)]
    [InlineData("Klingon", "English", true)]
    [InlineData("../../etc", "English", true)]
    [InlineData(null, "English", true)]
    public void The_stored_language_must_be_one_the_game_has(string? stored, string used, bool warns)
    {
        CoreHooks.Localization = new TwoLanguages();
        // Null has to be written as a bare JSON null; in quotes it would be an ordinary unknown
        // name and test a different case.
        File.WriteAllText(_f.DataFile("/LocalSettingData.json"),
            $$"""{"musicVolumn": 0.5, "soundVolumn": 0.25, "language": {{(stored is null ? "null" : $"\"{stored}\"")}}}""");
        using var log = Log.Capture();
        DataManager.Instance!.LoadAllLocalData();
        // The volume read from the file survives even when the language beside it is replaced, so
        // one bad value doesn't reset the rest.
        Assert.Equal((0.5f, used), (LocalSetting.Instance.setting!.musicVolumn, LocalSetting.Instance.setting.language));
        Assert.Equal(warns, log.Warnings.Any());
    }

    /// <summary>
    /// The last two cases fix the rounding of halves to the even number: 12.5 becomes 12 and 37.5
    /// becomes 38.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 100)]
    [InlineData(0.0f, 0)]
    [InlineData(0.5f, 50)]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    public void Volumes_show_as_rounded_percentages(float value, int percent)
    {
        var config = new SettingConfig { music = value, volume = value };
        Assert.Equal((percent, percent), (config.MusicToInt(), config.VolumeToInt()));
    }

    [Fact]
    public void The_run_time_volumes_reach_the_audio_manager()
    {
        // Runs before this test installs an audio manager and must not throw.
        SystemUtility.ApplyLocalSettingConfig();
        var audio = new Volumes();
        CoreHooks.AudioVolumes = audio;
        RuntimeData.Instance!.SettingConfig.music = 0.3f;
        RuntimeData.Instance!.SettingConfig.volume = 0.7f;
        SystemUtility.ApplyLocalSettingConfig();
        Assert.Equal((0.3f, 0.7f), (audio.MusicVolumn, audio.SoundVolumn));
    }

    /// <summary>
    /// With one card there is no other to switch to, so the rule against repeats must not block the
    /// pick or loop forever.
    /// </summary>
    [Fact]
    public void A_single_card_always_shows_its_bubble()
    {
        var status = new BattleDialogBoxStatus();
        status.SetDialogNumber(1);
        status.RandomPick();
        Assert.Equal((true, 0, 0), (status.isShowing, status.currentOrder, status.lastOrder));
    }

    [Fact]
    public void A_pick_while_a_bubble_shows_changes_nothing()
    {
        var status = new BattleDialogBoxStatus { dialogNum = 3 };
        status.RandomPick();
        var picked = (status.currentOrder, status.lastOrder);
        // CompleteShowing hasn't been called, so the bubble still counts as showing and this pick
        // is ignored.
        status.RandomPick();
        Assert.Equal(picked, (status.currentOrder, status.lastOrder));
    }

    /// <summary>
    /// The card avoided is lastOrder, not currentOrder, so the same card may come twice in a row.
    /// With two cards the order settles into 1, 1, 0, 0, 1, 1.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_pick_never_repeats_the_pick_before_the_current_one(int cards)
    {
        // A fixed seed makes the 200 picks repeatable, so the final check that every card came up
        // can't fail by chance.
        Rng.Seed(7);
        var status = new BattleDialogBoxStatus { dialogNum = cards };
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            // Both values are read before the pick because RandomPick moves currentOrder into
            // lastOrder.
            var avoided = status.lastOrder;
            var previous = status.currentOrder;
            status.RandomPick();
            // Ends the bubble; otherwise the next pick would do nothing.
            status.CompleteShowing();
            Assert.NotEqual(avoided, status.currentOrder);
            Assert.Equal(previous, status.lastOrder);
            Assert.InRange(status.currentOrder, 0, cards - 1);
            seen.Add(status.currentOrder);
        }
        Assert.Equal(cards, seen.Count);
    }

    [Fact]
    public void The_sort_choice_resets()
    {
        // All three fields are set away from their defaults, so a field that Reset forgets would
        // show.
        var sort = new SurvivorSortConfig { type = Enums.SurvivorSortType.Stat, statKind = Enums.SurivorStatSort.Health, param = 4 };
        sort.Reset();
        Assert.Equal((Enums.SurvivorSortType.Default, Enums.SurivorStatSort.Level, 0), (sort.type, sort.statKind, sort.param));
    }
}
