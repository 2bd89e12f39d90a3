/*
 * Keeps the checked-in shop save in step with what ShopSave writes: a fresh copy is written, then
 * file names and contents are compared with the dates blanked, because stamps differ between runs.
 */
using System.Text.RegularExpressions;
using LastBasement.Game.Tests.Core;

namespace LastBasement.Game.Tests.Screens.Shop;

/// <summary>The checked-in shop save is exactly what its routine writes on the current save format.</summary>
public sealed partial class ShopSaveTests
{
    [Fact]
    public void The_checked_in_save_is_what_the_routine_writes_but_for_its_date_stamps()
    {
        using var f = new GameDataFixture().WithShippedContent();
        ShopSave.WriteTo(f.Data);
        // With the variable set, the fresh files replace the checked-in ones before the
        // comparison. Copying deletes nothing, so a file the routine no longer writes still fails
        // the name check.
        if (Environment.GetEnvironmentVariable("LB_WRITE_SHOP_SAVE") == "1")
        {
            Directory.CreateDirectory(ShopSave.CheckedIn);
            foreach (var file in Directory.GetFiles(f.DataDir, "*.json"))
            {
                File.Copy(file, Path.Combine(ShopSave.CheckedIn, Path.GetFileName(file)), overwrite: true);
            }
        }
        var written = Directory.GetFiles(f.DataDir, "*.json").Select(Path.GetFileName).Order().ToList();
        var checkedIn = Directory.GetFiles(ShopSave.CheckedIn, "*.json").Select(Path.GetFileName).Order().ToList();
        Assert.Equal(written, checkedIn);
        foreach (var name in written)
        {
            Assert.Equal(Undated(File.ReadAllText(Path.Combine(f.DataDir, name!))), Undated(File.ReadAllText(Path.Combine(ShopSave.CheckedIn, name!))));
        }
    }

    /// <summary>
    /// Matches a dash-separated date with its time up to the closing quote, or a quoted run of 14
    /// digits including its quotes.
    /// </summary>
    [GeneratedRegex(@"\d{4}-\d{2}-\d{2}[T ][\d:.]+[^""]*|""\d{14}""")]
    private static partial Regex DateStamp();

    private static string Undated(string json) => DateStamp().Replace(json, "DATE");
}
