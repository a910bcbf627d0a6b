using System.Diagnostics;
using Tidewarden.Durability.Probe;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Storage;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Persistence;

/// <summary>
/// A real child process writes the three records of a slot in a loop through the game's own store and is
/// killed with SIGKILL at random moments. After each kill the store is opened afresh: every record must read
/// back whole, equal to the records of one round, and no older than the last round the child reported done.
/// </summary>
public sealed class DurabilityTests : IDisposable
{
    private const int Kills = 20;

    private readonly TemporaryDataFolder _folder = new();
    private readonly LogGuard _log = new();
    private readonly Random _moments = new(4711);

    [Fact]
    public void Records_in_the_preference_store_survive_a_killed_process_whole() =>
        KillRepeatedly("sqlite", () =>
        {
            using var store = SqlitePreferenceStore.Open(_folder.DataPath);
            var storage = new PrefsStorage(store);
            return key => storage.GetString(key, null);
        });

    [Fact]
    public void Records_in_the_file_copies_survive_a_kill_during_their_save_whole() =>
        KillRepeatedly("file", () =>
        {
            var storage = StorageTestSupport.FileStorage(_folder);
            return key => storage.GetString(key, null);
        });

    private void KillRepeatedly(string mode, Func<Func<string, string?>> openStore)
    {
        var nextRound = 1;
        for (var kill = 0; kill < Kills; kill++)
        {
            var lastDone = RunAndKill(mode, nextRound);
            var read = openStore();
            var rounds = new[]
            {
                Check(read(DurabilityRecords.Key(StorageKey.AccountData)), DurabilityRecords.RoundOf, DurabilityRecords.Account, lastDone),
                Check(read(DurabilityRecords.Key(StorageKey.GameData)), DurabilityRecords.RoundOf, DurabilityRecords.Game, lastDone),
                Check(read(DurabilityRecords.Key(StorageKey.GameItemData)), DurabilityRecords.RoundOf, DurabilityRecords.Inventory, lastDone),
            };
            nextRound = rounds.Max() + 1;
        }
    }

    /// <summary>The round a stored record belongs to, after checking it is that round's record, whole.</summary>
    private static int Check<T>(string? text, Func<T, int> roundOf, Func<int, T> written, int lastDone) where T : class
    {
        Assert.False(string.IsNullOrEmpty(text), "a record is missing after the kill");
        Assert.True(RecordJson.TryDeserialize<T>(text, out var record), "a record does not read back: " + text);
        var round = roundOf(record!);
        Assert.InRange(round, lastDone, lastDone + 1);
        Assert.Equal(RecordJson.Serialize(written(round)), text);
        return round;
    }

    /// <summary>Starts the probe, lets it write for a random moment after its first round, kills it; gives the last round it reported.</summary>
    private int RunAndKill(string mode, int firstRound)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Tidewarden.Durability.Probe.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { probe, mode, _folder.DataPath, ContentFolder.Shipped, firstRound.ToString() }) start.ArgumentList.Add(arg);

        using var child = Process.Start(start)!;
        var lastDone = -1;
        var firstRoundDone = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                Volatile.Write(ref lastDone, int.Parse(line));
                firstRoundDone.Set();
            }
        });
        var errors = child.StandardError.ReadToEndAsync();

        Assert.True(firstRoundDone.Wait(TimeSpan.FromSeconds(60)), "the probe wrote nothing: " + (child.HasExited ? errors.Result : "still starting"));
        Thread.Sleep(_moments.Next(0, 120));
        child.Kill();
        child.WaitForExit();
        reader.Wait();
        Assert.True(lastDone >= firstRound, "the probe reported no round; errors: " + errors.Result);
        return lastDone;
    }

    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _folder.Dispose();
    }
}
