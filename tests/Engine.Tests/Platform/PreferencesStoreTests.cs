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
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    public void A_damaged_file_starts_empty(string content)
    {
        var path = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(path, content);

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
}
