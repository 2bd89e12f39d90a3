using LastBasement.Engine.Services.Sdk;
using LastBasement.Engine.Services.Sdk.Store;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Purchases;
using LastBasement.Game.Screens.Shop.ShopPage;
using LastBasement.Game.Screens.Shop.ShopWidgets;

namespace LastBasement.Game.Tests.Screens.Shop;

public sealed class StorePurchaseTests
{
    /// <summary>
    /// Product ids in the shipped shop data. An id added to KillPoints needs its own case in
    /// AssertGrantedOnce, or it is checked there as the survivor product.
    /// </summary>
    private const int CrystalPouch = 12;
    private const int SupplyDrop = 15;
    private const int CommanderPass = 16;
    private const int Casey = 17;

    [Fact]
    public void A_money_card_goes_through_the_store_grants_its_first_time_bonus_once_and_is_recorded_and_finished()
    {
        using var f = new ShopScreens();
        var view = OpenCrystals(f);

        f.Click("Product12");
        Assert.True(f.Sdk.Store.IsPurchasing);
        // A second click while the first payment is open must not start another; the 200 crystals
        // and the single ledger entry below show that it did not.
        Row(view, "Product12").button.Click();
        f.Game.RunFor(0.6f);
        f.Settle();

        Assert.Equal(200, UserStatus.Instance.GetCrystal());
        Assert.Equal(["ItemReceiveModal"], f.ModalNames);
        Assert.Empty(f.Sdk.Store.Unfinished);
        Assert.Single(PurchaseLedger.Instance.Data.granted);
        Assert.Contains("T000001", File.ReadAllText(f.DataFile(PurchaseLedger.LedgerFileName)));
        f.Click("ConfirmButton");
        Assert.False(Row(view, "Product12").firstTimeSticker.ActiveSelf);

        f.Click("Product12");
        f.Game.RunFor(0.6f);
        f.Settle();

        // The second purchase adds 100, so the first 200 included a bonus of 100 that is not
        // repeated.
        Assert.Equal(300, UserStatus.Instance.GetCrystal());
        Assert.Equal(2, PurchaseLedger.Instance.Data.granted.Count);
    }

    [Theory]
    [InlineData(StoreMode.Cancel)]
    [InlineData(StoreMode.Fail)]
    public void A_cancelled_or_declined_payment_grants_and_records_nothing(StoreMode mode)
    {
        using var f = new ShopScreens(new SdkSettings { AnalyticsUnavailable = true, Store = mode });
        OpenCrystals(f);

        f.Click("Product12");
        f.Game.RunFor(1.1f);
        f.Settle();

        Assert.Equal(0, UserStatus.Instance.GetCrystal());
        Assert.Empty(f.ModalNames);
        // Neither the store nor the ledger may have created its file, so a later start finds no
        // trace of the payment there.
        Assert.False(File.Exists(f.DataFile(StoreStandIn.FileName)));
        Assert.False(File.Exists(f.DataFile(PurchaseLedger.LedgerFileName)));
        Assert.NotNull(f.Sdk.Store.ShownFailure);
    }

    [Fact]
    public void An_owned_survivor_or_a_used_up_product_asks_no_store()
    {
        using var f = new ShopScreens();
        // Survivor 5 is what product 17 grants. Buy returns false for it once owned, for a used-up
        // product and for the free product 0, and the store is not purchasing afterwards.
        UserSurvivor.Instance.UnlockSurvivor(5);
        UserShop.Instance.GetByProductId(SupplyDrop)!.remain = 0;

        Assert.False(StorePurchases.Current.Buy(Casey, _ => { }, _ => { }));
        Assert.False(StorePurchases.Current.Buy(SupplyDrop, _ => { }, _ => { }));
        Assert.False(StorePurchases.Current.Buy(0, _ => { }, _ => { }));
        Assert.False(f.Sdk.Store.IsPurchasing);
    }

    /// <summary>
    /// Five kill points times four products make 20 cases; null matches no checkpoint, so that run
    /// goes through undisturbed.
    /// </summary>
    public static TheoryData<string?, int> KillPoints()
    {
        var cases = new TheoryData<string?, int>();
        foreach (var point in new string?[] { "recorded", "pending", "committed", "finished", null })
        {
            foreach (var product in new[] { CrystalPouch, SupplyDrop, CommanderPass, Casey })
            {
                cases.Add(point, product);
            }
        }
        return cases;
    }

