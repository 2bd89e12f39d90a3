/*
 * Writes the collection save into a fresh data folder and compares it, file by file, with the
 * checked-in copy.
 */
using System.Text.RegularExpressions;
using LastBasement.Engine.Platform;
using LastBasement.Game.Tests.Core;
using Xunit;

namespace LastBasement.Game.Tests.Screens.Collection;

/// <summary>The checked-in collection save is exactly what its routine writes on the current save format.</summary>
public sealed partial class CollectionSaveTests
{
    [Fact]
    public void The_checked_in_save_is_what_the_routine_writes_but_for_its_date_stamps()
    {
        using var f = new GameDataFixture().WithShippedContent();
        CollectionSave.WriteTo(f.Data);
        // Setting the variable to 1 refreshes the checked-in copy before the comparison. Files are
        // overwritten but not removed, so one that the routine no longer writes still fails the
        // check of the names.
        if (Environment.GetEnvironmentVariable("LB_WRITE_COLLECTION_SAVE") == "1")
        {
            Directory.CreateDirectory(CollectionSave.CheckedIn);
            foreach (var file in Directory.GetFiles(f.DataDir, "*.json"))
            {
                File.Copy(file, Path.Combine(CollectionSave.CheckedIn, Path.GetFileName(file)), overwrite: true);
            }
        }
        var written = Directory.GetFiles(f.DataDir, "*.json").Select(Path.GetFileName).Order().ToList();
        var checkedIn = Directory.GetFiles(CollectionSave.CheckedIn, "*.json").Select(Path.GetFileName).Order().ToList();
        Assert.Equal(written, checkedIn);
        foreach (var name in written)
        {
            Assert.Equal(Undated(File.ReadAllText(Path.Combine(f.DataDir, name!))), Undated(File.ReadAllText(Path.Combine(CollectionSave.CheckedIn, name!))));
        }
    }

    [GeneratedRegex(@"\d{4}-\d{2}-\d{2}[T ][\d:.]+[^""]*")]
    private static partial Regex DateStamp();

    /// <summary>
    /// Date stamps differ from run to run, so both sides have them replaced, from the date up to
    /// the closing quote, before they are compared.
    /// </summary>
    private static string Undated(string json) => DateStamp().Replace(json, "DATE");
}
