using System.Globalization;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Platform;

public sealed class DesktopPlatformTests
{
    [Fact]
    public void A_missing_data_folder_is_created_and_holds_the_store()
    {
        using var parent = new TemporaryDataFolder();
        // Neither "deep" nor "tidewarden" exists yet, so the whole chain of folders has to be
        // made, not just the last one.
        var dataPath = Path.Combine(parent.DataPath, "deep", "tidewarden");
        using var platform = DesktopPlatform.Create(new DesktopPlatformOptions(dataPath, "content"));

        platform.Services.Preferences.SetInt("a", 1);
        Assert.Null(platform.Problem);
        Assert.True(File.Exists(Path.Combine(dataPath, SqlitePreferenceStore.FileName)));
        Assert.Equal(dataPath, platform.Services.Files.DataPath);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_and_the_game_keeps_its_changes_in_memory()
    {
        using var parent = new TemporaryDataFolder();
        var blocker = Path.Combine(parent.DataPath, "a-file");
        // A plain file stands where a parent folder would be needed. Making a folder below it
        // fails whatever rights the user has, which a permission change would not ensure.
        File.WriteAllText(blocker, "");
        var dataPath = Path.Combine(blocker, "tidewarden");
        using var log = Log.Capture();

        // The inner block disposes the platform before the log is read, because the second
        // expected error is written only when the store closes.
        using (var platform = DesktopPlatform.Create(new DesktopPlatformOptions(dataPath, "content")))
        {
            var store = Assert.IsType<SqlitePreferenceStore>(platform.Services.Preferences);
            Assert.NotEqual(SaveBlock.None, store.Condition.Block);
            Assert.StartsWith(Path.Combine(dataPath, SqlitePreferenceStore.FileName) + ": ", platform.Problem);
            platform.Services.Preferences.SetString("k", "v");
            Assert.Equal("v", platform.Services.Preferences.GetString("k"));
        }

        var errors = log.Lines(LogLevel.Error).ToList();
        // One error tells that the store cannot write, the other comes from closing it. Its count
        // of 1 is the single SetString of "k" above.
        Assert.Equal(2, errors.Count);
        Assert.Contains("cannot be written", errors[0]);
        Assert.Contains("closes with 1 changes the disk did not take", errors[1]);
    }

    [Theory]
    [InlineData(StandInStoreMode.Purchased, "Processed tw.gems")]
    [InlineData(StandInStoreMode.Cancelled, "Failed tw.gems UserCancelled")]
    [InlineData(StandInStoreMode.Failed, "Failed tw.gems PaymentDeclined")]
    public void The_stand_in_store_answers_a_forced_outcome_and_fails_an_unknown_product(StandInStoreMode mode, string expected)
    {
        using var data = new TemporaryDataFolder();
        var listener = new RecordingStoreListener();
        // The culture is fixed so that 4.99 is formatted as $4.99 on any machine, whatever its own
        // settings are.
        var store = new LocalStoreProvider(mode, new PersistentFiles(data.DataPath), CultureInfo.GetCultureInfo("en-US"));
        store.Initialize([new StoreProduct("tw.gems", ProductType.Consumable, 4.99m)], new RefusingScreen(), listener);
        store.Purchase("tw.gems");
        store.Purchase("unknown");
        // The last report is the same in all three modes: an unknown product fails as unavailable
        // even when the forced outcome is Purchased.
        Assert.Equal(["Initialized tw.gems $4.99", expected, "Failed unknown ProductUnavailable"], listener.Reports);
    }

    [Fact]
    public void A_paid_transaction_comes_again_at_every_start_until_it_is_confirmed()
    {
        using var data = new TemporaryDataFolder();
        var files = new PersistentFiles(data.DataPath);
        var culture = CultureInfo.GetCultureInfo("de-DE");
        // One product of each type, because a confirmed consumable is gone while a non-consumable
        // can still be restored. The asserts at the end rest on this difference.
        StoreProduct[] products = [new("tw.gems", ProductType.Consumable, 4.99m), new("tw.noads", ProductType.NonConsumable, 2.49m)];
        var first = new RecordingStoreListener();
        var store = new LocalStoreProvider(StandInStoreMode.Purchased, files, culture);
        store.Initialize(products, new RefusingScreen(), first);
        store.Purchase("tw.gems");
        store.Purchase("tw.noads");
        Assert.Equal(2, first.Purchases.Count);
        Assert.Contains("Initialized tw.gems 4,99 €", first.Reports);

        // The game closed before confirming the gems: the next start delivers them again, with the same transaction.
        store.ConfirmPendingPurchase(first.Purchases[1].TransactionId);
        var second = new RecordingStoreListener();
        // A new provider over the same files plays the next start. It runs in Dialog mode with a
        // screen that throws, so delivering an old transaction again must not ask the player
        // anything.
        new LocalStoreProvider(StandInStoreMode.Dialog, files, culture).Initialize(products, new RefusingScreen(), second);
        // Index 1 was tw.noads, bought second and confirmed above, so only the gems at index 0 are
        // still pending.
        Assert.Equal([first.Purchases[0]], second.Purchases);

        // A restore brings back what is owned for good, and what is still unconfirmed, each once.
        var restored = new RecordingStoreListener();
        var third = new LocalStoreProvider(StandInStoreMode.Dialog, files, culture);
        third.Initialize(products, new RefusingScreen(), restored);
        third.ConfirmPendingPurchase(first.Purchases[0].TransactionId);
        // Initialize has just delivered the unconfirmed gems to this listener too. They are
        // cleared so that the assert sees only what the restore brings.
        restored.Purchases.Clear();
        var ok = false;
        third.RestoreTransactions(result => ok = result);
        // The flag is read straight after the call, so the result callback has to run before
        // RestoreTransactions returns.
        Assert.True(ok);
        Assert.Equal([first.Purchases[1]], restored.Purchases);
    }

    [Theory]
    [InlineData(new[] { "--purchase-outcome", "dialog" }, StandInStoreMode.Dialog)]
    [InlineData(new[] { "--purchase-outcome", "Cancelled" }, StandInStoreMode.Cancelled)]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--purchase-outcome", "sometimes" }, null)]
    public void The_desktop_has_a_store_only_when_the_option_names_how_it_answers(string[] args, StandInStoreMode? expected)
    {
        // A data folder of its own, so that resolving never looks at the real one.
        using var data = new TemporaryDataFolder();
        // The name is matched without regard to case, as "dialog" and "Cancelled" both work. A
        // missing option and an unknown name both give null instead of an exception.
        Assert.Equal(expected, DesktopPlatformOptions.FromArgs([.. args, "--data-dir", data.DataPath], "content").PurchaseOutcome);
        Assert.Equal(AdResult.Skipped, DesktopPlatformOptions.FromArgs(["--ad-outcome", "skipped", "--data-dir", data.DataPath], "content").AdOutcome);
    }

    private sealed class RecordingStoreListener : IStoreListener
    {
        public List<string> Reports { get; } = [];
        public List<StorePurchase> Purchases { get; } = [];

        public void OnInitialized(IReadOnlyList<StoreProductInfo> products) =>
            Reports.AddRange(products.Select(p => "Initialized " + p.Id + " " + p.LocalizedPriceString));

        public void OnInitializeFailed(string reason) => Reports.Add("Initialize failed " + reason);

        public void ProcessPurchase(StorePurchase purchase)
        {
            // The line records the order among all reports, while the purchase itself is kept
            // because the tests need its transaction id to confirm it later.
            Reports.Add("Processed " + purchase.ProductId);
            Purchases.Add(purchase);
        }

        public void OnPurchaseFailed(string productId, PurchaseFailure failure) => Reports.Add("Failed " + productId + " " + failure);
    }

    /// <summary>
    /// Throws as soon as it is asked, so an unexpected dialog shows up as an exception instead of a
    /// purchase that waits for an answer.
    /// </summary>
    private sealed class RefusingScreen : IPurchaseScreen
    {
        public void Ask(StoreProductInfo product, Action<PurchaseAnswer> answered) => throw new InvalidOperationException("No dialog with a forced outcome.");
    }
}
