using Tidewarden.Platform;

namespace Tidewarden.Bench.Persistence;

/// <summary>
/// What a frame that saves all four records of a well-played slot costs the main thread, on the real store with
/// synchronous FULL: waiting for the disk, as the frame did when it committed the records itself (here with the
/// hand-over to the writer on top), and handing them to the store's writer thread as it does now; the same frame over a store in memory shows the records' JSON alone.
/// Frames come 1/60 s apart, as in the game, so the writer has the time between frames it has there.
/// </summary>
public sealed class SavingBenchmark : IBenchmark
{
    private const double FrameMs = 1000.0 / 60.0;
    private const double TargetMs = 0.2;
    private const int Frames = 300;

    public string Name => "saving";

    public bool Run(TextWriter output)
    {
        var waiting = OnTheDisk((store, slot) => FrameCost.MedianMs(Frames, i =>
        {
            slot.SaveAllFour(i);
            store.DrainWrites();
        }, FrameMs));
        var handedOver = OnTheDisk((_, slot) => FrameCost.MedianMs(Frames, slot.SaveAllFour, FrameMs));
        double jsonOnly;
        using (var slot = new WellPlayedSlot(new MemoryPreferenceStore()))
            jsonOnly = FrameCost.MedianMs(Frames, slot.SaveAllFour, FrameMs);

        var met = handedOver <= TargetMs;
        output.WriteLine($"main thread, a frame saving all four records, waiting for the disk (synchronous FULL): {waiting:F3} ms");
        output.WriteLine($"main thread, a frame saving all four records, handed to the writer (synchronous FULL): {handedOver:F3} ms" +
                         (met ? $"  (target {TargetMs} ms)" : $"  ABOVE the {TargetMs} ms target"));
        output.WriteLine($"main thread, the same frame over a store in memory (the records' JSON alone): {jsonOnly:F3} ms");
        return met;
    }

    private static double OnTheDisk(Func<SqlitePreferenceStore, WellPlayedSlot, double> measure)
    {
        using var folder = new BenchFolder();
        using var store = SqlitePreferenceStore.Open(folder.Path, SqlitePreferenceStore.Durability.Full);
        using var slot = new WellPlayedSlot(store);
        return measure(store, slot);
    }
}
