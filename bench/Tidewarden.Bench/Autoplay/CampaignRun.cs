using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Combat.Autoplay;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Scene;

namespace Tidewarden.Bench.Autoplay;

/// <summary>
/// One account slot plays the campaign in order through the interface driver, as a player would: slot 1 on the
/// login window, the play island for the first level, then the round end's next-level button, picking the combat
/// abilities offered and keeping everything each round end pays. A revive is declined. It fights on the keys, as
/// the fresh-game run does, so the two tables compare; the interface is tapped with the pointer. A lost level is
/// played again from the port, as a player would, up to <see cref="Attempts"/> times, each try on its own line. The
/// run stops at a level lost that often, or when the game starts a level other than the one due; the levels not
/// played count as failed.
/// </summary>
internal static class CampaignRun
{
    private const int EntryFrames = 60 * 60;
    private const int Attempts = 3;

    public static void Play(IReadOnlyList<string> levelIds, int seed, Action<LevelResult> report, TextWriter output)
    {
        var data = Directory.CreateTempSubdirectory("tidewarden-campaign-").FullName;
        var platform = BenchContent.HeadlessPlatform(data, seed);
        var scene = GameScene.Build(platform, GameContent.Load(platform.ContentPath));
        try
        {
            var host = new HeadlessHost(scene, AutoplayBenchmark.FrameSeconds);
            var driver = new InterfaceDriver(scene, PilotControls.Keys);
            RuntimeLevel? previous = null;
            var attempt = 1;
            for (var i = 0; i < levelIds.Count;)
            {
                var id = levelIds[i];
                if (!PlayUntil(host, driver, () => LevelService.instance.runtimeLevel is { } l && l != previous, EntryFrames))
                {
                    Stop(output, levelIds.Count - i, $"no level started after {previous?.id ?? "the login window"}");
                    return;
                }

                var level = LevelService.instance.runtimeLevel!;
                if (level.id != id)
                {
                    Stop(output, levelIds.Count - i, $"after {previous?.id} the game started {level.id}, not {id}");
                    return;
                }

                var result = Fight(host, driver, level);
                report(result);
                previous = level;
                if (result.won)
                {
                    i++;
                    attempt = 1;
                    continue;
                }

                if (attempt++ < Attempts) continue;
                Stop(output, levelIds.Count - i - 1, $"{id} lost {Attempts} times");
                return;
            }
        }
        finally
        {
            GameScene.Teardown(scene);
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Plays the level up to its round end's buttons, and reads the result there, before any is tapped.</summary>
    private static LevelResult Fight(HeadlessHost host, InterfaceDriver driver, RuntimeLevel level)
    {
        var roundEnd = RoundEndWindowBehaviour.instance;
        var combat = CombatService.instance;
        var ended = PlayUntil(host, driver, () => roundEnd is { isFullyVisible: true, isWaitingForButton: true } ||
            combat.combatTime >= AutoplayBenchmark.MaxGameSeconds, AutoplayBenchmark.MaxFrames);
        var won = ended && roundEnd.isFullyVisible && roundEnd.winOrLoose;
        return new LevelResult(level.id, won, combat.combatTime, level.score, won ? roundEnd.starCount : 0);
    }

    private static bool PlayUntil(HeadlessHost host, InterfaceDriver driver, Func<bool> condition, int maxFrames)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return true;
            driver.Poll(host.Scene.Input, host.FrameSeconds);
            host.Step();
        }

        return condition();
    }

    private static void Stop(TextWriter output, int notPlayed, string why)
    {
        if (notPlayed > 0) output.WriteLine($"campaign stopped: {why}; {notPlayed} level(s) not played, counted as failed");
    }
}
