/*
 * Checks how PreferencesStore keeps its values in a JSON file and what it does when that file is
 * damaged, unreadable or cannot be written. Setters write to disk at once, so tests change a value
 * and then look at the files or open the store again, with no save call. A write goes through a
 * ".tmp" file and leaves the previous version as ".bak". Problems are read from captured log
 * entries, since the store falls back to backup values or defaults and does not throw.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Preferences;

namespace LastBasement.Engine.Tests.Platform;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_survive_reopening_the_store()
    {
        var path = Path.Combine(_dir, "prefs.json");
        var store = PreferencesStore.Open(path);
        store.SetInt("OpenGameCount", 3);
        store.SetFloat("soundVolumn", 0.25f);
        store.SetString("name", "Hugh");

        var reopened = PreferencesStore.Open(path);

        Assert.Equal(3, reopened.GetInt("OpenGameCount"));
        Assert.Equal(0.25f, reopened.GetFloat("soundVolumn"));
        Assert.Equal("Hugh", reopened.GetString("name"));
        // The temporary file of a write must be gone once the write is done.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    public void A_damaged_file_starts_empty(string content)
    {
        var path = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(path, content);

        // There is no backup beside the file here, so nothing can be restored and the caller's
        // default comes back.
        var store = PreferencesStore.Open(path);

        Assert.Equal(7, store.GetInt("sound", 7));
    }

    [Fact]
    public void A_value_of_another_type_reads_as_the_default()
    {
        var store = PreferencesStore.InMemory();
        store.SetString("music", "on");

        Assert.Equal(1, store.GetInt("music", 1));
    }

    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    [Fact]
    public void Each_write_keeps_the_previous_file_as_the_backup()
    {
        var store = PreferencesStore.Open(PrefsPath);
        store.SetInt("a", 1);
        // The backup runs one write behind: after this call the file holds 2 and the backup 1.
        store.SetInt("a", 2);

        Assert.Contains("\"a\": 1", File.ReadAllText(PrefsPath + ".bak"));
        Assert.Contains("\"a\": 2", File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// "null" and "[1, 2]" are valid JSON but not an object, and the last case has text after a
    /// complete object. Such a file is refused as a whole, so its 5 must not be read.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 5} {")]
    public void A_damaged_file_is_set_aside_and_its_backup_used(string content)
    {
        var store = PreferencesStore.Open(PrefsPath);
        store.SetString("name", "Hugh");
        store.SetInt("a", 1);
        // The same value is set twice on purpose. After the first time the backup holds just the
        // name; the second write brings "a" into it too. A store that skipped unchanged values
        // would fail this test.
        store.SetInt("a", 1);
        File.WriteAllText(PrefsPath, content);
        using var log = Log.Capture();

        var reopened = PreferencesStore.Open(PrefsPath);

        Assert.Equal(("Hugh", 1), (reopened.GetString("name"), reopened.GetInt("a")));
        Assert.Contains("Preferences file " + PrefsPath + " was restored from its backup", log.Warnings);
        // The damaged text is kept unchanged under a new name, so it can still be looked at.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_dir, "prefs.json.damaged-*"))));

        // The next write starts a new file; the backup that saved the keys is not replaced by the damaged text.
        reopened.SetInt("a", 2);
        Assert.Contains("Hugh", File.ReadAllText(PrefsPath));
        Assert.Contains("Hugh", File.ReadAllText(PrefsPath + ".bak"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_gives_defaults_and_is_left_as_it_is()
    {
        // A folder in the file's place reads as access denied, also for a user who could read any file.
        Directory.CreateDirectory(PrefsPath);
        using var log = Log.Capture();

        var store = PreferencesStore.Open(PrefsPath);
        store.SetInt("a", 3);

        // The value lives on in memory although it cannot be saved.
        Assert.Equal(3, store.GetInt("a"));
        Assert.Contains(log.Errors, e => e.StartsWith("Preferences file " + PrefsPath + " cannot be read", StringComparison.Ordinal));
        Assert.True(Directory.Exists(PrefsPath));
        Assert.False(File.Exists(PrefsPath + ".bak"));
    }

    [Fact]
    public void Saves_that_fail_log_once_and_never_throw()
    {
        var store = PreferencesStore.Open(PrefsPath);
        // A folder in the temporary file's place makes a save fail before it reaches the real
        // file.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        using var log = Log.Capture();

        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.DeleteKey("a");

        Assert.Single(log.Errors, e => e.StartsWith("Preferences could not be saved to " + PrefsPath, StringComparison.Ordinal));
        Assert.Equal(2f, store.GetFloat("b"));
    }

    /// <summary>
    /// An int stops at 2147483647 and a float near 3.4e38, so 99999999999 and 1e300 are out of
    /// range, and 2.5 is not rounded to an int. The 30-digit integer, about 1.2e29, must read as
    /// the default for a float too.
    /// </summary>
    [Theory]
    [InlineData("{\"k\": 99999999999}", "int")]
    [InlineData("{\"k\": 123456789012345678901234567890}", "int")]
    [InlineData("{\"k\": 123456789012345678901234567890}", "float")]
    [InlineData("{\"k\": 1e300}", "float")]
    [InlineData("{\"k\": 2.5}", "int")]
    [InlineData("{\"k\": \"text\"}", "float")]
    [InlineData("{\"k\": 4}", "string")]
    [InlineData("{\"k\": null}", "int")]
    public void A_value_of_the_wrong_type_or_range_reads_as_the_default_with_one_warning(string content, string type)
    {
        File.WriteAllText(PrefsPath, content);
        var store = PreferencesStore.Open(PrefsPath);
        using var log = Log.Capture();

        // Reading twice shows that the default comes back both times but the warning is logged
        // once.
        for (var read = 0; read < 2; read++)
        {
            switch (type)
            {
                case "int":
                    Assert.Equal(-1, store.GetInt("k", -1));
                    break;
                case "float":
                    Assert.Equal(-1f, store.GetFloat("k", -1f));
                    break;
                default:
                    Assert.Equal("d", store.GetString("k", "d"));
                    break;
            }
        }

        Assert.Single(log.Warnings, w => w.StartsWith("Preference k holds ", StringComparison.Ordinal));
    }
}
