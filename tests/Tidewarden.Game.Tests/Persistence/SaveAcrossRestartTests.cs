/*
 * Runs whole game sessions against an SQLite store in a temporary folder and checks what a later
 * session reads back. RunGame is one session: it opens the store, builds the scene, hands its
 * UxService to the test, steps one frame and closes both. The data folder and the clock outlive
 * the sessions and carry the state between them, so the sessions of a test depend on their order.
 */
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Persistence;

/// <summary>The whole game on a fresh data folder, ended and started again on the same folder, as a player would.</summary>
[Collection(SceneCollection.Name)]
public sealed class SaveAcrossRestartTests : IDisposable
{
    private readonly LogGuard _log = new();
    private readonly TemporaryDataFolder _data = new();
    private readonly FixedLocalClock _clock = new(new DateTime(2025, 3, 14, 20, 0, 0));

    [Theory]
    [InlineData(SaveLoadService.StorageType.Prefs)]
    [InlineData(SaveLoadService.StorageType.EncryptedFile)]
    [InlineData(SaveLoadService.StorageType.EncryptedPrefs)]
    public void A_slot_keeps_what_was_saved_across_a_restart_and_a_cleared_slot_is_a_new_game(SaveLoadService.StorageType storage)
    {
        RunGame(storage, ux =>
        {
            Assert.All(ux.accountsDataCache, c => Assert.Null(c.cache));
            ux.SelectAccount(1);
            ux.AddItem("Gold", 120);
            ux.AddItem("Diamond", 7);
            ux.AddExp(30);
        });

        // The first launch was stamped when the session before selected the slot, so five hours on
        // GetPlayedHours gives 5.
        _clock.Advance(TimeSpan.FromHours(5));
        RunGame(storage, ux =>
        {
            // SelectAccount counts slots from 1 and the caches count from 0, so slot 1 is index 0
            // here.
            Assert.Equal([true, false, false], ux.accountsDataCache.Select(c => c.cache is not null));
            var stored = ux.gamesDataCache[0].cache!;
            Assert.Equal((120, 7, 30, 1), (stored.gold, stored.diamond, stored.exp, stored.playerLevel));
            ux.SelectAccount(1);
            Assert.Equal(120, ux.GetItemAmount("Gold"));
            Assert.Equal(5, ux.GetPlayedHours());
            ux.ClearAccount(1);
        });

        RunGame(storage, ux =>
        {
            Assert.All(ux.accountsDataCache, c => Assert.Null(c.cache));
            Assert.All(ux.gamesDataCache, c => Assert.Null(c.cache));
        });
    }

    [Fact]
    public void A_change_of_the_frame_the_game_closes_in_is_on_the_disk_once_it_has_closed()
    {
        using (var database = SqlitePreferenceStore.Open(_data.DataPath))
        using (var game = new PersistenceScene(database, _data, _clock))
        {
            game.Ux.SelectAccount(1);
            game.Step();
            // No Step follows, so closing the scene has to write this change. The scene is
            // declared after the database and therefore disposed before it, while the database can
            // still take the write.
            game.Ux.AddItem("Gold", 120);
        }

        using var reopened = SqlitePreferenceStore.Open(_data.DataPath);
        using var game2 = new PersistenceScene(reopened, _data, _clock);
        Assert.Equal(120, game2.Ux.gamesDataCache[0].cache!.gold);
    }

    /// <summary>Starts the game on the data folder, plays, lets the frame flush, and quits.</summary>
    private void RunGame(SaveLoadService.StorageType storage, Action<UxService> play)
    {
        using var database = SqlitePreferenceStore.Open(_data.DataPath);
        using var game = new PersistenceScene(database, _data, _clock, storageType: storage);
        play(game.Ux);
        game.Step();
    }

    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }
}
