/*
 * Drives the simulated store through purchases and restarts without real waiting. Purchase starts
 * a request, and Tick, called in small steps by the helper at the end of the class, brings its
 * success or failure callback. Receipts live in a file in the test's data directory, so a second
 * StoreStandIn built in the same test reads what the first one wrote, as a restarted game would.
 * The last tests cover how SdkSettingsLoader reads the store mode and checks a link.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services.Sdk;
using LastBasement.Engine.Services.Sdk.Store;

namespace LastBasement.Engine.Tests.Sdk;

public sealed class StoreStandInTests : SdkTestScope
{
    /// <summary>
    /// The second column is the delay in seconds. For 0.5 the test ticks 0.45 and expects silence,
    /// then 0.1 more, to 0.55, and expects exactly one answer: the transaction id on success, the
    /// failure kind otherwise.
    /// </summary>
    [Theory]
    [InlineData(StoreMode.Ok, 0.5, "T000001")]
    [InlineData(StoreMode.Slow, 5.0, "T000001")]
    [InlineData(StoreMode.Cancel, 0.5, "Cancelled")]
    [InlineData(StoreMode.Fail, 1.0, "Failed")]
    public void Each_mode_answers_from_tick_after_its_time(StoreMode mode, double seconds, string answer)
    {
        var store = new StoreStandIn(mode);
        var answers = new List<string>();
        store.Purchase("shop_product_12", "Crystal Pouch", "$0.99", r => answers.Add(r.TransactionId), f => answers.Add(f.Kind.ToString()));

        Tick(store, seconds - 0.05);
        Assert.Empty(answers);
        Assert.True(store.IsPurchasing);
        Tick(store, 0.1);

        Assert.Equal([answer], answers);
        Assert.False(store.IsPurchasing);
    }

    [Fact]
    public void A_second_purchase_while_one_runs_fails_at_once_as_busy()
    {
        var store = new StoreStandIn(StoreMode.Ok);
        store.Purchase("a", "A", "$1", _ => { }, _ => { });
        StoreFailure? failure = null;

        store.Purchase("b", "B", "$1", _ => { }, f => failure = f);

        Assert.Equal(StoreFailureKind.Busy, failure?.Kind);
        Assert.Equal("a", store.Current?.ProductKey);
    }

    [Fact]
    public void A_success_is_on_disk_unfinished_before_its_callback_and_a_new_stand_in_delivers_it_until_finished()
    {
        var store = new StoreStandIn(StoreMode.Ok);
        string? onDisk = null;
        // The file is read inside the success callback, so the text shows what was already saved
        // when the game hears of the purchase.
        store.Purchase("shop_product_12", "Crystal Pouch", "$0.99", _ => onDisk = File.ReadAllText(DataFile(StoreStandIn.FileName)), _ => { });
        Tick(store, 0.6);
        Assert.Contains("\"finished\": false", onDisk);

        var restarted = new StoreStandIn(StoreMode.Ok);
        var receipt = Assert.Single(restarted.Unfinished);
        Assert.Equal(("T000001", "shop_product_12", "$0.99", Start), (receipt.TransactionId, receipt.ProductKey, receipt.PriceLabel, receipt.PurchasedAt));
        Assert.True(restarted.Finish("T000001"));
        Assert.False(restarted.Finish("T000001"));

        var again = new StoreStandIn(StoreMode.Ok);
        Assert.Empty(again.Unfinished);
        // The number goes on at T000002 although the first receipt is finished, so a restart does
        // not hand out an id again.
        again.Purchase("shop_product_13", "Crystal Chest", "$4.99", r => Assert.Equal("T000002", r.TransactionId), _ => { });
        Tick(again, 0.6);
    }

    [Fact]
    public void A_receipts_file_that_does_not_parse_is_moved_aside_and_kept()
    {
        File.WriteAllText(DataFile(StoreStandIn.FileName), "{ not json");
        using var log = Log.Capture();

        var store = new StoreStandIn(StoreMode.Ok);

        Assert.Empty(store.Unfinished);
        var aside = Assert.Single(Directory.GetFiles(DataDir, StoreStandIn.FileName + ".damaged-*"));
        Assert.Equal("{ not json", File.ReadAllText(aside));
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// The " FAIL " case shows that letter case and surrounding spaces do not matter.
    /// </summary>
    [Theory]
    [InlineData("ok", StoreMode.Ok)]
    [InlineData("cancel", StoreMode.Cancel)]
    [InlineData(" FAIL ", StoreMode.Fail)]
    [InlineData("slow", StoreMode.Slow)]
    public void The_store_mode_comes_from_the_command_line(string text, StoreMode mode) =>
        Assert.Equal(mode, SdkSettingsLoader.Load(null, text, _ => null).Store);

    [Fact]
    public void An_unknown_store_mode_is_refused_and_a_link_that_is_not_https_is_dropped_with_a_warning()
    {
        Assert.Throws<ArgumentException>(() => SdkSettingsLoader.Load(null, "often", _ => null));
        using var log = Log.Capture();

        var settings = SdkSettingsLoader.Load(null, null, name => name == "LASTBASEMENT_COMMUNITY_CHAT_URL" ? "http://chat.example" : null);

        Assert.Equal("", settings.CommunityChatUrl);
        Assert.Contains(log.Warnings, w => w.StartsWith("SDK setting communityChatUrl is not an absolute https URL", StringComparison.Ordinal));
    }

    private static void Tick(StoreStandIn store, double seconds)
    {
        // Adding 0.05 again and again picks up rounding errors, so the 1e-9 margin keeps them from
        // causing an extra step: 0.45 gives 9 calls and 0.1 gives 2.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.05)
        {
            store.Tick(0.05f);
        }
    }
}
