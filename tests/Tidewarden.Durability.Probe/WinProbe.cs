using System.Diagnostics;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Scene;
using Tidewarden.Platform;

namespace Tidewarden.Durability.Probe;

/// <summary>
/// Plays one win of <see cref="LevelId"/> in the whole game on a fresh slot and shows its round end at the
/// window's pace, printing "ENTERED gold" just before the win and "PAID gold" once the frame that opened the
/// round end has ended and its writes are committed, until killed or three seconds after.
/// </summary>
public static class WinProbe
{
    public const string LevelId = "cp2";
    public const int WinGold = 77;
    public const int WinScore = 500;

    public static int Run(string dataDir, string contentDir)
    {
        using var store = SqlitePreferenceStore.Open(dataDir);
        var platform = new PlatformServices(store, new PersistentFiles(dataDir), new SystemLocalClock(), new FixedSystemInfo(),
            new LoggingVibration(), new LocalAdsProvider(AdResult.Completed), null,
            new SeededRandom(1), contentDir);
        var scene = GameScene.Build(platform);
        var host = new HeadlessHost(scene, 1f / 60f);
        host.Step();
        UxService.instance.SelectAccount(1);
        LevelService.instance.EnterCampaignLevel(LevelId);
        host.RunUntil(() => LevelService.instance.runtimeLevel is not null, 600, "the level");
        host.Step(30);

        var level = LevelService.instance.runtimeLevel!;
        level.score = WinScore;
        level.maxScore = WinScore;
        level.AddLoot("Gold", WinGold);
        Report("ENTERED");
        RoundEndService.instance.EndRound(true);
        host.Step();
        store.DrainWrites();
        Report("PAID");

        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(3))
        {
            host.Step();
            Thread.Sleep(16);
        }

        GameScene.Teardown(scene);
        return 0;
    }

    private static void Report(string what)
    {
        Console.Out.WriteLine($"{what} {UxService.instance.gameDataCache.cache!.gold}");
        Console.Out.Flush();
    }
}
