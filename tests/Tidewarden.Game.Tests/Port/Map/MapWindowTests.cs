/*
 * Drives the campaign map inside a running game: each test logs in to a slot with some campaign
 * levels already passed, then works the map by taps on drawn controls or lets the autoplay driver
 * send the input. Results are read from the services behind the screen (inventory, level records,
 * window state) as well as from the widgets, so both a tap that misses and a wrong rule show up.
 * LogInWithPassed has to run first, because OpenMapFromPlayIsland needs the port and Node and Raid
 * need the open map. Game.StepSeconds runs frames, while Game.Clock.Advance moves the date that
 * the raid prices and the idle chest depend on.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Port.Map;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Port.Map;

/// <summary>The campaign map in a running game, driven through the pointer on what is drawn.</summary>
[Collection(SceneCollection.Name)]
public sealed class MapWindowTests : SceneTestBase
{
    private static UxService ux => UxService.instance;
    private static MapWindowBehaviour window => MapWindowBehaviour.instance!;
    private static ConfirmBoxPopup box => WindowService.instance.confirmBoxPopup;

    /// <summary>
    /// Level ids count from 1 while the loop counts from 0, so passed = 2 fills cp1 and cp2 and
    /// leaves cp3 as the next level. The scores are written straight into the save records instead
    /// of being played for.
    /// </summary>
    private void LogInWithPassed(int passed, int diamonds)
    {
        // The login has to finish before the slot's level records and inventory are touched.
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(3f);
        for (var i = 0; i < passed; i++)
        {
            var record = LevelService.instance.GetLevelItem("cp" + (i + 1));
            record.saveData.highScore = 100;
            record.saveData.highStar = 2;
        }

        // This adds to what the slot holds; the exact diamond counts asserted later rely on a
        // fresh slot starting with none.
        ux.AddItem(ItemIds.Diamond, diamonds);
    }

    private void TapOn(Component piece) => Game.Host.TapShown(piece, 0.6f);

    private void OpenMapFromPlayIsland()
    {
        // The island stands in the 3D port and is no UI control, so its world position is
        // projected through the port camera to find the pixel to tap. Single also fails the test
        // if there is not exactly one play island.
        var island = IslandBehaviour.islands.OfType<PlayIsland>().Single();
        var at = CameraControllerBehaviour.instance.portCam.WorldToScreenPoint(island.transform.position, Game.Scene.ScreenSize);
        Game.Host.Tap(new Vector2(at.X, at.Y));
        Game.StepSeconds(1f);
        Assert.True(window.isOpen, $"the play island opened no map: {GameFlowService.instance.windowState}, alpha {window.cg.alpha}, next {LevelService.instance.GetNextCampaignLevelIndex()}");
    }

    /// <summary>
    /// The chart is larger than its viewport, so the node is scrolled into view, and one frame is
    /// run so that it is drawn at its new place before a caller taps it.
    /// </summary>
    private MapNode Node(string id)
    {
        var node = window.panel.nodes.Single(n => n.proto.levelId == id);
        window.panel.ScrollTo(node);
        Game.Step();
        return node;
    }

    /// <summary>
    /// Only brings up the question. Nothing is paid or given until the caller taps the box's left
    /// button, and the node panel must already be open on a passed level.
    /// </summary>
    private void Raid()
    {
        TapOn(window.infoPanel.raidTab.btnRaid);
        Assert.True(box.isShown, "the raid asked nothing");
    }

    /// <summary>
    /// Follows one day's raid prices of 0, 20 and 50 diamonds on cp2. Starting from 100, the three
    /// raids leave 30, and the fourth is refused because the day's prices are used up.
    /// </summary>
    [Fact]
    public void From_the_play_island_the_map_plays_a_node_and_raids_free_then_for_diamonds_until_refused_and_free_again_the_next_day()
    {
        LogInWithPassed(passed: 2, diamonds: 100);
        OpenMapFromPlayIsland();
        Assert.Equal(["cp3"], window.panel.nodes.Where(n => n.isShaking).Select(n => n.proto.levelId));

        TapOn(Node("cp2"));
        Game.StepSeconds(1.5f);
        var panel = window.infoPanel;
        Assert.True(panel.isOpened, "the node panel did not open");
        // A passed level opens straight on the raid tab, which is why Raid can tap its button
        // without switching tabs first.
        Assert.Equal(2, panel.tabs.GetCurrentTab());
        // The line is localized text, so only its first word ending in a percent sign is compared.
        // The 150% belongs to the two stars set at login.
        Assert.Equal("150%", panel.raidTab.bonusLine.text.Split(' ').First(w => w.EndsWith('%')));

        var gold = ux.GetItemAmount(ItemIds.Gold);
        var diamonds = ux.GetItemAmount(ItemIds.Diamond);
        Raid();
        Assert.Contains("free", box.content.text, StringComparison.OrdinalIgnoreCase);
        TapOn(box.btnLeft);
        Assert.Equal(diamonds, ux.GetItemAmount(ItemIds.Diamond));
        Assert.True(ux.GetItemAmount(ItemIds.Gold) > gold, "the free raid gave no gold");
        // The rewards popup is closed and given time to go before the next tap on the panel
        // beneath it.
        WindowService.instance.itemsPopup.OnClickOk();
        Game.StepSeconds(1f);

        foreach (var price in new[] { 20, 50 })
        {
            Raid();
            Assert.Contains(price.ToString(), box.content.text);
            TapOn(box.btnLeft);
            WindowService.instance.itemsPopup.OnClickOk();
            Game.StepSeconds(1f);
        }

        Assert.Equal(diamonds - 70, ux.GetItemAmount(ItemIds.Diamond));
        // Gold is read again because the paid raids added some; the refused raid is compared with
        // this newer amount.
        gold = ux.GetItemAmount(ItemIds.Gold);
        Raid();
        Assert.Equal(Presentation.Localization.LocalizationService.instance.GetLocalizedText("MNI_RaidNoChanceTitle"), box.title.text, ignoreCase: true);
        // In the refusal box the same left button must neither raid nor charge, so both amounts
        // stay as they were.
        TapOn(box.btnLeft);
        Assert.Equal((gold, diamonds - 70), (ux.GetItemAmount(ItemIds.Gold), ux.GetItemAmount(ItemIds.Diamond)));

        // A new date starts the price list over, so the next raid is free again. The box is closed
        // without confirming, which leaves that raid unused.
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Raid();
        Assert.Contains("free", box.content.text, StringComparison.OrdinalIgnoreCase);
        box.OnClickBtnClose();
        Game.StepSeconds(0.5f);

        TapOn(panel.btnBack);
        Assert.False(panel.gameObject.activeSelf, "the back button left the panel open");
        TapOn(Node("cp3"));
        Game.StepSeconds(1.5f);
        Assert.False(panel.raidTab.gameObject.activeSelf, "an unpassed level offers a raid");
        TapOn(panel.playTab.btnPlay);
        // The level loads over several frames after the tap, so the test waits for it instead of
        // checking at once.
        Game.RunUntil(() => LevelService.instance.runtimeLevel is not null, 600, "the level of the node");
        Assert.Equal("cp3", LevelService.instance.runtimeLevel!.id);
    }

    [Theory]
    [InlineData(2, "cp3")]
    [InlineData(16, "cp16")] // the campaign through: the last level again
    public void The_autoplay_finds_its_way_from_the_play_island_through_the_map_to_the_level_to_play(int passed, string level)
    {
        LogInWithPassed(passed, diamonds: 0);
        var driver = new Tidewarden.Game.Combat.Autoplay.InterfaceDriver(Game.Scene);
        // The loop stops as soon as a level runs. The limit of 1800 frames turns a driver that
        // gets stuck into a failed assertion instead of an endless test.
        for (var frame = 0; frame < 60 * 30 && LevelService.instance.runtimeLevel is null; frame++)
        {
            // The driver writes its input before the step, so that the frame about to run reads
            // it.
            driver.Poll(Game.Scene.Input, Game.Host.FrameSeconds);
            Game.Step();
        }

        Assert.Equal(level, LevelService.instance.runtimeLevel?.id);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void The_autoplay_wins_the_last_level_then_plays_it_again_from_the_map_it_comes_back_to()
    {
        LogInWithPassed(passed: 15, diamonds: 0);
        var driver = new Tidewarden.Game.Combat.Autoplay.InterfaceDriver(Game.Scene, Tidewarden.Game.Combat.Autoplay.PilotControls.Keys);
        var entries = 0;
        string? level = null;
        for (var frame = 0; frame < 60 * 300 && entries < 2; frame++)
        {
            driver.Poll(Game.Scene.Input, Game.Host.FrameSeconds);
            Game.Step();
            var now = LevelService.instance.runtimeLevel?.id;
            // Counts a change to a level, not each frame in it: null to cp16 is the first entry,
            // cp16 to null counts nothing, and null to cp16 again is the second.
            if (now != level && now is not null) entries++;
            level = now;
        }

        // The win is checked on its own because a lost level that is entered again would also give
        // two entries.
        Assert.True(LevelService.instance.GetLevelItem("cp16").saveData.isPassed, "the last level was not won");
        Assert.Equal((2, "cp16"), (entries, level));
    }

    [Fact]
    public void The_idle_chest_says_nothing_is_ready_then_gives_the_capped_reward_and_restarts_the_clock_and_a_clock_set_back_gives_nothing()
    {
        LogInWithPassed(passed: 2, diamonds: 0);
        OpenMapFromPlayIsland();
        var chest = window.idleChest.GetComponent<Tidewarden.Engine.UI.Controls.Button>()!;
        // 59 seconds make no whole minute, so the chest has nothing to give and answers with the
        // floating text.
        ux.gameDataCache.cache!.idleClaimedDate = ux.now - TimeSpan.FromSeconds(59);
        TapOn(chest);
        Assert.False(WindowService.instance.itemsPopup.isShown, "59 seconds away gave a reward");
        Assert.True(window.floatingText.isShown, "the chest said nothing");

        // With the ten hours added, the player has been away 10:30:40. The reward is capped at
        // eight hours, and the claim clock restarts 40 seconds before now, keeping the unfinished
        // minute.
        ux.gameDataCache.cache!.idleClaimedDate = ux.now - TimeSpan.FromSeconds(30 * 60 + 40);
        Game.Clock.Advance(TimeSpan.FromHours(10));
        Game.StepSeconds(0.2f);
        Assert.Equal(1f, window.idleBar.fillAmount);
        AssertDrawnFullOnItsCard(window.idleBar, chest);
        TapOn(chest);
        var popup = WindowService.instance.itemsPopup;
        Assert.True(popup.isShown, "no rewards popup");
        Assert.Contains("08:00:00", popup.content.text);
        Assert.NotEmpty(popup.shownItems);
        Assert.Equal(ux.now - TimeSpan.FromSeconds(40), ux.gameDataCache.cache!.idleClaimedDate);
        popup.OnClickOk();
        Game.StepSeconds(0.5f);

        var claimed = ux.gameDataCache.cache!.idleClaimedDate;
        // The last claim now lies almost three hours ahead of the clock. The tap must give nothing
        // and leave the claim date alone, so that going back and forth in time earns no second
        // reward.
        Game.Clock.Advance(TimeSpan.FromHours(-3));
        TapOn(chest);
        Assert.False(WindowService.instance.itemsPopup.isShown, "a clock set back gave a reward");
        Assert.Equal(claimed, ux.gameDataCache.cache!.idleClaimedDate);
        Assert.Equal(0f, window.idleBar.fillAmount);
    }

    [Fact]
    public void The_chart_moves_while_it_is_shown_and_its_glints_go_with_it_when_the_node_panel_opens()
    {
        LogInWithPassed(passed: 2, diamonds: 0);
        OpenMapFromPlayIsland();
        var viewport = window.panel.viewport.transform;
        var glints = viewport.Find("Glints")!.children.Select(t => t.gameObject.GetComponent<RectTransform>()!).ToList();
        var crests = window.panel.content.transform.Find("ChartDecor")!.children.Where(t => t.gameObject.name == "Wave")
            .Select(t => t.gameObject.GetComponent<RectTransform>()!).ToList();
        Assert.NotEmpty(glints);
        Assert.NotEmpty(crests);
        // ToList fixes the positions at this moment. A lazy query would read them only after the
        // steps and compare each piece with itself.
        var before = glints.Concat(crests).Select(r => r.anchoredPosition).ToList();

        Game.StepSeconds(0.8f);

        // Both sides list the glints first and then the crests, so Zip pairs each piece with its
        // own earlier position.
        var moved = glints.Concat(crests).Zip(before).Count(p => Vector2.Distance(p.First.anchoredPosition, p.Second) > 0.5f);
        // A crest caught at the top of its swell can be back where it was; nearly all others have moved.
        Assert.True(moved >= before.Count * 0.9f, $"{before.Count - moved} of {before.Count} crests and glints stood still");
        Assert.True(Game.Scene.Ui.Tree.IsShown(glints[0], out var whyNot), $"the glints are hidden with the map shown: {whyNot}");

        TapOn(Node("cp2"));
        Assert.False(Game.Scene.Ui.Tree.IsShown(glints[0], out _), "the glints stay over the node panel");
    }

    /// <summary>
    /// A fillAmount of 1 does not prove that anything is seen, so the drawn rectangle is measured:
    /// wider than 90% of its track, of some height, and with both corners on the card.
    /// </summary>
    private void AssertDrawnFullOnItsCard(Component fill, Component card)
    {
        var fillRect = fill.GetComponent<RectTransform>()!;
        Assert.True(Game.Scene.Ui.Tree.IsShown(fillRect, out var whyNot), $"the idle bar is not shown: {whyNot}");
        var drawn = fillRect.GetScreenRect();
        var track = fillRect.parentRect!.GetScreenRect();
        var cardRect = card.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(drawn.width > 0.9f * track.width && drawn.height > 0f, $"the full bar is drawn {drawn.width}x{drawn.height} in a track {track.width} wide");
        // The far corner is pulled in by one pixel so that a bar ending exactly on the card's edge
        // still counts as inside.
        Assert.True(cardRect.Contains(drawn.position) && cardRect.Contains(drawn.position + drawn.size - Vector2.One), $"the bar {drawn} lies off its card {cardRect}");
    }

    /// <summary>
    /// The price is 30 diamonds: 10 are too few and must stay untouched, and with 20 more the
    /// purchase leaves exactly 0.
    /// </summary>
    [Fact]
    public void An_extra_level_stays_locked_until_its_price_is_paid_and_a_price_that_cannot_be_paid_changes_nothing()
    {
        LogInWithPassed(passed: 4, diamonds: 10);
        OpenMapFromPlayIsland();
        var extra = Node("ex1");
        Assert.True(extra.lockIcon.activeSelf, "the extra level shows no lock");
        Assert.False(extra.isShaking);
        // A locked node still opens its panel, where the unlock button stands in for Play.
        TapOn(extra);
        Game.StepSeconds(1.5f);
        var play = window.infoPanel.playTab;
        Assert.False(play.btnPlay.gameObject.activeSelf);
        TapOn(play.btnUnlock);
        Assert.Equal(Presentation.Localization.LocalizationService.instance.GetLocalizedText("MNI_UnlockNonAffordableTitle"), box.title.text, ignoreCase: true);
        Assert.False(LevelService.instance.GetLevelItem("ex1").saveData.unlocked);
        Assert.Equal(10, ux.GetItemAmount(ItemIds.Diamond));
        box.OnClickBgClose();

        ux.AddItem(ItemIds.Diamond, 20);
        TapOn(play.btnUnlock);
        Assert.True(LevelService.instance.GetLevelItem("ex1").saveData.unlocked);
        Assert.Equal(0, ux.GetItemAmount(ItemIds.Diamond));
        Assert.True(play.btnPlay.gameObject.activeSelf, "the unlocked level cannot be played");
        Assert.False(extra.lockIcon.activeSelf, "the lock stayed on the map");
    }
}
