/*
 * Checks that saving many files behaves as one step, using a journal that holds the text of every
 * file before any is replaced. The constructor puts a known "first" save on disk; tests then
 * change the live records with Mark and save, interrupt or abandon a commit. CommitStepReached
 * lets a test look at the journal or throw in the middle of a save. Loading again shows the
 * outcome: a complete journal is rolled forward, while a partial or unacceptable one leaves the
 * earlier save in force.
 */
using System.Text.RegularExpressions;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Core.Save;

public sealed class SaveCommitTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();

    public SaveCommitTests()
    {
        _f.LoadSaves();
        SaveMarked("first", 100);
    }

    public void Dispose() => _f.Dispose();

    private string JournalPath => _f.DataFile("/SaveJournal.json");

    /// <summary>
    /// One case for the moment after the journal is written, then one after each user file, so
    /// every stopping point between files is covered.
    /// </summary>
    public static TheoryData<string> KillPoints()
    {
        var points = new TheoryData<string> { "journal" };
        foreach (var (name, _) in GameData.UserFiles)
        {
            points.Add(name);
        }
        return points;
    }

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void A_save_killed_after_its_journal_is_whole_at_the_next_load(string killedAfter)
    {
        Mark("second", 200);
        JObject? journal = null;
        _f.Data.CommitStepReached = step =>
        {
            // Copied at the first step, since the load later removes the journal and its text is
            // needed for the comparison.
            journal ??= JObject.Parse(File.ReadAllText(JournalPath));
            if (step == killedAfter)
            {
                throw new SimulatedKill();
            }
        };
        Assert.Throws<SimulatedKill>(() => _f.Data.SaveAllUserData());
        // Cleared before loading, or the hook could throw again during writes made by the load.
        _f.Data.CommitStepReached = null;
        Assert.True(File.Exists(JournalPath));

        using var log = Log.Capture();
        _f.LoadSaves();

        Assert.Contains("Save journal rolled forward", log.Infos);
        Assert.Equal(("second", 200), (UserStatus.Instance.statusData.name, UserStatus.Instance.GetGold()));
        Assert.False(File.Exists(JournalPath));
        // Rolling forward must not treat any file as damaged and set a copy aside.
        Assert.Empty(Directory.GetFiles(_f.DataDir, "*.damaged-*"));
        // Every file holds the killed save's text, but for the login dates the load stamps.
        var saved = journal!["files"]!.ToDictionary(e => (string)e["name"]!, e => (string)e["text"]!);
        Assert.Equal(GameData.UserFiles.Count, saved.Count);
        Assert.All(GameData.UserFiles, u => Assert.Equal(WithoutLogin(saved[u.Name]), WithoutLogin(File.ReadAllText(_f.DataFile(u.Name)))));
    }

    [Fact]
    public void A_save_killed_while_its_journal_was_written_leaves_the_previous_save()
    {
        Mark("second", 200);
        // Half of a journal under its temporary name, as if writing stopped there. Its entry would
        // blank the status file, so the name staying "first" shows it was ignored.
        var text = JsonConvert.SerializeObject(new { files = new[] { new { name = "/UserStatusData.json", text = "{}" } } });
        File.WriteAllText(JournalPath + ".tmp", text[..(text.Length / 2)]);

        _f.LoadSaves();

        Assert.Equal(("first", 100), (UserStatus.Instance.statusData.name, UserStatus.Instance.GetGold()));
    }

    [Fact]
    public void Saves_inside_a_commit_write_nothing_until_it_commits()
    {
        var before = SnapshotOfUserFiles();
        using (var commit = _f.Data.BeginCommit())
        {
            Mark("inside", 300);
            // Asks for a full save and the next line for a one-file save; both must be held back
            // while the commit is open.
            UserUtility.AddGold(5, true);
            UserNewCommander.Instance.NewDay();
            Assert.Equal(before, SnapshotOfUserFiles());
            Assert.False(File.Exists(JournalPath));
            // Commits don't nest: a second one is refused while the first is open.
            Assert.Throws<InvalidOperationException>(() => _f.Data.BeginCommit());

            Assert.True(commit.Commit());
        }
        Assert.False(File.Exists(JournalPath));
        _f.LoadSaves();
        // 300 from Mark plus the 5 added inside the commit gives 305, so the held-back requests
        // lost nothing.
        Assert.Equal(("inside", 305), (UserStatus.Instance.statusData.name, UserStatus.Instance.GetGold()));
    }

    [Fact]
    public void A_commit_left_unfinished_writes_nothing()
    {
        var before = SnapshotOfUserFiles();
        // Disposed without Commit, which drops the write but doesn't undo the live records; that
        // is why the next save contains "abandoned".
        using (_f.Data.BeginCommit())
        {
            Mark("abandoned", 400);
        }
        Assert.Equal(before, SnapshotOfUserFiles());

        // The manager is free again: the next plain save writes.
        Assert.True(_f.Data.SaveAllUserData());
        Assert.Contains("abandoned", File.ReadAllText(_f.DataFile("/UserStatusData.json")));
    }

    [Fact]
    public void A_store_committed_alongside_goes_in_the_same_journal()
    {
        var notes = new NoteStore { values = { 1, 2 } };
        Mark("with notes", 500);
        string? journal = null;
        // Keeps the text from the first step, because a completed commit deletes the journal.
        _f.Data.CommitStepReached = step => journal ??= File.ReadAllText(JournalPath);
        using (var commit = _f.Data.BeginCommit())
        {
            Assert.True(commit.Commit(notes));
        }
        Assert.Contains("/Notes.json", journal);
        Assert.Contains("with notes", journal);
        Assert.Equal(new[] { 1, 2 }, JsonConvert.DeserializeObject<int[]>(File.ReadAllText(_f.DataFile("/Notes.json"))));
        // A store without a file name can't be placed in the journal, so it is rejected with an
        // exception rather than a false result.
        Assert.Throws<ArgumentException>(() => _f.Data.BeginCommit().Commit(new NoteStore { fileName = null }));
    }

    [Fact]
    public void After_a_file_failed_saves_keep_the_journal_until_one_writes_every_file()
    {
        var item = _f.DataFile("/UserItemData.json");
        // A directory where the temporary file should go makes this one file fail while the others
        // can still be written.
        Directory.CreateDirectory(item + ".tmp");
        var notes = new NoteStore { values = { 7 } };
        Mark("blocked", 600);
        using (var commit = _f.Data.BeginCommit())
        {
            using var log = Log.Capture();
            Assert.False(commit.Commit(notes));
            Assert.Contains("Not every file of the save was written; the save journal is kept", log.Errors);
        }
        Assert.True(File.Exists(JournalPath));

        // A one-file save now carries every file and the store of the kept journal.
        notes.values.Add(8);
        UserNewCommander.Instance.NewDay();
        var journal = File.ReadAllText(JournalPath);
        Assert.Contains("blocked", journal);
        Assert.Contains("/Notes.json", journal);

        Directory.Delete(item + ".tmp");
        // With the obstacle gone, a save that writes every file is what finally allows the journal
        // to be removed.
        Assert.True(_f.Data.SaveAllUserData());
        Assert.False(File.Exists(JournalPath));
        Assert.Equal(new[] { 7, 8 }, JsonConvert.DeserializeObject<int[]>(File.ReadAllText(_f.DataFile("/Notes.json"))));
        Assert.Contains("\"amount\": 600", File.ReadAllText(item));
    }

    /// <summary>
    /// The names are a path out of the folder, a subfolder, a file that isn't a save, and the
    /// journal itself.
    /// </summary>
    [Theory]
    [InlineData("../outside.json")]
    [InlineData("/sub/UserStatusData.json")]
    [InlineData("/prefs.txt")]
    [InlineData("/SaveJournal.json")]
    public void A_journal_naming_a_file_outside_the_saves_is_set_aside_unused(string name)
    {
        // The first entry is acceptable by itself, so the check for "first" proves that one bad
        // name rejects the whole journal before anything is applied.
        var journal = JsonConvert.SerializeObject(new { files = new[] { new { name = "/UserStatusData.json", text = "{}" }, new { name, text = "[]" } } });
        File.WriteAllText(JournalPath, journal);
        using var log = Log.Capture();

        _f.LoadSaves();

        Assert.Equal("first", UserStatus.Instance.statusData.name);
        Assert.Contains(log.Errors, e => e.StartsWith("Save journal " + JournalPath + " could not be read", StringComparison.Ordinal));
        // The rejected journal is kept unchanged under a damaged name, so its content isn't lost.
        Assert.Equal(journal, File.ReadAllText(Assert.Single(Directory.GetFiles(_f.DataDir, "SaveJournal.json.damaged-*"))));
        Assert.False(File.Exists(Path.Combine(_f.DataDir, "..", "outside.json")));
    }

    /// <summary>
    /// Loading stamps a new login date, so it is blanked on both sides before texts are compared.
    /// </summary>
    private static string WithoutLogin(string text) => Regex.Replace(text, "\"lastLogin\": \"\\d*\"", "\"lastLogin\": \"\"");

    /// <summary>
    /// Changes two different save files in memory only, so a mix of old and new files would show as
    /// a mismatched name and gold.
    /// </summary>
    private static void Mark(string name, int gold)
    {
        UserStatus.Instance.statusData.name = name;
        UserItem.Instance.GetByItemId(Constant.GoldId)!.amount = gold;
    }

    private void SaveMarked(string name, int gold)
    {
        Mark(name, gold);
        Assert.True(_f.Data.SaveAllUserData());
    }

    private Dictionary<string, string> SnapshotOfUserFiles() =>
        GameData.UserFiles.ToDictionary(u => u.Name, u => File.ReadAllText(_f.DataFile(u.Name)));

    /// <summary>Thrown from a commit step to stop the save there, as a kill would.</summary>
    private sealed class SimulatedKill : Exception;

    private sealed class NoteStore : SaveStore
    {
        public List<int> values = new();
        public string? fileName = "/Notes.json";

        public override string? FileName => fileName;

        /// <summary>
        /// Returns the live list, so values added later are seen by the next write.
        /// </summary>
        protected override object? Records => values;

        public override void LoadData(string path) => values = Load<List<int>>(path) ?? new List<int>();
    }
}
