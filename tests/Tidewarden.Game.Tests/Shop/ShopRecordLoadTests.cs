/*
 * Loads a slot whose saved inventory names commodities that the shops no longer sell. The records
 * are written as raw text into an in-memory store before the game starts, and choosing the account
 * reads and cleans them. The cleaned lists and the warning in the log are then compared with what
 * was stored.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Tests.Persistence;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Shop;

/// <summary>Saved purchases read back at the choice of a slot.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShopRecordLoadTests : IDisposable
{
    private readonly LogGuard _log = new();
    private readonly TemporaryDataFolder _data = new();
    private readonly FixedLocalClock _clock = new(new DateTime(2025, 3, 14, 20, 0, 0));

    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Purchases_of_commodities_no_longer_sold_are_dropped_with_one_warning_and_the_rest_kept()
    {
        var memory = new MemoryPreferenceStore();
        memory.SetString("WPH_s1_AccountData", "{\"slotId\":\"s1\"}");
        // C_Retired stands in both lists and C_OldVip only in the second, so the row shows that
        // each list is cleaned and that the warning names a commodity once.
        memory.SetString("WPH_s1_GameItemData",
            "{\"paymentSc\":{\"Slots\":[{\"id\":\"C_Retired\",\"n\":1},{\"id\":\"C_Diamond_Iap1\",\"n\":1}]}," +
            "\"sumSc\":{\"Slots\":[{\"id\":\"C_Retired\",\"n\":1},{\"id\":\"C_Diamond_Iap1\",\"n\":1},{\"id\":\"C_OldVip\",\"n\":2}]}}");
        using var game = new PersistenceScene(memory, _data, _clock);

        game.Ux.SelectAccount(1);

        var inventory = game.Ux.gameItemDataCache.cache!;
        Assert.Equal(["C_Diamond_Iap1"], inventory.paymentSc.Slots.Select(s => s.id));
        Assert.Equal(["C_Diamond_Iap1"], inventory.sumSc.Slots.Select(s => s.id));
        // Fails on a second warning as well as on none, so a warning for each list would not pass.
        var warning = Assert.Single(_log.Lines(LogLevel.Warning), l => l.StartsWith("The inventory record of slot s1"));
        // C_OldVip is named first although it is stored last: the names do not follow the order of
        // the record.
        Assert.EndsWith("C_OldVip, C_Retired.", warning);
    }
}
