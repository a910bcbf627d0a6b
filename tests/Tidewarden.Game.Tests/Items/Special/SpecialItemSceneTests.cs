/*
 * Plays the note, clover, salary and compass through the inventory window and its popups, then
 * reads the labels and the saved records to see what happened. The base class selects an account,
 * hands out one of each item and offers the helpers: See opens an item, Tap presses a control and
 * lets time pass, Text reads a label. SpecialItemSceneTests counts ads as watched at once, while
 * CloverAdTests decides itself when the scripted ad loads or fails. Both work on shared service
 * singletons and sit in one xUnit collection, so they do not run side by side.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Items.InventoryWindow;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Missions;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Items.Special;

/// <summary>A player with the four special items at player level 3, using them from the inventory as a player does.</summary>
public abstract class SpecialItemSceneTestBase : SceneTestBase
{
    /// <summary>
    /// These paths are matched against the scene as text, so renaming or moving a node breaks the
    /// tests at run time and not at compile time.
    /// </summary>
    protected const string Grid = "WindowCanvas/Content/Inventory/Panel/Scroll/Grid";
    protected const string ItemBody = "PopupCanvas/Item/Body";
    protected const string ConfirmBody = "PopupCanvas/ConfirmBox/Body";
    protected const string ItemsBody = "PopupCanvas/Items/Body";

    /// <param name="adsAlwaysWatched">Every ad counts as watched at once, without the library.</param>
    protected SpecialItemSceneTestBase(bool adsAlwaysWatched) : base(content =>
    {
        content.config.adConfig.AdFreeSuc = adsAlwaysWatched;
        // With both minimum level indexes at 0 the missions are open on a fresh account. The tests
        // count item use through the main-line mission and have to finish the daily ones for the
        // salary.
        content.config.tutorialConfig.minLevelIndexEnableFunctionsData.mission_ml = 0;
        content.config.tutorialConfig.minLevelIndexEnableFunctionsData.mission_dl = 0;
    })
    {
        // The order matters: items and level are written to the account's cached records, so the
        // account is selected and a frame is run before they are touched.
        Game.Step();
        Ux.SelectAccount(1);
        Game.Step();
        foreach (var id in new[] { "Note", "Compass", "Clover", "Salary" }) Ux.AddItem(id, 1);
        Record.playerLevel = 3;
    }

    /// <summary>
    /// These are read anew on each use, so a test sees the service and cache that are current and
    /// not a reference kept from earlier.
    /// </summary>
    protected static UxService Ux => UxService.instance;
    protected static GameData Record => Ux.gameDataCache.cache!;
    protected static GameItemData Items => Ux.gameItemDataCache.cache!;

    /// <summary>
    /// Replaces the current main-line mission, so that using the matching item shows up as a rise
    /// of saveData.crt. The count is not capped by total = 1: the salary test brings it to 3.
    /// </summary>
    protected static void MakeMainlineCurrent(string id) =>
        Record.missionMl = new MissionItem { id = id, saveData = new MissionSaveData { total = 1 } };

    /// <summary>
    /// Goes the whole way a player does: opens the inventory, taps the item's slot, checks that the
    /// popup's button says View, and presses it. It leaves the item's own popup open for the test
    /// to read, and that popup has to be closed before the next call.
    /// </summary>
    protected void See(string itemId)
    {
        WindowService.instance.ShowInventory();
        Game.Step();
        var grid = Game.Scene.Find(Grid)!.GetComponent<WindowInventoryBehaviour>()!;
        // The slot number is the item's position in the grid's current list. An item that is not
        // shown gives -1, and so the path "Slot-1".
        Tap(Grid + "/Slot" + grid.shown.ToList().FindIndex(i => i.id == itemId));
        Assert.Equal("VIEW", Text(ItemBody + "/BtnOk/Label").ToUpperInvariant());
        Tap(ItemBody + "/BtnOk");
        // The item popups live under PopupCanvas, so hiding the inventory under WindowCanvas
        // leaves them readable, and the next See starts from a closed window.
        WindowService.instance.inventory!.Hide();
        Game.StepSeconds(0.4f);
    }

    /// <summary>
    /// The 0.4 seconds give popups time to open or close before the next path is looked up.
    /// </summary>
    protected void Tap(string path)
    {
        Game.Host.TapControl(path);
        Game.StepSeconds(0.4f);
    }

    /// <summary>
    /// A missing object, label or text throws with the path in the message, so a wrong path is not
    /// mistaken for a wrong text.
    /// </summary>
    protected string Text(string path) => Game.Scene.Find(path)?.GetComponent<Label>()?.text ??
        throw new InvalidOperationException($"No label at '{path}'.");
}

/// <summary>The four special items used through "See", with the shipped content; every ad is watched.</summary>
[Collection(SceneCollection.Name)]
public sealed class SpecialItemSceneTests() : SpecialItemSceneTestBase(adsAlwaysWatched: true)
{

    [Fact]
    public void The_note_pages_through_the_notes_open_at_the_player_level_and_wraps_to_the_first()
    {
        // At level 3 notes 1 to 3 can be read. The shipped content has eight notes, and a closed
        // one still takes its page but shows a notice in place of its text.
        MakeMainlineCurrent("note");
        See("Note");
        Assert.Equal(("NOTE 1/8", "Day one."), (Text(ConfirmBody + "/Ribbon/Title"), Text(ConfirmBody + "/Content")[..8]));
        Assert.Equal(1, Record.missionMl!.saveData.crt);

        // The list starts after the first tap, so pages[1] is note 3, pages[2] is the closed note
        // 4, and pages[7] is note 1 again after the eighth tap.
        var pages = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            Tap(ConfirmBody + "/BtnLeft");
            pages.Add(Text(ConfirmBody + "/Ribbon/Title") + ": " + Text(ConfirmBody + "/Content"));
        }

        Assert.StartsWith("NOTE 3/8: A fisherman", pages[1]);
        Assert.Equal("NOTE 4/8: Note 4 can be read at a higher player level.", pages[2]);
        Assert.StartsWith("NOTE 1/8: Day one.", pages[7]);
        // Reading does not use the note up.
        Assert.Equal(1, Ux.GetItemAmount("Note"));
    }

    [Fact]
    public void The_clover_is_free_then_needs_an_ad_then_is_used_for_the_day()
    {
        MakeMainlineCurrent("clover");
        var today = Ux.GetRawPlayedDays();
        // The rewards depend on the luck drawn, so the test adds up the amounts of everything but
        // the clover itself and later asks only for a rise.
        var before = Ux.GetAllItems().Sum(i => i.id is "Clover" ? 0 : i.n) + Ux.GetItemAmount("Gold") + Ux.GetItemAmount("Diamond");

        See("Clover");
        Assert.Equal("LUCKY CLOVER", Text(ConfirmBody + "/Ribbon/Title"));
        Tap(ConfirmBody + "/BtnLeft");
        // Together with the wait inside Tap, 1.2 seconds pass before the rewards popup is read.
        Game.StepSeconds(0.8f);
        // The fixed date is a Friday: the fifth entry of the week.
        var friday = Tidewarden.Game.Config.ConfigService.instance.itemConfig.speicalItemConfig.WeekdayData[4];
        // The draw may be any of the three lucks, so each of Friday's titles is accepted, in upper
        // case as the ribbon shows it.
        var titles = new[] { friday.calm, friday.pleasant, friday.wonderful }.Select(l => Localized(l.dayTitle).ToUpperInvariant());
        Assert.Contains(Text(ItemsBody + "/Ribbon/Title"), titles);
        // The free clover and the ad clover keep separate day marks. Here the free one is spent
        // and the -1 leaves the ad one open, which is why the button offers another reveal.
        Assert.Equal((today, -1), (Items.rd_clover, Items.rd_clover_ad));
        Assert.EndsWith("Reveal", Text(ItemsBody + "/BtnOk/Label"));
        Assert.Equal(1, Record.missionMl!.saveData.crt);

        // The popup's own button offers the ad clover at once.
        Tap(ItemsBody + "/BtnOk");
        Game.StepSeconds(0.8f);
        // Ads count as watched here, so the tap pays out the second clover without an ad being
        // shown. With both marks on today the button offers nothing more and reads OK.
        Assert.Equal(today, Items.rd_clover_ad);
        Assert.Equal("OK", Text(ItemsBody + "/BtnOk/Label"));
        Tap(ItemsBody + "/BtnOk");
        var after = Ux.GetAllItems().Sum(i => i.id is "Clover" ? 0 : i.n) + Ux.GetItemAmount("Gold") + Ux.GetItemAmount("Diamond");
        Assert.True(after > before, "both clovers gave their rewards");

        See("Clover");
        Assert.Equal(("CLOVER USED", "You have tried your luck for today. Come back tomorrow!"),
            (Text(ConfirmBody + "/Ribbon/Title"), Text(ConfirmBody + "/Content")));
        Tap(ConfirmBody + "/BtnLeft");

        // A new day brings the free clover back.
        Game.Clock.Now = Game.Clock.Now.AddDays(1);
        See("Clover");
        Assert.Equal("LUCKY CLOVER", Text(ConfirmBody + "/Ribbon/Title"));
    }

    [Fact]
    public void The_salary_waits_for_the_daily_missions_pays_by_level_once_and_then_says_it_was_taken()
    {
        MakeMainlineCurrent("salary");
        // Looking before the missions are done pays nothing and leaves the mark at -1, so the
        // day's salary is still there to collect afterwards.
        See("Salary");
        Assert.Equal("Complete today's daily missions to collect your salary.", Text(ConfirmBody + "/Content"));
        Assert.Equal(-1, Items.rd_pay);
        Tap(ConfirmBody + "/BtnLeft");

        FinishDailyMissions();
        var gold = Ux.GetItemAmount("Gold");
        See("Salary");
        // 2 × 3² + 40 × 3 + 160 at player level 3.
        Assert.Equal(gold + 298, Ux.GetItemAmount("Gold"));
        Assert.Equal("PAYDAY!", Text(ItemsBody + "/Ribbon/Title"));
        Assert.Equal(Ux.GetRawPlayedDays(), Items.rd_pay);
        Tap(ItemsBody + "/BtnOk");

        // The mark now holds today, so this look adds no gold: the balance stays at the one
        // payment of 298.
        See("Salary");
        Assert.Equal(gold + 298, Ux.GetItemAmount("Gold"));
        Assert.Equal("You have already collected today's salary. Come back tomorrow!", Text(ConfirmBody + "/Content"));
        // Every look at the salary counts for its mission, paid or not.
        Assert.Equal(3, Record.missionMl!.saveData.crt);
    }

    [Fact]
    public void The_compass_lists_what_is_left_to_do_and_changes_nothing()
    {
        MakeMainlineCurrent("compass");
        // Marking the free clover as used is enough to silence the clover line; the test leaves
        // the ad clover's mark alone.
        Items.rd_clover = Ux.GetRawPlayedDays();
        Record.talentPoint = 4;

        See("Compass");

        var content = Text(ConfirmBody + "/Content");
        Assert.Equal("COMPASS", Text(ConfirmBody + "/Ribbon/Title"));
        Assert.DoesNotContain("clover", content);
        Assert.Contains("You have not collected today's salary yet.\n", content);
        Assert.Contains("You have 4 talent points to spend.\n", content);
        Assert.Contains("Next level: ", content);
        // The compass only reports: the four points it named are still unspent. Its one trace is
        // the mission count below.
        Assert.Equal(4, Record.talentPoint);
        Assert.Equal(1, Record.missionMl!.saveData.crt);
    }

    /// <summary>
    /// Fills each current daily mission by its whole total, commits it and closes the reward popup
    /// before turning to the next. The final assert makes the test stop here, and not at a puzzling
    /// salary text, should two missions no longer finish the day.
    /// </summary>
    private void FinishDailyMissions()
    {
        var missions = MissionService.instance;
        for (var i = 0; i < 2; i++)
        {
            missions.SyncMissions();
            var daily = missions.GetCrtDailyItem()!;
            missions.PushDl(daily.id, daily.saveData.total, false);
            missions.TryCommitDaily();
            Game.Step();
            WindowService.instance.itemsPopup.OnClickOk();
            Game.StepSeconds(0.4f);
        }

        Assert.True(missions.HasFinishedDl());
    }

    private static string Localized(string code) => Tidewarden.Game.Presentation.Localization.LocalizationService.instance.GetLocalizedText(code);
}

/// <summary>The clover's ad through the ads library, which loads and shows when the test says.</summary>
[Collection(SceneCollection.Name)]
public sealed class CloverAdTests() : SpecialItemSceneTestBase(adsAlwaysWatched: false)
{
    [Fact]
    public void An_ad_that_fails_after_the_free_clover_leaves_the_ad_clover_for_the_same_day()
    {
        // The library has to be initialised and hold a loaded ad before the free clover is used,
        // so that the rewards popup can offer the second one.
        Game.Ads.CompleteInitialization();
        Game.Ads.ReportLoaded();
        See("Clover");
        Tap(ConfirmBody + "/BtnLeft");
        Game.StepSeconds(0.8f);
        // This tap asks for the ad. Nothing is paid or marked until the test reports how the
        // showing ended.
        Tap(ItemsBody + "/BtnOk");
        Game.StepSeconds(0.8f);

        // A failed showing leaves rd_clover_ad at -1, so the player keeps the right to the ad
        // clover for the rest of the day.
        Game.Ads.FailShow();
        Game.Step();
        Assert.Equal(("NO LUCK THIS TIME", -1), (Text(ConfirmBody + "/Ribbon/Title"), Items.rd_clover_ad));
        Tap(ConfirmBody + "/BtnLeft");

        // Without an ad in stock the clover is used up for the day; with the next one loaded it is offered again.
        See("Clover");
        Assert.Equal("CLOVER USED", Text(ConfirmBody + "/Ribbon/Title"));
        Tap(ConfirmBody + "/BtnLeft");
        Game.Ads.ReportLoaded();
        See("Clover");
        Assert.Equal("ONE MORE CLOVER", Text(ConfirmBody + "/Ribbon/Title"));
    }
}
