using System.Diagnostics;
using Tidewarden.Durability.Probe;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Persistence.Storage;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Persistence;

/// <summary>
/// A real child process writes the three records of a slot in a loop through the game's own store, or plays a
/// win in the whole game, and is killed with SIGKILL at random moments. After each kill the store is opened afresh: every record must read
/// back whole, equal to the records of one round, and no older than the last round the child reported done.
/// </summary>
[Trait("Category", "Slow")]
public sealed class DurabilityTests : IDisposable
{
    private const int Kills = 20;

    private readonly TemporaryDataFolder _folder = new();
    private readonly LogGuard _log = new();
    private readonly Random _moments = new(4711);

    [Fact]
    public void Records_in_the_preference_store_survive_a_killed_process_whole() =>
        KillRepeatedly("sqlite", ReadPreferenceStore, roundsAhead: 1);

    /// <summary>
    /// Rounds written as the game's frames, several queued for the writer when the kill comes: the records on the
    /// disk are one frame's, whole, no older than the last round reported committed and no newer than those queued.
    /// </summary>
    [Fact]
    public void Frames_queued_for_the_writer_survive_a_killed_process_whole_and_in_order()
    {
        var rounds = KillRepeatedly("frames", ReadPreferenceStore, roundsAhead: DurabilityRecords.FramesPerWait);
        Assert.All(rounds, frame => Assert.Single(frame.Distinct()));
    }

    [Fact]
    public void Records_in_the_file_copies_survive_a_kill_during_their_save_whole() =>
        KillRepeatedly("file", () =>
        {
            var storage = StorageTestSupport.FileStorage(_folder);
            return key => storage.GetString(key, null);
        }, roundsAhead: 1);

    private Func<string, string?> ReadPreferenceStore()
    {
        using var store = SqlitePreferenceStore.Open(_folder.DataPath);
        var storage = new PrefsStorage(store);
        return key => storage.GetString(key, null);
    }

    [Fact]
    public void A_win_is_kept_whole_or_not_at_all_when_the_game_is_killed_during_its_round_end()
    {
        for (var kill = 0; kill < Kills; kill++)
        {
            using var folder = new TemporaryDataFolder();
            var (enteredGold, paid) = RunWinAndKill(folder.DataPath);

            using var store = SqlitePreferenceStore.Open(folder.DataPath);
            var storage = new PrefsStorage(store);
            RecordJson.TryDeserialize<GameData>(storage.GetString("WPH_s1_GameData", null) ?? "", out var game);
            RecordJson.TryDeserialize<GameItemData>(storage.GetString("WPH_s1_GameItemData", null) ?? "", out var inventory);
            Assert.NotNull(game);
            var passed = game.levels.Find(l => l.id == WinProbe.LevelId)?.saveData.isPassed == true;
            // The first-pass mail; the new account's default mails were written at login, before the fight.
            var mails = inventory?.mails.Count(m => m.saveData.mailData.contentKey == LocCodes.MailLevelPassedContent) ?? 0;
            if (paid) Assert.True(passed, $"kill {kill}: the win was reported paid but is not kept");
            Assert.Equal(passed ? (enteredGold + WinProbe.WinGold, 1) : (enteredGold, 0), (game.gold, mails));
        }
    }

    /// <summary>Plays the win in a child and kills it within two seconds of it; gives the gold before and whether the pay was reported done.</summary>
    private (int EnteredGold, bool Paid) RunWinAndKill(string dataPath)
    {
        using var child = Process.Start(ProbeStart("win", dataPath, ContentFolder.Shipped))!;
        var entered = new TaskCompletionSource<int>();
        var paid = 0;
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                var parts = line.Split(' ');
                if (parts[0] == "ENTERED") entered.TrySetResult(int.Parse(parts[1]));
                if (parts[0] == "PAID") Volatile.Write(ref paid, 1);
            }
        });
        var errors = child.StandardError.ReadToEndAsync();

        Assert.True(entered.Task.Wait(TimeSpan.FromSeconds(60)), "the probe never reached the win: " + (child.HasExited ? errors.Result : "still starting"));
        Thread.Sleep(_moments.Next(0, 2000));
        var paidBeforeKill = Volatile.Read(ref paid) == 1;
        child.Kill();
        child.WaitForExit();
        reader.Wait();
        return (entered.Task.Result, paidBeforeKill);
    }

    /// <summary>Kills the probe again and again; gives, for each kill, the rounds of the three records read back.</summary>
    private List<int[]> KillRepeatedly(string mode, Func<Func<string, string?>> openStore, int roundsAhead)
    {
        var nextRound = 1;
        var kills = new List<int[]>();
        for (var kill = 0; kill < Kills; kill++)
        {
            var lastDone = RunAndKill(mode, nextRound);
            var read = openStore();
            var rounds = new[]
            {
                Check(read(DurabilityRecords.Key(StorageKey.AccountData)), DurabilityRecords.RoundOf, DurabilityRecords.Account, lastDone, roundsAhead),
                Check(read(DurabilityRecords.Key(StorageKey.GameData)), DurabilityRecords.RoundOf, DurabilityRecords.Game, lastDone, roundsAhead),
                Check(read(DurabilityRecords.Key(StorageKey.GameItemData)), DurabilityRecords.RoundOf, DurabilityRecords.Inventory, lastDone, roundsAhead),
            };
            kills.Add(rounds);
            nextRound = rounds.Max() + 1;
        }

        return kills;
    }

    /// <summary>The round a stored record belongs to, after checking it is that round's record, whole.</summary>
    private static int Check<T>(string? text, Func<T, int> roundOf, Func<int, T> written, int lastDone, int roundsAhead) where T : class
    {
        Assert.False(string.IsNullOrEmpty(text), "a record is missing after the kill");
        Assert.True(RecordJson.TryDeserialize<T>(text, out var record), "a record does not read back: " + text);
        var round = roundOf(record!);
        Assert.InRange(round, lastDone, lastDone + roundsAhead);
        Assert.Equal(RecordJson.Serialize(written(round)), text);
        return round;
    }

    /// <summary>Starts the probe, lets it write for a random moment after its first round, kills it; gives the last round it reported.</summary>
    private int RunAndKill(string mode, int firstRound)
    {
        using var child = Process.Start(ProbeStart(mode, _folder.DataPath, ContentFolder.Shipped, firstRound.ToString()))!;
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

    private static ProcessStartInfo ProbeStart(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tidewarden.Durability.Probe.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _folder.Dispose();
    }
}
