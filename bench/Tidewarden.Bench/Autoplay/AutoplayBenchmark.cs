using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Combat.Autoplay;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Scene;

namespace Tidewarden.Bench.Autoplay;

/// <summary>
/// Plays every shipped campaign level with the autoplay pilot. By default each level is fought in a fresh game
/// on a new account slot, so every level is fought with the starting ship and no upgrades; with --campaign one
/// slot plays them in order through the interface (<see cref="CampaignRun"/>). One line per level, then the
/// tally; the run fails when a level is not won.
/// </summary>
public sealed class AutoplayBenchmark : IBenchmark
{
    public const string CampaignFlag = "--campaign";
    internal const float FrameSeconds = 1f / 60f;
    internal const float MaxGameSeconds = 900f;
    private const int EntryFrames = 900;

    // Each level gets its own fixed seed, so a run can be repeated.
    private const int Seed = 1207;

    // Real frames allowed per level, pauses included (a picker the pilot cannot close would hold the clock).
    internal const int MaxFrames = (int)(MaxGameSeconds / FrameSeconds) * 2;

    public string Name => "autoplay";

    public IReadOnlyCollection<string> Flags => [CampaignFlag];

    public bool Run(TextWriter output) => Run(output, new HashSet<string>());

    public bool Run(TextWriter output, IReadOnlySet<string> flags)
    {
        var content = GameContent.Load(BenchContent.Root());
        var levelIds = content.config.levelConfig.campaignLevels.Select(l => l.id).ToList();
        var passed = 0;
        void Report(LevelResult result)
        {
            output.WriteLine(result.line);
            if (result.won) passed++;
        }

        if (flags.Contains(CampaignFlag)) CampaignRun.Play(levelIds, Seed, Report, output);
        else
            for (var i = 0; i < levelIds.Count; i++)
                Report(PlayInFreshGame(levelIds[i], Seed + i));

        output.WriteLine($"{passed} passed, {levelIds.Count - passed} failed");
        return passed == levelIds.Count;
    }

    private static LevelResult PlayInFreshGame(string levelId, int seed)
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

            // As the round end shows them: a win with no score has no stars.
            var config = ConfigService.instance.levelConfig;
            var stars = level.levelEnd && level.score > 0
                ? RoundEndRules.StarCount(level.score, level.maxScore, config.score3StarRatio, config.score2StarRatio)
                : 0;
            return new LevelResult(levelId, level.levelEnd, combat.combatTime, level.score, stars);
        }
        finally
        {
            GameScene.Teardown(scene);
            Directory.Delete(data, recursive: true);
        }
    }
}
