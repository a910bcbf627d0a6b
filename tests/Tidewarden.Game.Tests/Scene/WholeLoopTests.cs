/*
 * Plays two sessions on one data folder and checks that the second finds what the first left. The
 * first session wins two levels, claims a mail and takes a Progress snapshot; the second only
 * reaches the port and reads another to compare. ScriptedPlayer supplies the frames, running until
 * a condition holds or a frame limit is spent. Clock, data folder and log guard last for the whole
 * test, while the database and the scene are opened anew for each session.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Combat.Autoplay;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Progression.Abilities;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Persistence;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Scene;

/// <summary>
/// The whole loop as a player plays it, through the interface only: the interface driver taps what is on the
/// screen and its pilot fights with the pointer, on the shipped campaign, with the game quit and started again
/// on the same data folder.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class WholeLoopTests : IDisposable
{
    /// <summary>
    /// Upper bounds of 18000 frames for a fight and 1800 for menus, so that a stuck game fails the
    /// test instead of hanging it.
    /// </summary>
    private const int MaxFightFrames = 60 * 300;
    private const int MaxMenuFrames = 60 * 30;

    private readonly LogGuard _log = new();
    private readonly TemporaryDataFolder _data = new();
    private readonly FixedLocalClock _clock = new(GameSceneFixture.LocalDate);

    /// <summary>
    /// xUnit calls this after the test, when the using blocks have already closed both sessions, so
    /// the data folder is no longer in use by a database.
    /// </summary>
    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// These are properties so that each read goes to the current service instance; a value kept in
    /// a field could belong to the session before the restart.
    /// </summary>
    private static RuntimeLevel? Level => LevelService.instance.runtimeLevel;
    private static RoundEndWindowBehaviour RoundEnd => RoundEndWindowBehaviour.instance;
    private static GameData Record => UxService.instance.gameDataCache.cache!;
    /// <summary>
    /// PlayUntil tests its condition before it polls the driver, so waiting on this stops with the
    /// window still up and its button not yet pressed.
    /// </summary>
    private static bool RoundEndWaits => RoundEnd.isFullyVisible && RoundEnd.isWaitingForButton;

    [Fact]
    public void A_new_player_wins_the_tutorial_and_the_first_fight_and_finds_it_all_again_after_a_restart()
    {
        Progress before;
        // Using declarations are disposed in reverse order, so the scene is gone before the
        // database it stores to is closed.
        using (var database = SqlitePreferenceStore.Open(_data.DataPath))
        using (var game = new PersistenceScene(database, _data, _clock))
        {
            var player = new ScriptedPlayer(game.Host);
            player.PlayUntil(() => Level is { id: "cp1" }, MaxMenuFrames, "the tutorial entered from the play island");
            Assert.Equal(1, UxService.instance.accountId);
            var startGold = Record.gold;

            player.PlayUntil(() => RoundEndWaits, MaxFightFrames, "the round end of the tutorial");
            AssertWonWithStarsAndGold();
            player.PlayUntil(() => Level is { id: "cp2" }, MaxMenuFrames, "the next level from the round end");

            // Set only once cp2 is running: the tutorial's round end had to lead on to the next
            // level, this one has to lead to the port.
            player.driver.roundEndChoice = InterfaceDriver.RoundEndChoice.Home;
            player.PlayUntil(() => RoundEndWaits, MaxFightFrames, "the round end of cp2");
            AssertWonWithStarsAndGold();
            // Without this check the comparison below would also hold at 0 offered and 0 picked.
            Assert.True(player.abilitiesOffered > 0, "no combat ability was offered in cp2");
            Assert.Equal(player.abilitiesOffered, player.abilitiesPicked);
            player.PlayUntil(() => Level is null && GameFlowService.instance.windowState == GameFlowService.WindowState.Main,
                MaxMenuFrames, "the port after the way home");
            // Claimed before the snapshot, so the mail's gold and diamonds must survive the
            // restart as well.
            ClaimTheTutorialsMail(game.Host);

            before = Progress.Read();
            Assert.True(before.gold > startGold, $"gold {before.gold}, no more than the {startGold} of a new game");
            Assert.True(before.exp > 0 || before.playerLevel > 1, "no experience earned");
            Assert.True(before.cp1 is { highScore: > 0, highStar: > 0 } && before.cp2 is { highScore: > 0, highStar: > 0 });
            // Progress writes each mail as its title key, a colon and its rewards, so this finds
            // the mail by its key.
            Assert.Contains("cp1:", before.mails);
            Assert.Contains("cp2:", before.mails);
            Assert.True(before.items.Length > 0, "the fights' enemies dropped nothing for the inventory");
            game.Step();
        }

        using (var database = SqlitePreferenceStore.Open(_data.DataPath))
        using (var game = new PersistenceScene(database, _data, _clock))
        {
            new ScriptedPlayer(game.Host).PlayUntil(
                () => UxService.instance.accountId == 1 && GameFlowService.instance.windowState == GameFlowService.WindowState.Main,
                MaxMenuFrames, "the port with slot 1 chosen on the login window");
            Assert.Equal(before, Progress.Read());
        }
    }

    /// <summary>The mailbox opened from the port, the tutorial's first-pass reward claimed, its claim button gone.</summary>
    private static void ClaimTheTutorialsMail(HeadlessHost host)
    {
        const string box = "PopupCanvas/MailBox/Body";
        const string claim = box + "/PaneArea/Pane/BtnClaim";
        // The way home is still under its cover until the transition ends.
        host.StepSeconds(CameraControllerBehaviour.instance.enterTime + 0.5f);
        host.TapControl("HudCanvas/MainButtons/BtnMail");
        host.StepSeconds(0.5f);
        // The row is found by title key because its place in the list is not fixed here; rows
        // without a mail are passed over, and -1 means there is none.
        var row = MailBoxPopup.instance!.rows.ToList().FindIndex(r => r.mail?.saveData.mailData.titleKey == "cp1");
        Assert.True(row >= 0, "no mail for the tutorial's first pass in the mailbox");
        host.TapControl($"{box}/List/Rows/Row{row}");
        Assert.True(host.IsControlShown(claim), "no claim button on the tutorial's mail");
        // Read just before the tap, so the 200 gold and 10 diamonds are the mail's alone and not
        // the fights' earnings.
        var (gold, diamond) = (Record.gold, Record.diamond);

        host.TapControl(claim);
        Assert.Equal((gold + 200, diamond + 10), (Record.gold, Record.diamond));
        host.StepSeconds(0.5f);
        host.TapControl("PopupCanvas/Items/Body/BtnOk");
        host.StepSeconds(0.5f);
        Assert.False(host.IsControlShown(claim), "the claim button is still there after the claim");
        // Shows that the mail's pane is still open, so the claim button did not vanish merely
        // because the pane closed.
        Assert.True(host.IsControlShown(box + "/PaneArea/Pane/BtnDelete"));
        host.TapControl(box + "/BtnClose");
        host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Expects the caller to have waited for RoundEndWaits, as it reads the window's final stars
    /// and loot. Gold must be in the loot with an amount above 0; other loot is not looked at.
    /// </summary>
    private static void AssertWonWithStarsAndGold()
    {
        Assert.True(RoundEnd.winOrLoose);
        Assert.True(RoundEnd.starRow.activeSelf, "no star row shown");
        Assert.InRange(RoundEnd.starCount, 1, 3);
        Assert.True(RoundEnd.lootStrip.gameObject.activeSelf, "no loot shown");
        Assert.Contains(RoundEnd.lootStrip.shown, i => i is { id: "Gold", n: > 0 });
        Assert.True(CombatService.instance.playerShip!.IsAlive());
    }

    /// <summary>The interface driver on the frames of a headless host, counting the combat abilities offered and picked.</summary>
    private sealed class ScriptedPlayer(HeadlessHost host)
    {
        public readonly InterfaceDriver driver = new(host.Scene);
        public int abilitiesOffered;
        public int abilitiesPicked;
        /// <summary>
        /// The picker's state after the previous frame, needed to count an opening once and not on
        /// every frame it stays up.
        /// </summary>
        private bool _pickerWasShown;

        /// <summary>
        /// Each round tests the condition, lets the driver act, steps one frame and then counts
        /// picks. A condition that already holds returns without running a frame.
        /// </summary>
        public void PlayUntil(Func<bool> condition, int maxFrames, string waitingFor)
        {
            for (var frame = 0; frame < maxFrames; frame++)
            {
                if (condition()) return;
                driver.Poll(host.Scene.Input, host.FrameSeconds);
                host.Step();
                CountPicks();
            }

            Assert.Fail($"Still waiting for {waitingFor} after {maxFrames} frames: level {Level?.id ?? "none"}, " +
                $"window state {GameFlowService.instance.windowState}.");
        }

        /// <summary>
        /// Counts changes, not frames: shown as no, yes, yes, no adds one offer at the first yes
        /// and reads the picks at the last no. Picks are taken as the size of the selected pool,
        /// not added up, so two abilities in the pool give 2; a null or empty pool leaves the count
        /// as it was.
        /// </summary>
        private void CountPicks()
        {
            var shown = CombatAbilitySelectionBehaviour.current is { isShown: true };
            if (shown && !_pickerWasShown) abilitiesOffered++;
            if (!shown && _pickerWasShown && CombatAbilityService.instance.selectedPool is { Count: > 0 } picked) abilitiesPicked = picked.Count;
            _pickerWasShown = shown;
        }
    }

    /// <summary>What a slot keeps: the counters, the records of the first two levels, the mails and the inventory.</summary>
    private sealed record Progress(int gold, int diamond, int exp, int playerLevel, (int highScore, int highStar) cp1,
        (int highScore, int highStar) cp2, string mails, string items)
    {
        /// <summary>
        /// Mails and items are flattened into strings because a record compares its members by
        /// value, while two lists with equal contents would differ by reference. Order counts too:
        /// the same items listed differently make two snapshots unequal. A mail titled cp1 with 200
        /// Gold reads cp1:200 Gold.
        /// </summary>
        public static Progress Read()
        {
            var record = Record;
            var mails = string.Join("; ", MailService.instance.FetchMails().Select(m =>
                m.saveData.mailData.titleKey + ":" + string.Join(",", m.saveData.mailData.rewards.Select(r => r.n + " " + r.id))));
            var items = string.Join(", ", UxService.instance.GetInventoryItems().Select(i => i.n + " " + i.id));
            return new Progress(record.gold, record.diamond, record.exp, record.playerLevel, LevelRecord("cp1"), LevelRecord("cp2"), mails,
                items);
        }

        /// <summary>
        /// The var pattern only names the save data, so one lookup serves both values.
        /// </summary>
        private static (int, int) LevelRecord(string id) =>
            LevelService.instance.GetLevelItem(id).saveData is var s ? (s.highScore, s.highStar) : default;
    }
}
