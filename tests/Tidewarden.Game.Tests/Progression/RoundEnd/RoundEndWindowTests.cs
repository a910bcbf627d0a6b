/*
 * Checks round ends from the payment to the last button, in a campaign of two one-wave levels.
 * Enter starts a level and overwrites its score and loot before the round is over. The level then
 * clears itself for a win, or a test calls EndRound(false) for a loss. Payment and record are
 * settled when the window opens, and what follows is playback, so tests check the account first
 * and then tap through the popups. WaitForButtons marks the end of that playback, and popups that
 * wait for an answer have to be closed before it.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.Abilities;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Combat;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Progression.RoundEnd;

/// <summary>
/// Whole round ends in the scene: a level is entered from the port, its run given a score and loot, and the
/// window driven through its popups by taps, as a player does.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class RoundEndWindowTests : SceneTestBase
{
    public RoundEndWindowTests() : base(content =>
    {
        // Two levels, so that passing the first leaves a next one to offer.
        LevelContent.Use([LevelContent.Level("cp1", LevelContent.Wave()), LevelContent.Level("cp2", LevelContent.Wave())])(content);
        var config = content.config;
        // A mailbox without the welcome mails, so the first-pass mail is the only one.
        config.mailConfig = new MailConfig();
        config.levelConfig.score3StarRatio = 0.9f;
        config.levelConfig.score2StarRatio = 0.6f;
        // Mixes a card with diamonds because the two are paid differently: the card at once, the
        // diamonds by mail.
        config.levelConfig.campaignLevels[0].firstPassReward = [new Item(1, "Cab_AutoTor"), new Item(50, "Diamond")];
        // A card alone leaves nothing for the mail, which is the case of the test with the empty
        // mail.
        config.levelConfig.campaignLevels[1].firstPassReward = [new Item(1, "Cab_Heal")];
        var player = config.combatConfig.playerParam;
        // Every level costs 100 experience, so the 250 of the first win are worth two levels with
        // 50 left over.
        player.expByLevel = new Formula { Pow0Weight = 100 };
        player.maxLevel = 50;
        player.minLevelFromToGainTalentPoint = 2;
        player.levelUpBaseReward = new Item(200, "Gold");
    })
    {
    }

    private static RoundEndWindowBehaviour Window => RoundEndWindowBehaviour.instance;
    private static GameData GameRecord => UxService.instance.gameDataCache.cache!;
    private static WindowService Windows => WindowService.instance;

    private void LogIn()
    {
        SlotLogin.TapFirstSlot(Game);
    }

    /// <summary>
    /// Starts a level and gives its run the score, the best possible score and the loot. These have
    /// to be set before the round ends, because stars and rewards are worked out from them.
    /// </summary>
    private RuntimeLevel Enter(string id, int score, int maxScore, params Item[] loot)
    {
        LevelService.instance.EnterCampaignLevel(id);
        Game.RunUntil(() => LevelService.instance.runtimeLevel is not null, 300, "the level " + id);
        var level = LevelService.instance.runtimeLevel!;
        level.score = score;
        level.maxScore = maxScore;
        // Experience travels as loot too, under the id "Exp".
        foreach (var item in loot) level.AddLoot(item.id, item.n);
        return level;
    }

    /// <summary>
    /// The target must be shown and topmost, which also holds the tap back while another popup lies
    /// over it. Its position is read again after the short settling time.
    /// </summary>
    private void TapWhenShown(Component target, string what)
    {
        var rect = target.GetComponent<RectTransform>()!;
        Game.RunUntil(() => Game.Scene.Ui.Tree.IsShown(rect, out _) && Game.Scene.Ui.HitTest(rect.GetScreenRect().center) == rect.gameObject,
            600, what);
        Game.StepSeconds(0.4f);
        Game.Host.Tap(rect.GetScreenRect().center);
        Game.Step();
    }

    /// <summary>
    /// The buttons are ready only when the playback is over. An unanswered popup would hold it up
    /// until this wait runs out.
    /// </summary>
    private void WaitForButtons() => Game.RunUntil(() => Window.isWaitingForButton, 1200, "the round end's buttons");

    [Fact]
    public void A_first_win_is_paid_and_written_in_the_frame_its_window_opens_and_then_only_shown()
    {
        LogIn();
        // Starting amounts, so the expected values below are gains and not totals of a new
        // account.
        var (gold, talentPoints, diamonds) = (GameRecord.gold, GameRecord.talentPoint, GameRecord.diamond);
        var level = Enter("cp1", 950, 1000, new Item(250, "Exp"), new Item(50, "Gold"));
        Game.RunUntil(() => Window.isFullyVisible, 900, "the round end after the win");
        Assert.Equal(GameFlowService.PausedState.Paused, GameFlowService.instance.pausedState);

        // Before any animation time the store holds all of it: 250 experience in ten installments takes level 1
        // to 3, leaving level 1 gives the base reward and leaving level 2 also a talent point; the record, the
        // card at once and the rest of the first-pass reward by mail; the loot.
        var saved = SaveLoadService.instance.LoadGameData("s1")!;
        var savedItems = SaveLoadService.instance.LoadGameItemData("s1")!;
        // Experience is 250 − 2 × 100 = 50, and gold rises by 2 × 200 for the levels plus 50 of
        // loot. Diamonds are unchanged because they wait in the mail.
        Assert.Equal((3, 50, talentPoints + 1, gold + 400 + 50, diamonds), (saved.playerLevel, saved.exp, saved.talentPoint, saved.gold, saved.diamond));
        var record = saved.levels.Single(l => l.id == "cp1").saveData;
        Assert.Equal((950, 3), (record.highScore, record.highStar));
        Assert.Equal(1, savedItems.items.Single(i => i.id == "Cab_AutoTor").n);
        var mail = Assert.Single(savedItems.mails);
        Assert.Equal([("Diamond", 50)], mail.saveData.mailData.rewards.Select(i => (i.id, i.n)));
        // Owning the card item puts its ability into the pool that level offers are drawn from.
        Assert.Contains("ca_AutoTor", CombatAbilityService.instance.totalPool);
        // Kept for comparison at the end, to prove that the playback pays nothing a second time.
        var paid = (GameRecord.playerLevel, GameRecord.exp, GameRecord.talentPoint, GameRecord.gold, GameRecord.diamond);

        // The window plays it back: the first clear shows what went to the mail, the bar fills from level 1.
        Game.RunUntil(() => Windows.itemsPopup.isShown, 300, "the first-clear notice");
        Assert.Equal([("Diamond", 50)], Windows.itemsPopup.shownItems.Select(i => (i.id, i.n)));
        Assert.Equal("Your first-clear reward has been sent to your mail:", Windows.itemsPopup.content.text);
        TapWhenShown(Windows.itemsPopup.btnOk, "the first-clear notice");
        Game.RunUntil(() => Window.expLevel.gameObject.activeSelf, 120, "the experience bar");
        // The bar starts from the old level although the account already stands at level 3.
        Assert.Equal("Lv 1", Window.expLevel.text);
        TapWhenShown(Windows.confirmBoxPopup.btnLeft, "the level-up box");
        Assert.Equal("You reached level 3!", Windows.confirmBoxPopup.content.text);
        Assert.Equal("Lv 3", Window.expLevel.text);
        // The rewards of both level-ups arrive merged, with 200 + 200 gold in one entry. Sorting
        // by id in descending order makes the comparison independent of the popup's own order.
        Assert.Equal([("TalentPoint", 1), ("Gold", 400)], Windows.itemsPopup.shownItems.Select(i => (i.id, i.n)).OrderByDescending(i => i.id));
        TapWhenShown(Windows.itemsPopup.btnOk, "the level-up rewards");
        TapWhenShown(Windows.combatAbilityPopup!.btnOk, "the unlocked ability");
        WaitForButtons();
        Assert.Equal(3, Window.starCount);
        Assert.True(Window.highScore.gameObject.activeSelf);

        // Showing it changed nothing.
        Assert.Equal(paid, (GameRecord.playerLevel, GameRecord.exp, GameRecord.talentPoint, GameRecord.gold, GameRecord.diamond));
        Assert.Single(MailService.instance.FetchMails());
        // The live record carries the same values as the saved one checked above.
        Assert.Equal((950, 3), (level.levelItem!.saveData.highScore, level.levelItem.saveData.highStar));

        // The next campaign level on offer.
        Assert.True(Window.btnNextLevel.gameObject.activeSelf);
        Assert.False(Window.btnRetry.gameObject.activeSelf);
        TapWhenShown(Window.btnNextLevel, "the next-level button");
        Assert.Equal("cp2", LevelService.instance.runtimeLevel?.id);
        Assert.False(Window.isFullyVisible);
        Assert.Equal(GameFlowService.PausedState.Normal, GameFlowService.instance.pausedState);
    }

    [Fact]
    public void A_first_pass_rewarded_with_a_card_only_still_sends_its_mail_empty()
    {
        LogIn();
        Enter("cp2", 950, 1000);
        Game.RunUntil(() => Window.isFullyVisible, 900, "the round end of the first pass");
        Assert.Equal(1, UxService.instance.GetItemAmount("Cab_Heal"));
        var mail = Assert.Single(MailService.instance.FetchMails());
        // The mail is titled with the level's id, which shows which first pass it belongs to.
        Assert.Equal("cp2", mail.saveData.mailData.titleKey);
        Assert.Empty(mail.saveData.mailData.rewards);
        // A mail without rewards has nothing to claim, though it is still delivered.
        Assert.False(mail.CanClaim());
    }

    [Fact]
    public void A_replay_pays_no_first_pass_reward_again_and_keeps_a_better_record()
    {
        LogIn();
        Enter("cp1", 950, 1000);
        Game.RunUntil(() => Window.isFullyVisible, 900, "the first round end");
        TapWhenShown(Windows.itemsPopup.btnOk, "the first-clear notice");
        Game.RunUntil(() => Windows.combatAbilityPopup!.isShown, 600, "the unlocked ability");
        // No experience was in the loot, so no level-up box comes before this popup. It is closed
        // through its handler, as tapping it is covered by the first-win test.
        Windows.combatAbilityPopup!.OnClickBtnClose();
        WaitForButtons();
        TapWhenShown(Window.btnQuit, "the quit button");
        Game.RunUntil(() => CameraControllerBehaviour.instance.currentIsPort, 300, "the port again");
        // The port camera needs its entry time. The replay starts only after that has passed.
        Game.StepSeconds(CameraControllerBehaviour.instance.enterTime + 0.5f);

        // 700 of 1000 is worth two stars, below the record of 950 with three. The window shows the
        // run's own stars while the record stays as it was.
        var replay = Enter("cp1", 700, 1000);
        Game.RunUntil(() => Window.isFullyVisible, 900, "the replay's round end");
        WaitForButtons();
        Assert.False(Windows.itemsPopup.isShown, "no first-clear notice on a replay");
        Assert.Equal(2, Window.starCount);
        Assert.Equal((950, 3), (replay.levelItem!.saveData.highScore, replay.levelItem.saveData.highStar));
        // Still one card and one mail, so the replay added neither.
        Assert.Equal(1, UxService.instance.GetItemAmount("Cab_AutoTor"));
        Assert.Single(MailService.instance.FetchMails());
        Assert.False(Window.highScore.gameObject.activeSelf);
        // Still the campaign's front (only cp1 is passed), so cp2 is on offer after the replay too.
        Assert.True(Window.btnNextLevel.gameObject.activeSelf);
    }

    [Fact]
    public void A_loss_pays_experience_and_loot_but_no_score_or_record()
    {
        LogIn();
        var gold = GameRecord.gold;
        var level = Enter("cp1", 950, 1000, new Item(30, "Exp"), new Item(50, "Gold"));
        // Ends the round before the level can clear itself, which would make it a win.
        RoundEndService.instance.EndRound(false);
        // Checked without a single step in between, so the payment has to happen inside EndRound.
        Assert.Equal((30, gold + 50), (GameRecord.exp, GameRecord.gold));
        WaitForButtons();
        Assert.False(Window.starRow.activeSelf);
        // The run had a three-star score, yet a loss must not mark the level as passed.
        Assert.False(level.levelItem!.saveData.isPassed);
        Assert.Empty(MailService.instance.FetchMails());
        Assert.False(Window.btnNextLevel.gameObject.activeSelf);
        Assert.True(Window.btnRetry.gameObject.activeSelf);
        Assert.Equal(RoundEndWindowBehaviour.LostRibbon, Window.resultRibbon.color);
        TapWhenShown(Window.btnQuit, "the quit button");
        Game.RunUntil(() => CameraControllerBehaviour.instance.currentIsPort, 300, "the port");
        Assert.Equal(GameFlowService.WindowState.Main, GameFlowService.instance.windowState);
    }

    [Fact]
    public void A_loss_stacks_experience_and_loot_under_the_header_with_no_room_left_for_a_score()
    {
        LogIn();
        Enter("cp1", 950, 1000, new Item(30, "Exp"), new Item(50, "Gold"));
        RoundEndService.instance.EndRound(false);
        WaitForButtons();
        Game.StepSeconds(0.5f);

        var panel = Window.mainWindow.GetScreenRect();
        // Converts layout units to screen pixels, so the limits below hold at any window size.
        var unit = Window.mainWindow.GetPixelScale().Y;
        var icon = Window.resultIcon.GetScreenRect();
        var bar = Window.expBar.rectTransform.parentRect!.GetScreenRect();
        var strip = Window.lootStrip.GetComponent<RectTransform>()!.GetScreenRect();
        var quit = Window.btnQuit.GetScreenRect();

        // Screen y grows downwards, so this is the gap between the icon's lower edge and the bar.
        // Below zero they would overlap, and above 40 units the hidden score would have left a
        // hole.
        Assert.InRange(bar.yMin - icon.yMax, 0f, 40f * unit);
        Assert.InRange(quit.yMin - strip.yMax, 0f, 60f * unit);
        // The quit button has to stay inside the panel and close to its lower edge, so the panel
        // shrinks with its contents.
        Assert.InRange(panel.yMax - quit.yMax, 0f, 60f * unit);
    }
}
