using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Persistence;

/// <summary>
/// The whole game scene over a preference store the test keeps, so a test can end the scene and build it
/// again on the same store, the way a player quits and starts the game again.
/// </summary>
public sealed class PersistenceScene : IDisposable
{
    public PersistenceScene(IPreferenceStore preferences, TemporaryDataFolder data, FixedLocalClock clock,
        Action<GameContent>? adjustContent = null, SaveLoadService.StorageType storageType = SaveLoadService.StorageType.Prefs,
        ISystemInfo? system = null)
    {
        var platform = new PlatformServices(preferences, data.Files, clock, system ?? new FixedSystemInfo(), new RecordingVibration(),
            new ScriptedAds(), Store, new SeededRandom(GameSceneFixture.Seed), ContentFolder.Shipped);
        var content = GameContent.Load(platform.ContentPath);
        content.storage.storageType = storageType;
        adjustContent?.Invoke(content);
        Scene = GameScene.Build(platform, content);
        Host = new HeadlessHost(Scene, GameSceneFixture.FrameSeconds);
        // The first frame runs the game flow's login, which loads the slots and the settings.
        Host.Step();
    }

    public Tidewarden.Engine.Scene Scene { get; }
    public ScriptedStore Store { get; } = new();
    public HeadlessHost Host { get; }
    public UxService Ux => UxService.instance;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => GameScene.Teardown(Scene);
}
