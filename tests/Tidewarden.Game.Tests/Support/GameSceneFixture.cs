using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Services;
using Tidewarden.Platform;
using EngineScene = Tidewarden.Engine.Scene;

namespace Tidewarden.Game.Tests.Support;

/// <summary>
/// A fresh game scene in a headless host: manual 60 fps clock, in-memory preferences, a temporary data folder,
/// a fixed local date, a seeded random source and a log guard. Disposing tears the scene down, checks that
/// no service accessor still reaches it and that no unexpected error was logged, then deletes the folder.
/// </summary>
public sealed class GameSceneFixture : IDisposable
{
    public static readonly DateTime LocalDate = new(2025, 3, 14, 9, 30, 0, DateTimeKind.Local);
    public const int Seed = 20250314;
    public const float FrameSeconds = 1f / 60f;

    private bool _disposed;

    /// <param name="adjustContent">Changes the shipped content before the scene is built (inline test content).</param>
    /// <param name="withStore">False: a platform without an in-app store.</param>
    public GameSceneFixture(Action<GameContent>? adjustContent = null, bool withStore = true)
    {
        Log = new LogGuard();
        Data = new TemporaryDataFolder();
        Platform = new PlatformServices(Preferences, Data.Files, Clock, new FixedSystemInfo(), Vibration, Ads, withStore ? Store : null,
            new SeededRandom(Seed), ContentFolder.Shipped);
        var content = GameContent.Load(Platform.ContentPath);
        adjustContent?.Invoke(content);
        try
        {
            Scene = GameScene.Build(Platform, content);
        }
        catch
        {
            Data.Dispose();
            Log.Dispose();
            throw;
        }

        Host = new HeadlessHost(Scene, FrameSeconds);
    }

    public LogGuard Log { get; }
    public MemoryPreferenceStore Preferences { get; } = new();
    public TemporaryDataFolder Data { get; }
    public FixedLocalClock Clock { get; } = new(LocalDate);
    public RecordingVibration Vibration { get; } = new();
    public ScriptedAds Ads { get; } = new();
    public ScriptedStore Store { get; } = new();
    public PlatformServices Platform { get; }
    public EngineScene Scene { get; }
    public HeadlessHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public void RunUntil(Func<bool> condition, int maxFrames, string waitingFor) =>
        Host.RunUntil(condition, maxFrames, waitingFor);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            GameScene.Teardown(Scene);
            var leftBehind = ServiceAccessors.Assigned().Where(s => s.gameObject.scene == Scene).ToList();
            Assert.True(leftBehind.Count == 0,
                "Service accessors still reach the old scene: " + string.Join(", ", leftBehind.Select(s => s.GetType().Name)));
            Assert.False(GameTime.IsRunningOn(Scene.Time), "The game clock still runs on the old scene's time.");
            Log.Verify();
        }
        finally
        {
            Log.Dispose();
            Data.Dispose();
        }
    }
}

/// <summary>
/// Base of full-scene tests: each test gets a fresh <see cref="GameSceneFixture"/>. Derived classes must carry
/// <c>[Collection(SceneCollection.Name)]</c> themselves; the constructor refuses to run otherwise.
/// </summary>
public abstract class SceneTestBase : IDisposable
{
    protected SceneTestBase(Action<GameContent>? adjustContent = null)
    {
        var inCollection = GetType().GetCustomAttributesData().Any(a =>
            a.AttributeType == typeof(CollectionAttribute) &&
            a.ConstructorArguments.Any(arg => Equals(arg.Value, SceneCollection.Name)));
        Assert.True(inCollection, $"{GetType().Name} builds the game scene and must be in the \"{SceneCollection.Name}\" collection.");
        Game = new GameSceneFixture(adjustContent);
    }

    protected GameSceneFixture Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
