using Tidewarden.Bench.Combat;
using Tidewarden.Engine.Input;
using Tidewarden.Bench.Window;
using Tidewarden.Game.Scene;

namespace Tidewarden.Bench.Allocation;

/// <summary>
/// The check that a steady frame allocates nothing, headless: the port of a new game after it has settled (once as
/// left alone, once with the gamepad's focus on show, which checks every frame that it is still in reach), and
/// the wave bench's heavy fight, entered from the port as a player enters it (so its display runs as in play), once
/// its pools have met their peaks. The bytes are the main thread's over a few
/// hundred frames; any byte at all misses the target.
/// </summary>
public sealed class AllocationBenchmark : IBenchmark
{
    private const int SettleFrames = 600;
    private const int CountedFrames = 500;

    public string Name => "allocation";

    public bool Run(TextWriter output)
    {
        var port = Port(withFocus: false);
        var focused = Port(withFocus: true);
        var heavy = Heavy();
        output.WriteLine($"BYTES headless port {port:F1}");
        output.WriteLine($"BYTES headless port-focus {focused:F1}");
        output.WriteLine($"BYTES headless heavy {heavy:F1}");
        output.WriteLine($"bytes per steady frame over {CountedFrames} frames; target 0 for each");
        return port == 0 && focused == 0 && heavy == 0;
    }

    private static double Port(bool withFocus)
    {
        using var fight = new BenchFight(7);
        fight.scene.CreateObject("BenchEntry").AddComponent<SlotAtStart>();
        fight.RunFrames(SettleFrames);
        if (withFocus)
        {
            fight.scene.Input.PushKey(KeyPhase.Down, Key.PadDown);
            fight.RunFrames(1);
            fight.scene.Input.PushKey(KeyPhase.Up, Key.PadDown);
            fight.RunFrames(SettleFrames);
            if (!fight.scene.Ui.Focus.isShown) throw new InvalidOperationException("The pad's press showed no focus in the port.");
        }

        return fight.AllocatedBytesPerFrame(CountedFrames);
    }

    private static double Heavy()
    {
        using var fight = new BenchFight(13);
        fight.EnterAsPlayer();
        var (keeper, gunner) = WaveBenchmark.Arm(fight);
        WaveBenchmark.SetField(keeper, gunner, WaveBenchmark.Enemies);
        fight.RunFrames(WaveBenchmark.PeakFrames);
        return fight.AllocatedBytesPerFrame(CountedFrames);
    }
}
