using System.Numerics;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Windows;

/// <summary>
/// A fresh game scene driven through its interface: start-up to the login window, taps on named controls,
/// the texts a player reads. Saved slots can be laid down before the first frame, as an earlier run would have.
/// </summary>
public abstract class WindowSceneTest(Action<GameContent>? adjustContent = null) : SceneTestBase(adjustContent)
{
    /// <summary>Long enough for the logo, the slot panel and the slots' pop to finish.</summary>
    protected const float LoginAnimationSeconds = 1.6f;

    protected HeadlessHost Host => Game.Host;

    /// <summary>Runs the first frame (the login) and waits until the slots stand still.</summary>
    protected void StartToLogin()
    {
        Game.Step();
        Game.StepSeconds(LoginAnimationSeconds);
    }

    /// <summary>Taps a slot, lets the waiting circle run out and the port come up.</summary>
    protected void EnterPortWith(int slot)
    {
        Host.TapControl(WindowPaths.Slot(slot));
        Game.StepSeconds(1.1f);
    }

    protected void Tap(string path) => Host.TapControl(path);

    /// <summary>A tap beside every popup body, on the dimmer.</summary>
    protected void TapBeside() => Host.Tap(new Vector2(8f, 8f));

    protected bool IsShown(string path) => Host.IsControlShown(path);

    protected string TextOf(string path) =>
        Game.Scene.Find(path)?.GetComponent<Label>()?.text ?? throw new InvalidOperationException($"No label at '{path}'.");

    /// <summary>The visible text of a label, its rich-text tags taken out.</summary>
    protected string VisibleTextOf(string path) =>
        Game.Scene.Find(path)?.GetComponent<Label>()?.parsed.visible ?? throw new InvalidOperationException($"No label at '{path}'.");

    /// <summary>Writes a slot's account and game records before the first frame, as an earlier run left them.</summary>
    protected void SaveSlot(int slot, TimeSpan firstLaunchAgo, TimeSpan lastLaunchAgo, int playerLevel = 1, int exp = 0,
        TimeSpan played = default, params (string id, int stars)[] levels)
    {
        var now = Game.Clock.Now;
        var store = SaveLoadService.instance;
        var slotId = UxService.GetSlotId(slot);
        store.SaveAccountData(slotId, new AccountData
        {
            slotId = slotId, firstLaunchDate = now - firstLaunchAgo, lastLaunchDate = now - lastLaunchAgo,
            playedSeconds = played.TotalSeconds,
        });
        var game = new GameData();
        game.Reset(now - firstLaunchAgo, ConfigService.instance);
        game.playerLevel = playerLevel;
        game.exp = exp;
        foreach (var (id, stars) in levels)
            game.levels.Add(new LevelItem { id = id, saveData = new LevelSaveData { highScore = 1, highStar = stars } });
        store.SaveGameData(slotId, game);
        store.CommitWrites();
    }
}
