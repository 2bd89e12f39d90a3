/*
 * Checks that a save the disk refuses raises a single on-screen notice. The constructor loads the
 * saves first, so each test starts with a campaign whose files can be written. The notice shows
 * within two frames of the failure, hides once its time is up and stays hidden when the next save
 * fails too.
 */
using LastBasement.Game.Core.Data;

namespace LastBasement.Game.Tests.Core.Save;

public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();

    public SaveFailureNoticeTests() => _f.LoadSaves();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_save_that_cannot_be_written_is_told_on_screen_once_and_the_game_plays_on()
    {
        var notice = SaveFailureNotice.Build();
        _f.Host.Step(5);
        Assert.False(notice.Showing);

        // The journal's temporary name taken by a folder: nothing of the save can be written, as in a read-only folder.
        Directory.CreateDirectory(_f.DataFile("/SaveJournal.json.tmp"));
        Assert.False(_f.Data.SaveAllUserData());
        Assert.True(_f.Data.SavesFailing);
        _f.Host.Step(2);

        Assert.True(notice.Showing);
        Assert.Contains("cannot be written", notice.Body);
        Assert.Contains(SaveFailureNotice.Shorten(_f.DataDir), notice.Body);

        _f.Host.RunFor(SaveFailureNotice.ShowSeconds + 0.5f);
        Assert.False(notice.Showing);
        // The folder still blocks the journal, so this save fails as well, but the notice has had
        // its one showing.
        Assert.False(_f.Data.SaveAllUserData());
        _f.Host.Step(5);
        Assert.False(notice.Showing);
    }

    /// <summary>
    /// The long path shrinks from 82 characters to 64: the first 19 give way to one ellipsis and
    /// the last folder stays readable.
    /// </summary>
    [Theory]
    [InlineData("/short/folder", "/short/folder")]
    [InlineData("/a/very/long/folder/name/that/goes/on/and/on/past/what/the/card/holds/LastBasement", "…/name/that/goes/on/and/on/past/what/the/card/holds/LastBasement")]
    public void A_long_folder_shows_its_end(string folder, string shown) => Assert.Equal(shown, SaveFailureNotice.Shorten(folder));
}