    /// <summary>Killed after each step of a purchase (null: not killed), the next start grants it exactly once.</summary>
    [Theory]
    [MemberData(nameof(KillPoints))]
    public void A_purchase_killed_at_any_step_is_granted_exactly_once_after_a_restart(string? killedAfter, int productId)
    {
        var folder = Path.Combine(Path.GetTempPath(), "lb-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var run = new ShopScreens(dataDir: folder))
            {
                var purchases = StorePurchases.Current;
                // Throwing from the checkpoint stops the purchase right after the named step, and
                // the exception leaves through RunFor.
                purchases.Checkpoint = step =>
                {
                    if (step == killedAfter)
                    {
                        throw new KilledException();
                    }
                };
                // This call is outside the inner try, so a checkpoint reached inside Buy itself
                // would fail the test; the steps have to run during RunFor.
                Assert.True(purchases.Buy(productId, _ => { }, _ => { }));
                try
                {
                    run.Game.RunFor(0.6f);
                }
                catch (KilledException)
                {
                    // Nothing saves on quit: the run ends here.
                }
            }
            // The first start settles what the killed run left; the second shows that reconciling
            // again grants nothing more.
            for (var start = 0; start < 2; start++)
            {
                using var next = new ShopScreens(dataDir: folder);
                StorePurchases.Current.ReconcileAtStart();

                AssertGrantedOnce(productId);
                Assert.Equal(1, UserShop.Instance.GetByProductId(productId)!.boughtTime);
                Assert.Single(PurchaseLedger.Instance.Data.granted);
                Assert.Empty(PurchaseLedger.Instance.Data.pending);
                Assert.Empty(next.Sdk.Store.Unfinished);
            }
        }
        finally
        {
            // ShopScreens keeps a folder it was handed, so the test deletes it itself, even after
            // a failed assertion.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_run_killed_while_the_store_still_answers_leaves_no_charge_and_no_grant()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lb-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var run = new ShopScreens(new SdkSettings { AnalyticsUnavailable = true, Store = StoreMode.Slow }, folder))
            {
                Assert.True(StorePurchases.Current.Buy(CrystalPouch, _ => { }, _ => { }));
                // The slow store has not answered after one second, so the run is disposed with
                // the payment still open.
                run.Game.RunFor(1f);
            }
            using var next = new ShopScreens(dataDir: folder);
            StorePurchases.Current.ReconcileAtStart();

            Assert.Equal(0, UserStatus.Instance.GetCrystal());
            Assert.Empty(next.Sdk.Store.Unfinished);
            Assert.Empty(PurchaseLedger.Instance.Data.granted);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Exact amounts expose a double grant, such as 400 crystals instead of 200. An owned survivor
    /// looks the same after two grants, so there the caller's boughtTime and ledger checks have to
    /// catch it.
    /// </summary>
    private static void AssertGrantedOnce(int productId)
    {
        switch (productId)
        {
            case CrystalPouch:
                Assert.Equal(200, UserStatus.Instance.GetCrystal());
                break;
            case SupplyDrop:
                Assert.Equal(8000, UserStatus.Instance.GetGold());
                Assert.Equal(300, UserStatus.Instance.GetCrystal());
                break;
            case CommanderPass:
                Assert.Equal(29, UserSubscription.Instance.GetBySubscriptionId(2)!.dayRemain);
                Assert.Equal(350, UserStatus.Instance.GetCrystal());
                break;
            default:
                Assert.True(ShopRules.IsOwned(5));
                break;
        }
    }

    private static ShopView OpenCrystals(ShopScreens f)
    {
        f.Service.OpenShopPage();
        f.Settle();
        f.Click("SubTab2");
        return f.Top<ShopView>();
    }

    private static SmallShopItemView Row(ShopView view, string name) =>
        view.smallItemContainer.SceneObject.GetComponentsInChildren<SmallShopItemView>().Single(v => !v.IsDestroyed && v.SceneObject.Name == name);

    /// <summary>
    /// A type of its own lets the catch take the simulated kill alone, while other exceptions still
    /// fail the test.
    /// </summary>
    private sealed class KilledException : Exception
    {
    }
}
