/*
 * Plays a fight and the port's mission lines in a running game scene, with input coming only from
 * the interface driver and from taps. The constructor installs a small level and mission list. The
 * single test then steps the game to the port, into the first wave and back, reading the panel
 * text and the live record at each stop. After that it taps both lines and compares the balances
 * and the saved slot. The stages share one game and one driver, so each relies on the state the
 * one before left behind.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Combat.Autoplay;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Missions;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Combat;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Config.MissionPrototype;
using static Tidewarden.Game.Tests.Port.Missions.MissionContent;

namespace Tidewarden.Game.Tests.Port.Missions;

/// <summary>
/// Missions finished by playing and claimed by tapping, through the interface only: the driver sets sail from
/// the play island and its pilot fights a three-wave level; back in the port both lines are tapped.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class MissionPlayTests : SceneTestBase
{
    /// <summary>
    /// A ceiling of 18,000 steps for each wait, so a fight that never ends fails the test instead
    /// of hanging it.
    /// </summary>
    private const int MaxFrames = 60 * 300;

    /// <summary>
    /// The level has three waves, so winning it once fills the daily "wave" mission's total of 3.
    /// The first mission list is the mainline, the second the daily one.
    /// </summary>
    public MissionPlayTests() : base(content =>
    {
        LevelContent.Use([LevelContent.Level("cp1", LevelContent.Enemies(1f), LevelContent.Enemies(1f), LevelContent.Enemies(1f, 2f))])(content);
        Use(
            [Mission("tuto", MissionType.EnterCombat, 1, "", new Item(150, "Gold"))],
            [
                Mission("wave", MissionType.PassWave, 3, "", new Item(60, "Gold"), new Item(5, "Diamond")),
                Mission("ene", MissionType.KillEnemy, 30, ""),
                Mission("ad", MissionType.Ad, 1, "", new Item(20, "Diamond")),
            ])(content);
    })
    {
    }

    private static GameData Record => UxService.instance.gameDataCache.cache!;

    /// <summary>
    /// The condition is tested before every frame and once more after the loop, so it must have no
    /// side effects. The driver is polled before the step so that its input belongs to that frame.
    /// </summary>
    private void PlayUntil(InterfaceDriver driver, Func<bool> condition, string waitingFor)
    {
        for (var frame = 0; frame < MaxFrames && !condition(); frame++)
        {
            driver.Poll(Game.Scene.Input, Game.Host.FrameSeconds);
            Game.Step();
        }

        Assert.True(condition(), $"still waiting for {waitingFor}");
    }

    /// <summary>
    /// The popup must be up one step after the tap. The half seconds around the OK tap let it open
    /// and close, so that the next line can be tapped.
    /// </summary>
    private void TapAndCloseRewards(string line)
    {
        Game.Host.TapControl(line);
        Game.Step();
        Assert.True(WindowService.instance.itemsPopup.isShown, "no rewards shown for " + line);
        Game.StepSeconds(0.5f);
        Game.Host.TapControl("PopupCanvas/Items/Body/BtnOk");
        Game.StepSeconds(0.5f);
    }

    [Fact]
    public void A_fight_finishes_the_mainline_and_the_daily_mission_and_a_tap_on_each_line_pays_it()
    {
        var driver = new InterfaceDriver(Game.Scene) { roundEndChoice = InterfaceDriver.RoundEndChoice.Home };
        PlayUntil(driver, () => GameFlowService.instance.windowState == GameFlowService.WindowState.Main && Game.Host.IsControlShown(DailyPath),
            "the port with its mission lines");
        Assert.Equal(("Head into battle (0/1)", "Clear 3 waves (0/3)"),
            (MissionPanelBehaviour.instance.ml.text.text, MissionPanelBehaviour.instance.dl.text.text));

        PlayUntil(driver, () => LevelService.instance.runtimeLevel is { currentWaveIndex: 0 }, "the first wave");
        // Setting sail counted; the wave just begun is not passed yet.
        Assert.Equal((1, 0), (Record.missionMl!.saveData.crt, Record.missionDl!.saveData.crt));
        Assert.False(Game.Host.IsControlShown(MainlinePath) || Game.Host.IsControlShown(DailyPath), "a mission line shows in the fight");

        PlayUntil(driver, () => LevelService.instance.runtimeLevel is null && GameFlowService.instance.windowState == GameFlowService.WindowState.Main,
            "the port after the win");
        Game.StepSeconds(CameraControllerBehaviour.instance.enterTime + 0.5f);
        Assert.Equal(("Head into battle (1/1)", "Clear 3 waves (3/3)"),
            (MissionPanelBehaviour.instance.ml.text.text, MissionPanelBehaviour.instance.dl.text.text));
        // Balances are read after the fight, so only the mission rewards count in the difference.
        var (gold, diamonds) = (Record.gold, Record.diamond);

        TapAndCloseRewards(MainlinePath);
        TapAndCloseRewards(DailyPath);

        // Gold is 150 from "tuto" plus 60 from "wave", 210 in all; the 5 diamonds come from "wave"
        // alone.
        Assert.Equal((gold + 210, diamonds + 5), (Record.gold, Record.diamond));
        Assert.False(Game.Host.IsControlShown(MainlinePath), "the mainline shows with every mission done");
        Assert.Equal("Watch an ad (0/1)", MissionPanelBehaviour.instance.dl.text.text);
        Game.Step();
        var saved = SaveLoadService.instance.LoadGameData("s1")!;
        // The daily line has moved from "wave" to "ad", although "ene" stands between them in the
        // list.
        Assert.Equal(("tuto", 1, "ad", gold + 210), (string.Join(",", saved.missionsDoneMl), saved.dlDone, saved.missionDl?.id, saved.gold));
    }
}
