using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Autoplay;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Fishing;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shop.Ads;
using Tidewarden.Game.Tests.Combat;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;
using static Tidewarden.Game.Config.MissionPrototype;
using static Tidewarden.Game.Tests.Port.Missions.MissionContent;

namespace Tidewarden.Game.Tests.Scene;

/// <summary>
/// A day in port through the interface only: a fight finishes a mainline and a daily mission, both claimed by
/// tapping their lines; the next daily, an ad mission, is done through the break card; the fishing boat is sent,
/// comes back with its catch, is hurried for diamonds on its next trip and levelled up with what was earned.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PortLifeTourTests : SceneTestBase
{
    private const int MaxFrames = 60 * 300;
    private const string BreakCard = "BreakCanvas/AdBreak/Card";

    public PortLifeTourTests() : base(content =>
    {
        LevelContent.Use([LevelContent.Level("cp1", LevelContent.Enemies(1f), LevelContent.Enemies(1f), LevelContent.Enemies(1f, 2f))])(content);
        Use(
            [Mission("tuto", MissionType.EnterCombat, 1, "", new Item(600, "Gold"))],
            [
                Mission("wave", MissionType.PassWave, 3, "", new Item(60, "Gold"), new Item(5, "Diamond")),
                Mission("ene", MissionType.KillEnemy, 30, ""),
                Mission("ad", MissionType.Ad, 1, "", new Item(20, "Diamond")),
            ])(content);
        content.config.tutorialConfig.minLevelIndexEnableFunctionsData.fishing = 0;
    })
    {
    }

    private static GameData Record => UxService.instance.gameDataCache.cache!;
    private static FishingService fishing => FishingService.instance;
    private static FishingBoatBehaviour boat => FishingBoatBehaviour.instance!;
    private static FishingWindowBehaviour window => FishingWindowBehaviour.instance!;
    private static ItemsPopup Items => WindowService.instance.itemsPopup;

    [Fact]
    public void A_fight_pays_both_missions_a_break_pays_the_ad_mission_and_the_boat_brings_its_catch_is_hurried_and_levelled()
    {
        AdService.instance.library = new LocalAdsProvider();
        var driver = new InterfaceDriver(Game.Scene) { roundEndChoice = InterfaceDriver.RoundEndChoice.Home };
        PlayUntil(driver, () => LevelService.instance.runtimeLevel is not null, "the fight from the play island");
        PlayUntil(driver, () => LevelService.instance.runtimeLevel is null && GameFlowService.instance.windowState == GameFlowService.WindowState.Main,
            "the port after the win");
        Game.StepSeconds(CameraControllerBehaviour.instance.enterTime + 0.5f);

        // Both lines finished by the fight, each paid at its tap.
        var (gold, diamonds) = (Record.gold, Record.diamond);
        TapAndCloseRewards(MainlinePath);
        TapAndCloseRewards(DailyPath);
        Assert.Equal((gold + 660, diamonds + 5), (Record.gold, Record.diamond));

        // The day's second daily is the ad: its line plays the break card, watched to the end.
        Assert.Equal("ad", Record.missionDl?.id);
        Game.Host.TapControl(DailyPath);
        Game.Step();
        Assert.True(Game.Host.IsControlShown(BreakCard), "no break card for the ad mission");
        Game.StepSeconds(ConfigService.instance.adConfig.breakSeconds + 0.2f);
        Assert.Equal(diamonds + 25, Record.diamond);
        Assert.True(Items.isShown, "the ad mission's reward is not shown");
        TapOn(Items.btnOk);
        Assert.Equal(2, Record.dlDone);

        // The boat sails out and, once the clock is past its return, docks with a catch for the inventory.
        TapFishingIsland();
        TapOn(window.taskPanel.btnGo);
        var pier = boat.portPos.position;
        Game.StepSeconds(1.5f);
        Assert.True(Vector3.Distance(boat.transform.position, pier) > 1f, "the boat did not leave its pier");
        Game.Host.TapControl("WindowCanvas/Content/Fishing/Panel/BtnClose");
        Game.StepSeconds(3f);
        Assert.True(boat.mainSceneRftTimer.view.activeSelf, "no countdown over the boat at sea");
        Game.Clock.Advance(TimeSpan.FromMinutes(3));
        Game.StepSeconds(1f + boat.enterTime + 0.5f);
        Assert.True(boat.IsAvailable(), "the boat did not dock");
        TapFishingIsland();
        Assert.True(Items.isShown, "no catch shown");
        Assert.True(Fish() > 0, "no fish in the inventory");
        TapOn(Items.btnOk);

        // The next trip is hurried for diamonds the missions paid.
        diamonds = Record.diamond;
        TapOn(window.taskPanel.btnGo);
        var hurry = fishing.GetAccPrice().Single(i => i.id == ItemIds.Diamond).n;
        TapOn(window.taskPanel.btnAcc);
        TapOn(WindowService.instance.confirmBoxPopup.btnLeft);
        Assert.Equal(diamonds - hurry, Record.diamond);
        Game.Host.Tap(new Vector2(8f, 8f));
        Game.StepSeconds(boat.leaveTime);
        Game.Clock.Advance(TimeSpan.FromMinutes(1));
        Game.StepSeconds(1f + boat.enterTime + 0.5f);
        Assert.True(Items.isShown, "the hurried trip's catch was not claimed in the open window");
        TapOn(Items.btnOk);

        // Two trips open the boat's level-up, paid with the missions' gold.
        gold = Record.gold;
        TapOn(window.tabs.tabs[1]);
        TapOn(window.attributePanel.btnLevelup);
        TapOn(window.levelupPopup.btnConfirm);
        Assert.Equal(1, fishing.GetBoatLevel());
        Assert.True(Record.gold < gold, "the level-up took no gold");
    }

    private void PlayUntil(InterfaceDriver driver, Func<bool> condition, string waitingFor)
    {
        for (var frame = 0; frame < MaxFrames && !condition(); frame++)
        {
            driver.Poll(Game.Scene.Input, Game.Host.FrameSeconds);
            Game.Step();
        }

        Assert.True(condition(), $"still waiting for {waitingFor}");
    }

    private void TapOn(Component piece) => Game.Host.TapShown(piece, 0.5f);

    private void TapAndCloseRewards(string line)
    {
        Game.Host.TapControl(line);
        Game.Step();
        Assert.True(Items.isShown, "no rewards shown for " + line);
        Game.StepSeconds(0.5f);
        TapOn(Items.btnOk);
    }

    private void TapFishingIsland()
    {
        var island = IslandBehaviour.islands.OfType<FishingIsland>().Single();
        var at = CameraControllerBehaviour.instance.portCam.WorldToScreenPoint(island.transform.position, Game.Scene.ScreenSize);
        Game.Host.Tap(new Vector2(at.X, at.Y));
        Game.StepSeconds(0.5f);
    }

    private static int Fish() => fishing.GetConfig().fishToPick.Sum(UxService.instance.GetItemAmount);
}
