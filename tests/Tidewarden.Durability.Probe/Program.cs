using Tidewarden.Durability.Probe;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Encrypted;
using Tidewarden.Game.Persistence.Storage;
using Tidewarden.Platform;

// Writes the three records of one slot round after round until killed, printing each round once all of its
// writes are committed; or plays one win in the whole game (win). Modes: sqlite (each record its own write, every
// round waited for), frames (each round one batch, as the game's frame writes it; the writer is waited for only
// every DurabilityRecords.FramesPerWait rounds, so frames are queued when the kill comes), file (the encrypted
// file copies). Usage: probe sqlite|frames|file DATA_DIR CONTENT_DIR FIRST_ROUND, or probe win DATA_DIR CONTENT_DIR
if (args is ["win", var winData, var winContent]) return WinProbe.Run(winData, winContent);
if (args.Length != 4 || !int.TryParse(args[3], out var round))
{
    Console.Error.WriteLine("usage: probe sqlite|frames|file DATA_DIR CONTENT_DIR FIRST_ROUND, or probe win DATA_DIR CONTENT_DIR");
    return 2;
}

var (mode, dataDir, contentDir) = (args[0], args[1], args[2]);
var settings = StorageSettings.Read(contentDir);

if (mode is "sqlite" or "frames")
{
    using var store = SqlitePreferenceStore.Open(dataDir);
    var platform = new PlatformServices(store, new PersistentFiles(dataDir), new SystemLocalClock(), new FixedSystemInfo(),
        new LoggingVibration(), new LocalAdsProvider(AdResult.Completed), null,
        new SeededRandom(1), contentDir);
    var scene = new Scene();
    var records = scene.CreateObject("SaveLoadService").AddComponent(new SaveLoadService { platform = platform, settings = settings });
    var framed = mode == "frames";
    for (; ; round++)
    {
        if (framed) records.BeginWrites();
        records.SaveAccountData(DurabilityRecords.SlotId, DurabilityRecords.Account(round));
        records.SaveGameData(DurabilityRecords.SlotId, DurabilityRecords.Game(round));
        records.SaveGameItemData(DurabilityRecords.SlotId, DurabilityRecords.Inventory(round));
        if (framed) records.CommitWrites();
        if (framed && round % DurabilityRecords.FramesPerWait != 0) continue;
        store.DrainWrites();
        Console.Out.WriteLine(round);
        Console.Out.Flush();
    }
}

if (mode == "file")
{
    var storage = new EncryptedFileStorage(new PersistentFiles(dataDir), settings.ScrambleKey);
    storage.Init();
    for (; ; round++)
    {
        // Uses the keys from DurabilityRecords.Key and serializes here, as no SaveLoadService is
        // involved in this mode.
        storage.SetString(DurabilityRecords.Key(StorageKey.AccountData), RecordJson.Serialize(DurabilityRecords.Account(round)));
        storage.SetString(DurabilityRecords.Key(StorageKey.GameData), RecordJson.Serialize(DurabilityRecords.Game(round)));
        storage.SetString(DurabilityRecords.Key(StorageKey.GameItemData), RecordJson.Serialize(DurabilityRecords.Inventory(round)));
        storage.SaveImmiediate();
        // Checked after SaveImmiediate and before printing, so a round whose save failed is not
        // reported as written.
        if (!storage.saveWorker!.isSuccess) return 1;
        Console.Out.WriteLine(round);
        Console.Out.Flush();
    }
}

Console.Error.WriteLine("unknown mode " + mode);
return 2;
