using Tidewarden.Engine;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Bench.Combat;

/// <summary>
/// The game scene the fight benchmarks measure: the shipped content plus a level of empty waves with no ability
/// choice between them. Each clear-field check while a bench empties the field loads the next one, so the level
/// step keeps running and cleaning and the level is not won (the round end would pause the fight) within the hour
/// of game time the waves last. Its data folder goes when it is disposed.
/// </summary>
internal sealed class BenchFight : IDisposable
{
    private const string LevelId = "bench";
    private const int EmptyWaves = 3600;
    private const int EntryFrames = 1000;

    // One physics step per frame, as in the window at 50 frames a second.
    public const float FrameSeconds = EngineTime.DefaultFixedDeltaTime;

    private readonly string _data;

    public BenchFight(int seed)
    {
        _data = Directory.CreateTempSubdirectory("tidewarden-bench-").FullName;
        var platform = BenchContent.HeadlessPlatform(_data, seed);
        content = GameContent.Load(platform.ContentPath);
        content.config.levelConfig.campaignLevels.Add(new LevelPrototype
        {
            id = LevelId, waves = [.. Enumerable.Range(0, EmptyWaves).Select(_ => new WavePrototype { disableCab = true })],
        });
        // The level's id is its title key: without a row the fight's panel would show the missing code.
        content.texts.localizations.Add(new LocalizationElement { code = LevelId, textEN_US = "Proving Grounds" });
        scene = GameScene.Build(platform, content);
    }

    public Tidewarden.Engine.Scene scene { get; }
    public GameContent content { get; }

    /// <summary>A slot chosen and the bench level started, as the flow starts a level.</summary>
    public void Start()
    {
        scene.Frame(FrameSeconds);
        UxService.instance.SelectAccount(1);
        LevelService.instance.SetLevelId(LevelId);
        GameFlowService.instance.SetWindowState(GameFlowService.WindowState.Gameplay);
        GameFlowService.instance.EnqueueEvent(GameFlowService.GameFlowEvent.GoToCombat, instantly: true);
    }

    /// <summary>
    /// Slot 1 chosen on the login window and the bench level entered from the port as a player does, through the
    /// transition, so the fight is seen as in play; the frames run until it has begun.
    /// </summary>
    public void EnterAsPlayer()
    {
        scene.Frame(FrameSeconds);
        LoginWindowBehaviour.instance.OnSelected(1);
        LevelService.instance.EnterCampaignLevel(LevelId);
        for (var i = 0; i < EntryFrames && !GameFlowService.instance.IsGameplayControlEnabled(); i++) scene.Frame(FrameSeconds);
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) scene.Frame(FrameSeconds);
    }

    public double AllocatedBytesPerFrame(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    public void Dispose()
    {
        GameScene.Teardown(scene);
        Directory.Delete(_data, recursive: true);
    }
}
