/*
 * Carries one save through a long scenario on a headless host, with a preference store in a
 * temporary folder and a clock that the test moves by hand. The test body creates the host and the
 * driver, and the helpers work only after that. Fights and loading run through PlayUntil, where
 * the driver supplies the input, while menus are worked by taps from the helpers, which also
 * assert the result. The phases depend on one another: gold, diamonds and talent points earned in
 * one pay for the next, so moving a step shifts the sums asserted later.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Autoplay;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Port.Map;
using Tidewarden.Game.Port.Missions;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Progression.Ships;
using Tidewarden.Game.Progression.Talents;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Persistence;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Scene;

/// <summary>
/// A new player's first days in the harbour, on the shipped content and through the interface only: the pointer
/// taps what is drawn and the pilot fights. The map opens once the first levels are passed, a node is played from
/// its panel, a passed node is raided until refused, the idle chest is claimed after days away, the boat is
/// levelled for its mission and a second ship bought, levelled and sailed, talents are learned, reset and learned
/// again, and the next fight carries all of it.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class HarbourTourTests : IDisposable
{
    /// <summary>
    /// Equals 18,000 frames, which is five minutes of game time at 60 frames a second. It is a
    /// limit for failing, not a wait.
    /// </summary>
    private const int MaxFightFrames = 60 * 300;
    private const int MaxMenuFrames = 60 * 30;
    private const string MailBox = "PopupCanvas/MailBox/Body";
    private const string ItemsOk = "PopupCanvas/Items/Body/BtnOk";

    private readonly LogGuard _log = new();
    private readonly TemporaryDataFolder _data = new();
    /// <summary>
    /// Time of day moves only through Advance, so idle income and day mails depend on the test and
    /// not on how long it runs.
    /// </summary>
    private readonly FixedLocalClock _clock = new(GameSceneFixture.LocalDate);
    private HeadlessHost _host = null!;
    private InterfaceDriver _driver = null!;

    /// <summary>
    /// Runs after the test method has left its using scopes, so the scene and the database are
    /// closed before their folder is removed, and the log check covers their teardown too.
    /// </summary>
    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }

    private static UxService ux => UxService.instance;
    /// <summary>
    /// The live record of the logged-in account, read afresh on each access; it can be used only
    /// once a slot has been entered.
    /// </summary>
    private static GameData Record => ux.gameDataCache.cache!;
    private static MapWindowBehaviour Map => MapWindowBehaviour.instance!;
    private static ShipWindowBehaviour Ships => ShipWindowBehaviour.instance!;
    private static TalentWindowBehaviour Talents => TalentWindowBehaviour.instance!;
    /// <summary>
    /// One box serves the raid question, the raid refusal and the talent reset, so its text has to
    /// be read at the right moment.
    /// </summary>
    private static ConfirmBoxPopup Box => WindowService.instance.confirmBoxPopup;
    private static bool InPort => LevelService.instance.runtimeLevel is null && GameFlowService.instance.windowState == GameFlowService.WindowState.Main;

    [Fact]
    public void A_new_player_opens_the_map_raids_claims_the_idle_chest_takes_a_second_ship_and_talents_and_sails_with_them()
    {
        // Declared before the scene and therefore disposed after it, which keeps the store open
        // while the scene shuts down.
        using var database = SqlitePreferenceStore.Open(_data.DataPath);
        using var game = new PersistenceScene(database, _data, _clock);
        _host = game.Host;
        _driver = new InterfaceDriver(_host.Scene);

        // The tutorial from the play island, the next level from its round end, then home.
        PlayUntil(() => LevelService.instance.runtimeLevel is { id: "cp2" }, MaxFightFrames, "cp2 after the tutorial");
        // Set while cp2 is running, so the round end of cp1 has already led on to the next level
        // and that of cp2 leads home.
        _driver.roundEndChoice = InterfaceDriver.RoundEndChoice.Home;
        PlayUntil(() => InPort, MaxFightFrames, "the port after cp2");
        // Island taps are projected through the port camera, so its entry movement must be over
        // before the first one.
        _host.StepSeconds(CameraControllerBehaviour.instance.enterTime + 0.5f);

        ClaimMail("cp1");
        Assert.Equal(10, Record.diamond);
        ClaimFinishedMainlines();

        // Two levels passed: the play island opens the map, and the next level shakes.
        OpenMap();
        Assert.Equal(["cp3"], Map.panel.nodes.Where(n => n.isShaking).Select(n => n.proto.levelId));
        OpenNode("cp3");
        TapOn(Map.infoPanel.playTab.btnPlay);
        PlayUntil(() => LevelService.instance.runtimeLevel is { id: "cp3" }, MaxMenuFrames, "cp3 from its node");
        PlayUntil(() => InPort, MaxFightFrames, "the port after cp3");
        _host.StepSeconds(CameraControllerBehaviour.instance.enterTime + 0.5f);
        Assert.True(LevelService.instance.GetLevelItem("cp3").saveData.isPassed, "cp3 was not won");
        ClaimFinishedMainlines();
        // These 20 diamonds are exactly what the second raid costs, so an earlier gain or expense
        // would break the raid steps below.
        Assert.Equal(20, Record.diamond);

        // A raid of cp2: free, then 20 diamonds, then 50 that are not there.
        OpenMap();
        OpenNode("cp2");
        Raid(expectFree: true);
        Raid(expectFree: false);
        Assert.Equal(0, Record.diamond);
        // The third attempt is tapped by hand because Raid() expects gold to be gained.
        var gold = Record.gold;
        TapOn(Map.infoPanel.raidTab.btnRaid);
        TapOn(Box.btnLeft);
        // Confirming replaces the question with the refusal in the same box. Case is ignored, so
        // only the wording of the title counts.
        Assert.Equal(Text("MNI_RaidNonAffordableTitle"), Box.title.text, ignoreCase: true);
        // The refused raid is not counted: lastRaidedCount stays at the 2 that went through.
        Assert.Equal((gold, 0, 2), (Record.gold, Record.diamond, ux.gameItemDataCache.cache!.lastRaidedCount));
        Box.OnClickBgClose();
        _host.StepSeconds(0.5f);
        TapOn(Map.infoPanel.btnBack);

        // Two days away: the chest holds its eight hours, and the day mails have come.
        _clock.Advance(TimeSpan.FromDays(2));
        // The interface needs some frames after the clock jump before the bar shows the new time.
        _host.StepSeconds(0.5f);
        Assert.Equal(1f, Map.idleBar.fillAmount);
        TapOn(Map.idleChest.GetComponent<Tidewarden.Engine.UI.Controls.Button>()!);
        // 48 hours have passed, but the chest stops at its limit and reports 08:00:00.
        Assert.Contains("08:00:00", WindowService.instance.itemsPopup.content.text);
        Assert.Contains(WindowService.instance.itemsPopup.shownItems, i => i is { id: ItemIds.Gold, n: > 0 });
        _host.TapControl(ItemsOk);
        _host.StepSeconds(0.5f);
        Assert.Equal(0f, Map.idleBar.fillAmount);
        TapOn(Map.mainWindow.transform.Find("BtnClose")!.gameObject.GetComponent<RectTransform>()!);
        _host.StepSeconds(0.5f);
        ClaimMail("MailDay1Title");
        ClaimMail("MailDay2Title");

        // The boat to level 5 for its mission, whose diamonds pay the talents' reset later.
        TapBoat();
        // Four rounds, taking the ship from level 1 to level 5, each paid and checked by the
        // helper.
        for (var level = 1; level < 5; level++) LevelUpShownShip();
        TapShipControl("BtnClose");
        ClaimFinishedMainlines();
        Assert.True(Record.missionsDoneMl.Contains("slv5-p"), "the boat's level 5 finished no mission");

        // The second ship: bought, levelled, chosen; closing the window keeps it.
        TapBoat();
        TapShipControl("BtnNext");
        // Paging to a ship already makes it the current one, before it has been bought.
        Assert.Equal("Davivoda", ShipService.instance.currentShipId);
        TapOn(Ships.attributeTab.btnUnlock);
        // The purchase is checked only after the unlock wait has run out.
        _host.StepSeconds(ShipWindowBehaviour.UnlockWait);
        Assert.True(ShipService.instance.GetShipItem()!.saveData.unlocked, "Davivoda was not bought");
        LevelUpShownShip();
        TapShipControl("BtnClose");
        // Level 2 comes from the single level-up after the purchase.
        Assert.Equal(("Davivoda", 2), (Record.currentShipId, ShipService.instance.GetShipItem()!.saveData.level));

        // Two talents learned and reset for the first price, then learned again.
        Assert.True(Record.talentPoint >= 2, $"only {Record.talentPoint} talent points after three levels");
        TapIsland<WorkshopIsland>();
        // tt_BombEnh goes first because tt_FastReload builds on it.
        Learn("tt_BombEnh");
        Learn("tt_FastReload");
        // Taken after both learns, so the reset must return exactly 2 points and cost 20: with 1
        // point and 60 diamonds here, 3 and 40 would follow.
        var (points, diamonds) = (Record.talentPoint, Record.diamond);
        TapOn(Talents.btnReset);
        TapOn(Box.btnLeft);
        _host.StepSeconds(TalentWindowBehaviour.ResetWait);
        Assert.Equal((0, points + 2, diamonds - 20), (TalentService.instance.GetLevel("tt_BombEnh"), Record.talentPoint, Record.diamond));
        // Learned again because the fight below looks for the bonus of tt_BombEnh.
        Learn("tt_BombEnh");
        Learn("tt_FastReload");
        TapOn(Talents.mainWindow.transform.Find("BtnClose")!.gameObject.GetComponent<RectTransform>()!);

        // The next fight sails the second ship with the talents.
        OpenMap();
        OpenNode("cp4");
        TapOn(Map.infoPanel.playTab.btnPlay);
        // Waits for the ship as well as the level, since the assertions that follow read the
        // ship's health.
        PlayUntil(() => LevelService.instance.runtimeLevel is { id: "cp4" } && CombatService.instance.playerShip is not null, MaxMenuFrames, "cp4");
        var attributes = CombatService.instance.playerAttri;
        var davivoda = ShipService.instance.GetPrototype("Davivoda")!;
        // Base hp is looked up for level 2, the level reached above, which shows that the fight
        // uses the saved level.
        Assert.Equal(("Davivoda", davivoda.hp.GetIntValue(2)), (attributes.shipId, attributes.vBase.hp));
        // The levels list counts from zero, so index 0 holds the value of talent level 1.
        Assert.Equal(TalentService.instance.GetPrototype("tt_BombEnh")!.levels[0].intValue, attributes.ttModifier.bombDmgAdd);
        Assert.Equal(attributes.hp, CombatService.instance.playerShip!.playerHealth.hpMax);
        Assert.Equal("Davivoda", ShipModelSwitcher.instance!.shownShipId);
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no step. The driver
    /// is polled ahead of Step so that its input is there for the frame about to run.
    /// </summary>
    private void PlayUntil(Func<bool> condition, int maxFrames, string waitingFor)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return;
            _driver.Poll(_host.Scene.Input, _host.FrameSeconds);
            _host.Step();
        }

        Assert.Fail($"Still waiting for {waitingFor} after {maxFrames} frames: level {LevelService.instance.runtimeLevel?.id ?? "none"}, " +
            $"window state {GameFlowService.instance.windowState}.");
    }

    private static string Text(string code) => LocalizationService.instance.GetLocalizedText(code);

    private void TapOn(Component piece) => _host.TapShown(piece, 0.6f);

    /// <summary>
    /// Takes the first island of the kind, as more than one may share a type. The aim is raised one
    /// unit above the island's origin, and the port must be in view with no window over it.
    /// </summary>
    private void TapIsland<T>() where T : IslandBehaviour
    {
        var island = IslandBehaviour.islands.OfType<T>().First();
        var at = CameraControllerBehaviour.instance.portCam.WorldToScreenPoint(island.transform.position + new Vector3(0f, 1f, 0f), _host.Scene.ScreenSize);
        _host.Tap(new Vector2(at.X, at.Y));
        _host.StepSeconds(1f);
    }

    private void TapBoat()
    {
        TapIsland<ShipIsland>();
        Assert.True(Ships.isOpen, "the boat opened no ship window");
    }

    /// <summary>
    /// The name is looked up below the ship window's root, so the window must be open, and a
    /// renamed control fails here at once.
    /// </summary>
    private void TapShipControl(string name) => TapOn(Ships.mainWindow.transform.Find(name)!.gameObject.GetComponent<RectTransform>()!);

    /// <summary>
    /// Level, gold and price are read before the taps because the purchase changes the record.
    /// Level 1 with 500 gold and a price of 200 must end as level 2 with 300. The ship window has
    /// to be open on the current ship.
    /// </summary>
    private void LevelUpShownShip()
    {
        var ship = ShipService.instance.GetShipItem()!;
        var (level, gold, price) = (ship.saveData.level, Record.gold, ShipService.instance.GetLevelupPrice(ship).n);
        Assert.True(gold >= price, $"{gold} gold cannot pay the level-up of {price}");
        TapOn(Ships.attributeTab.btnLevelup);
        TapOn(Ships.upgradePopup.mainPopup.transform.Find("BtnConfirm")!.gameObject.GetComponent<RectTransform>()!);
        Assert.Equal((level + 1, gold - price), (ship.saveData.level, Record.gold));
    }

    private void OpenMap()
    {
        TapIsland<PlayIsland>();
        Assert.True(Map.isOpen, "the play island opened no map");
        // The opening glide of the chart.
        _host.StepSeconds(1f);
    }

    /// <summary>Scrolls the chart with the wheel until the node is in view, then taps it and waits for its panel.</summary>
    private void OpenNode(string levelId)
    {
        var node = Map.panel.nodes.Single(n => n.proto.levelId == levelId);
        var rect = node.GetComponent<RectTransform>()!;
        var view = Map.panel.scroll.GetComponent<RectTransform>()!.GetScreenRect();
        // The wheel acts where the pointer is, so the pointer is placed over the chart first.
        _host.PointerMove(view.center);
        // The node's rectangle is measured anew on every pass because scrolling moves it. After 60
        // notches the loop gives up, and the check on the panel reports a node that was not
        // reached.
        for (var notch = 0; notch < 60 && !view.Contains(rect.GetScreenRect().center); notch++)
        {
            // Screen Y grows downwards, so a node with a smaller Y lies above the view and needs a
            // positive notch.
            _host.Wheel(rect.GetScreenRect().center.Y < view.center.Y ? 1f : -1f);
            _host.StepSeconds(0.1f);
        }

        TapOn(node);
        _host.StepSeconds(1.5f);
        Assert.True(Map.infoPanel.isOpened && Map.infoPanel.levelId == levelId, $"the panel of {levelId} did not open");
    }

    /// <summary>
    /// Expects the raid tab of a passed node to be open. A paid raid is checked against the price
    /// of 20 alone, so it fits only the first paid raid.
    /// </summary>
    private void Raid(bool expectFree)
    {
        var (gold, diamonds) = (Record.gold, Record.diamond);
        TapOn(Map.infoPanel.raidTab.btnRaid);
        // Compares only the fixed start of the localized text: a template "Free raid {0}" is cut
        // at the brace and trimmed to "Free raid". A paid raid must not contain it.
        Assert.Equal(expectFree, Box.content.text.Contains(Text("MNI_RaidFreeContent").Split('{')[0].Trim(), StringComparison.Ordinal));
        TapOn(Box.btnLeft);
        Assert.True(Record.gold > gold, "the raid gave no gold");
        Assert.Equal(expectFree ? diamonds : diamonds - 20, Record.diamond);
        // The reward popup has to be closed, or it would stay in front of the raid button for the
        // next call.
        _host.TapControl(ItemsOk);
        _host.StepSeconds(0.8f);
    }

    private void Learn(string talentId)
    {
        if (!Talents.isOpen) Assert.Fail("the workshop window is not open");
        // Slots without a talent have no prototype and are passed over; Single fails if the id is
        // missing or appears twice.
        var slot = Talents.panels.SelectMany(p => p.slots).Single(s => s.proto?.id == talentId);
        TapOn(slot);
        TapOn(Talents.popup.btnLearn);
        Assert.True(TalentService.instance.GetLevel(talentId) > 0, talentId + " was not learned");
    }

    /// <summary>Taps the mainline line while its mission is finished, closing each reward.</summary>
    private void ClaimFinishedMainlines()
    {
        // Claiming one mission can bring up another that is already finished, hence the loop. The
        // limit of 10 ends it should a claim leave the mission in place, and a null mission ends
        // it as well.
        for (var claims = 0; claims < 10 && Record.missionMl is { isFinished: true }; claims++)
        {
            _host.TapControl(Tidewarden.Game.Tests.Port.Missions.MissionContent.MainlinePath);
            _host.StepSeconds(0.5f);
            Assert.True(WindowService.instance.itemsPopup.isShown, "no mission reward shown");
            _host.TapControl(ItemsOk);
            _host.StepSeconds(0.5f);
        }
    }

    /// <summary>Opens the mailbox from the port, claims the mail of that title and sees its claim button go.</summary>
    private void ClaimMail(string titleKey)
    {
        const string claim = MailBox + "/PaneArea/Pane/BtnClaim";
        _host.TapControl("HudCanvas/MainButtons/BtnMail");
        _host.StepSeconds(0.5f);
        Assert.True(MailBoxPopup.instance!.isShown, "the mail button opened no mailbox");
        // The position among the rows doubles as the number in the control path below, and
        // FindIndex gives -1 when no row holds the mail.
        var row = MailBoxPopup.instance!.rows.ToList().FindIndex(r => r.mail?.saveData.mailData.titleKey == titleKey);
        Assert.True(row >= 0, $"no mail {titleKey} in the mailbox");
        _host.TapControl($"{MailBox}/List/Rows/Row{row}");
        _host.TapControl(claim);
        _host.StepSeconds(0.5f);
        _host.TapControl(ItemsOk);
        _host.StepSeconds(0.5f);
        Assert.False(_host.IsControlShown(claim), $"the claim button of {titleKey} is still there");
        // Leaves the port uncovered again, as the island taps and the next ClaimMail expect.
        _host.TapControl(MailBox + "/BtnClose");
        _host.StepSeconds(0.5f);
    }
}
