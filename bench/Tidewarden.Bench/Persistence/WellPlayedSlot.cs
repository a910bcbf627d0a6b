using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Persistence.Storage;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Scene;
using Tidewarden.Platform;

namespace Tidewarden.Bench.Persistence;

/// <summary>
/// The whole game over a given preference store, with slot 1 selected and filled like a slot played for weeks,
/// so a frame can change and save all four of its records.
/// </summary>
internal sealed class WellPlayedSlot : IDisposable
{
    private readonly Tidewarden.Engine.Scene _scene;
    private readonly BenchFolder _folder = new();

    public WellPlayedSlot(IPreferenceStore store)
    {
        var platform = new PlatformServices(store, new PersistentFiles(_folder.Path), new SystemLocalClock(), new FixedSystemInfo(),
            new LoggingVibration(), new LocalAdsProvider(AdResult.Completed), null,
            new SeededRandom(1), BenchContent.Root());
        _scene = GameScene.Build(platform);
        new HeadlessHost(_scene).Step();
        Ux.SelectAccount(1);
        Fill();
    }

    private static UxService Ux => UxService.instance;

    /// <summary>The characters of the four records' texts.</summary>
    public int RecordLength =>
        new object?[] { Ux.gameDataCache.cache, Ux.gameItemDataCache.cache, Ux.accountDataCache.cache, Ux.settingsDataCache.cache }
            .Sum(r => RecordJson.Serialize(r).Length);

    /// <summary>
    /// A frame that changes every record (SQLite skips writing a row whose text did not change) and flushes them,
    /// as the account service's step does.
    /// </summary>
    public void SaveAllFour(int frame)
    {
        Ux.gameDataCache.cache!.gold = frame;
        Ux.gameItemDataCache.cache!.items[0].n = frame;
        Ux.accountDataCache.cache!.llDate = frame;
        Ux.settingsDataCache.cache!.sfxOn = frame % 2 == 0;
        Ux.SaveGameItemData();
        Ux.SaveGameData();
        Ux.SaveAccountData();
        Ux.SaveSettingsData();
        Ux.FlushDirtyRecords();
    }

    private static void Fill()
    {
        var game = Ux.gameDataCache.cache!;
        for (var i = 0; i < 60; i++) game.levels.Add(new LevelItem { id = "cp" + i, saveData = new LevelSaveData { highScore = 1000 + i, highStar = 3, unlocked = true } });
        for (var i = 0; i < 30; i++) game.talentItems.Add(new TalentItem { id = "tt_" + i, saveData = new TalentSaveData { level = 3 } });
        for (var i = 0; i < 40; i++) game.missionsDoneMl.Add("ml" + i);
        var inventory = Ux.gameItemDataCache.cache!;
        for (var i = 0; i < 80; i++) inventory.items.Add(new Item(i * 3, "item" + i));
        for (var i = 0; i < 20; i++)
            inventory.mails.Add(new MailItem { id = "m" + i, saveData = new MailItem.MailSaveData { mailData = new MailData { titleKey = "mt" + i, rewards = [new Item(100, "Gold")] } } });
        for (var i = 0; i < 30; i++) inventory.sumSc.Add("c" + i, i);
    }

    public void Dispose()
    {
        GameScene.Teardown(_scene);
        _folder.Dispose();
    }
}
