using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Tests.Persistence;
using Tidewarden.Platform;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Support;

/// <summary>
/// One data folder started again and again, as a player quits and starts the game: each start opens the real
/// store and a new scene, lets the login come up, plays, and closes. No error may be logged on the way.
/// </summary>
public sealed class RestartedGame : IDisposable
{
    private readonly LogGuard _log = new();
    private readonly TemporaryDataFolder _data = new();
    private readonly FixedLocalClock _clock = new(GameSceneFixture.LocalDate);

    public void Start(Action<HeadlessHost> play)
    {
        using var database = SqlitePreferenceStore.Open(_data.DataPath);
        using var game = new PersistenceScene(database, _data, _clock);
        game.Host.StepSeconds(1.6f);
        play(game.Host);
        game.Host.Step();
    }

    /// <summary>Slot 1 chosen on the login window and the port's settings opened.</summary>
    public static void OpenSettings(HeadlessHost host)
    {
        host.TapControl(Slot(1));
        host.StepSeconds(1.1f);
        host.TapControl(SettingsButton);
        host.StepSeconds(0.4f);
    }

    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }
}
