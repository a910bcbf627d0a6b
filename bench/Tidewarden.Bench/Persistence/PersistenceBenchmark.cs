using System.Diagnostics;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Scene;
using Tidewarden.Platform;

namespace Tidewarden.Bench.Persistence;

/// <summary>
/// What saving costs the frame. First one record write to the SQLite store with each durability setting,
/// then the account service flushing all four records of a well-played slot in one frame, on the real store
/// and on a store in memory (the JSON alone), as a share of a 16.7 ms frame. Such a frame comes only when
/// every record changed at once (a slot selected, a round paid out); a quarter of a frame is the budget
/// before it would show as a hitch.
/// </summary>
public sealed class PersistenceBenchmark : IBenchmark
{
    private const double FrameMs = 1000.0 / 60.0;
    private const double MaxFlushShareOfFrame = 0.25;
    private const int Writes = 2000;
    private const int Flushes = 400;

    public string Name => "persistence";

    public bool Run(TextWriter output)
    {
        var record = new string('r', 6000);
        foreach (var durability in new[] { SqlitePreferenceStore.Durability.Normal, SqlitePreferenceStore.Durability.Full })
            using (var folder = new BenchFolder())
            using (var store = SqlitePreferenceStore.Open(folder.Path, durability))
                output.WriteLine($"one record write, synchronous {durability.ToString().ToUpperInvariant()}: {MedianMs(Writes, i => store.SetString("WPH_s1_GameData", record + i)):F3} ms");

        var met = true;
        foreach (var durability in new[] { SqlitePreferenceStore.Durability.Normal, SqlitePreferenceStore.Durability.Full })
            using (var folder = new BenchFolder())
            using (var store = SqlitePreferenceStore.Open(folder.Path, durability))
                met &= ReportFlush(output, "SQLite, synchronous " + durability.ToString().ToUpperInvariant(), store);
        ReportFlush(output, "in memory (JSON only)", new MemoryPreferenceStore());
        return met;
    }

    private static bool ReportFlush(TextWriter output, string storeName, IPreferenceStore store)
    {
        using var folder = new BenchFolder();
        var platform = new PlatformServices(store, new PersistentFiles(folder.Path), new SystemLocalClock(), new FixedSystemInfo(),
            new LoggingVibration(), new LocalAdsProvider(AdResult.Completed), null,
            new SeededRandom(1), BenchContent.Root());
        var scene = GameScene.Build(platform);
        try
        {
            new HeadlessHost(scene).Step();
            var ux = UxService.instance;
            ux.SelectAccount(1);
            FillLikeAWellPlayedSlot(ux);
            var length = RecordLengths(ux);
            // Each frame changes every record: SQLite skips writing a row whose text did not change.
            var ms = MedianMs(Flushes, i =>
            {
                ux.gameDataCache.cache!.gold = i;
                ux.gameItemDataCache.cache!.items[0].n = i;
                ux.accountDataCache.cache!.llDate = i;
                ux.settingsDataCache.cache!.sfxOn = i % 2 == 0;
                ux.SaveGameItemData();
                ux.SaveGameData();
                ux.SaveAccountData();
                ux.SaveSettingsData();
                ux.FlushDirtyRecords();
            });
            var share = ms / FrameMs;
            var met = share <= MaxFlushShareOfFrame;
            output.WriteLine($"flush of all four records ({length} characters), {storeName}: {ms:F3} ms = {share:P1} of a 16.7 ms frame" +
                             (met ? "" : $"  ABOVE the {MaxFlushShareOfFrame:P0} target"));
            return met;
        }
        finally
        {
            GameScene.Teardown(scene);
        }
    }

    private static void FillLikeAWellPlayedSlot(UxService ux)
    {
        var game = ux.gameDataCache.cache!;
        for (var i = 0; i < 60; i++) game.levels.Add(new LevelItem { id = "cp" + i, saveData = new LevelSaveData { highScore = 1000 + i, highStar = 3, unlocked = true } });
        for (var i = 0; i < 30; i++) game.talentItems.Add(new TalentItem { id = "tt_" + i, saveData = new TalentSaveData { level = 3 } });
        for (var i = 0; i < 40; i++) game.missionsDoneMl.Add("ml" + i);
        var inventory = ux.gameItemDataCache.cache!;
        for (var i = 0; i < 80; i++) inventory.items.Add(new Item(i * 3, "item" + i));
        for (var i = 0; i < 20; i++)
            inventory.mails.Add(new MailItem { id = "m" + i, saveData = new MailItem.MailSaveData { mailData = new MailData { titleKey = "mt" + i, rewards = [new Item(100, "Gold")] } } });
        for (var i = 0; i < 30; i++) inventory.sumSc.Add("c" + i, i);
    }

    private static int RecordLengths(UxService ux) =>
        new object?[] { ux.gameDataCache.cache, ux.gameItemDataCache.cache, ux.accountDataCache.cache, ux.settingsDataCache.cache }
            .Sum(r => Tidewarden.Game.Persistence.Storage.RecordJson.Serialize(r).Length);

    private static double MedianMs(int count, Action<int> action)
    {
        for (var i = 0; i < count / 10; i++) action(i);
        var samples = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action(i);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(samples);
        return samples[count / 2];
    }

    private sealed class BenchFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("tidewarden-bench-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
