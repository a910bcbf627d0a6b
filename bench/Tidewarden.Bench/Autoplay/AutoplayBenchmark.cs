using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Combat;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Progression;
using Tidewarden.Game.Scene;

namespace Tidewarden.Bench.Autoplay;

/// <summary>
/// Plays every shipped campaign level with the autoplay pilot, each in a fresh game on a new account slot, so
/// every level is fought with the starting ship and no upgrades. One line per level, then the tally; the run
/// fails when a level is lost.
/// </summary>
public sealed class AutoplayBenchmark : IBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const float MaxGameSeconds = 900f;
    private const int EntryFrames = 900;

    // Each level gets its own fixed seed, so a run can be repeated.
    private const int Seed = 1207;

    // Real frames allowed per level, pauses included (a picker the pilot cannot close would hold the clock).
    private const int MaxFrames = (int)(MaxGameSeconds / FrameSeconds) * 2;

    public string Name => "autoplay";

    public bool Run(TextWriter output)
    {
        var content = GameContent.Load(BenchContent.Root());
        var levelIds = content.config.levelConfig.campaignLevels.Select(l => l.id).ToList();
        var passed = 0;
        for (var i = 0; i < levelIds.Count; i++)
        {
            var id = levelIds[i];
            var result = Play(id, Seed + i);
            output.WriteLine($"LEVEL {id} {(result.won ? "won" : "lost")} {result.seconds:F1} {result.score} {result.stars}");
            if (result.won) passed++;
        }

        output.WriteLine($"{passed} passed, {levelIds.Count - passed} failed");
        return passed == levelIds.Count;
    }

    private static (bool won, float seconds, int score, int stars) Play(string levelId, int seed)
    {
        var data = Directory.CreateTempSubdirectory("tidewarden-autoplay-").FullName;
        var platform = BenchContent.HeadlessPlatform(data, seed);
        var scene = GameScene.Build(platform, GameContent.Load(platform.ContentPath));
        try
        {
            var host = new HeadlessHost(scene, FrameSeconds);
            host.Step();
            LoginWindowBehaviour.instance.OnSelected(1);
            host.Step();
            LevelService.instance.EnterCampaignLevel(levelId);
            host.RunUntil(() => LevelService.instance.runtimeLevel is not null, EntryFrames, "the level " + levelId + " to start");
            var level = LevelService.instance.runtimeLevel!;
            var pilot = new AutoplayPilot();
            var combat = CombatService.instance;
            while (!level.levelEnd && combat.playerShip?.IsAlive() != false && combat.combatTime < MaxGameSeconds &&
                   host.FramesRun < MaxFrames)
            {
                pilot.Poll(scene.Input, FrameSeconds);
                host.Step();
            }

            var config = ConfigService.instance.levelConfig;
            var stars = level.levelEnd
                ? RoundEndRules.StarCount(level.score, level.maxScore, config.score3StarRatio, config.score2StarRatio)
                : 0;
            return (level.levelEnd, combat.combatTime, level.score, stars);
        }
        finally
        {
            GameScene.Teardown(scene);
            Directory.Delete(data, recursive: true);
        }
    }
}
