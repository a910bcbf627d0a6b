using Tidewarden.Platform;

namespace Tidewarden.Bench.Persistence;

/// <summary>
/// What the disk costs the store's writer thread: one record write until it is committed, with each durability
/// setting, and a frame of all four records of a well-played slot until it is committed. The frame itself only
/// hands the records over; what that costs it is the saving benchmark's.
/// </summary>
public sealed class PersistenceBenchmark : IBenchmark
{
    private const int Writes = 2000;
    private const int Flushes = 400;

    public string Name => "persistence";

    public bool Run(TextWriter output)
    {
        var record = new string('r', 6000);
        foreach (var durability in new[] { SqlitePreferenceStore.Durability.Normal, SqlitePreferenceStore.Durability.Full })
        {
            var name = durability.ToString().ToUpperInvariant();
            using (var folder = new BenchFolder())
            using (var store = SqlitePreferenceStore.Open(folder.Path, durability))
            {
                var ms = FrameCost.MedianMs(Writes, i =>
                {
                    store.SetString("WPH_s1_GameData", record + i);
                    store.DrainWrites();
                });
                output.WriteLine($"one record write until committed, synchronous {name}: {ms:F3} ms");
            }

            using (var folder = new BenchFolder())
            using (var store = SqlitePreferenceStore.Open(folder.Path, durability))
            using (var slot = new WellPlayedSlot(store))
            {
                var ms = FrameCost.MedianMs(Flushes, i =>
                {
                    slot.SaveAllFour(i);
                    store.DrainWrites();
                });
                output.WriteLine($"all four records ({slot.RecordLength} characters) until committed, synchronous {name}: {ms:F3} ms");
            }
        }

        return true;
    }
}
