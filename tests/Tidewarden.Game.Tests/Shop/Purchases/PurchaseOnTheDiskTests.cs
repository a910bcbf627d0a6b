/*
 * Checks that the store hears of a delivery only after the delivery has reached the database file.
 * A second connection holds the write lock while the payment arrives, which keeps the save from
 * finishing while the game goes on stepping. Once the lock is gone and the writes are drained, the
 * next frame confirms the transaction.
 */
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Shop.Purchases;
using Tidewarden.Game.Tests.Persistence;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Shop.Purchases;

/// <summary>A purchase in the whole game over the real store, whose file a second connection holds for a while.</summary>
[Collection(SceneCollection.Name)]
public sealed class PurchaseOnTheDiskTests : IDisposable
{
    private const string Product = "tidewarden.diamonds.60";

    private readonly LogGuard _log = new();
    private readonly TemporaryDataFolder _data = new();
    private readonly FixedLocalClock _clock = new(new DateTime(2025, 3, 14, 20, 0, 0));

    [Fact]
    public void A_paid_transaction_is_confirmed_to_the_store_only_once_its_delivery_is_on_the_disk()
    {
        using var database = SqlitePreferenceStore.Open(_data.DataPath);
        using var game = new PersistenceScene(database, _data, _clock);
        game.Ux.SelectAccount(1);
        game.Step();
        PayService.instance.OnPurchaseClicked(Product, () => UxService.instance.AddItem("Diamond", 60), null);

        string transaction;
        using (DatabaseHold.HoldWriteLock(database.FilePath))
        {
            transaction = game.Store.Pay(Product).TransactionId;
            // Five frames pass with the save blocked, so a confirmation tied to frames instead of
            // the finished write would appear here.
            game.Step(5);
            Assert.Empty(game.Store.Confirmed);
        }

        database.DrainWrites();
        game.Step();
        Assert.Equal([transaction], game.Store.Confirmed);
    }

    /// <summary>
    /// Runs after the test's own using variables are disposed, so the game and database are closed
    /// before their folder is removed.
    /// </summary>
    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }
}
