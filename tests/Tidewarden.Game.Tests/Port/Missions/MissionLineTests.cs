/*
 * Tests the mainline and daily mission lines on the port's HUD in a running game, with three small
 * levels and short mission lists in place of the shipped ones. A test logs in, changes the record,
 * the clock or the window state, lets MissionService sync, and then compares the line's text,
 * colour and visibility with the game record. Taps on a finished line pay its reward and bring the
 * next mission, while taps on an unfinished one show a preview or play an ad. After a direct
 * change to the state, a sync is needed before the lines can be read.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Missions;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Startup;
using Tidewarden.Game.Tests.Combat;
using Tidewarden.Game.Tests.Combat.EnemyUnits;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Config.MissionPrototype;
using static Tidewarden.Game.Tests.Port.Missions.MissionContent;

namespace Tidewarden.Game.Tests.Port.Missions;

/// <summary>The two mission lines of the port, the taps on them and the progress the game pushes into them.</summary>
[Collection(SceneCollection.Name)]
public sealed class MissionLineTests : SceneTestBase
{
    public MissionLineTests() : base(content =>
    {
        // Both Use calls return an action, which is run at once on the content the base class
        // hands in.
        LevelContent.Use([LevelContent.Level("cp1", LevelContent.Wave()), LevelContent.Level("cp2", LevelContent.Wave()),
            LevelContent.Level("cp3", LevelContent.Wave())])(content);
        // The order of the daily list decides the day: "ene" on even days, "wave" on odd ones, and
        // "ad" as the second mission of either.
        Use(
            [
                Mission("p-cp1", MissionType.PassLevel, 1, "cp1", new Item(100, "Gold")),
                Mission("p-cp2", MissionType.PassLevel, 1, "cp2", new Item(200, "Gold")),
                Mission("p-cp3", MissionType.PassLevel, 1, "cp3", new Item(300, "Gold"), new Item(5, "Diamond")),
            ],
            [
                Mission("ene", MissionType.KillEnemy, 5, "", new Item(50, "Gold")),
                Mission("wave", MissionType.PassWave, 3, "", new Item(60, "Gold")),
                Mission("ad", MissionType.Ad, 1, "", new Item(20, "Diamond")),
            ])(content);
    })
    {
    }

    /// <summary>
    /// The record of the slot in use, so it can be read only after LogIn.
    /// </summary>
    private static GameData Record => UxService.instance.gameDataCache.cache!;
    private static MissionPanelBehaviour Panel => MissionPanelBehaviour.instance;
    private static ItemsPopup Popup => WindowService.instance.itemsPopup;

    private void LogIn()
    {
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(3f);
    }

    private void Tap(string path)
    {
        Game.Host.TapControl(path);
        Game.Step();
    }

    /// <summary>Opens the settings from the port and taps one of its buttons.</summary>
    private void TapInSettings(string button)
    {
        Tap(Windows.WindowPaths.SettingsButton);
        Game.StepSeconds(0.4f);
        Tap(Windows.WindowPaths.Settings + "/" + button);
    }

    /// <summary>
    /// The popup gets time to appear before its button is tapped and time to leave before the next
    /// tap on a line.
    /// </summary>
    private void CloseRewards()
    {
        Game.StepSeconds(0.5f);
        Tap("PopupCanvas/Items/Body/BtnOk");
        Game.StepSeconds(0.5f);
    }

    [Fact]
    public void Missions_of_levels_already_passed_finish_the_moment_each_is_offered_and_pay_once_each()
    {
        LogIn();
        Assert.Equal("Clear Harbour Mouth (0/1)", Panel.ml.text.text);
        // The scores go straight into the level records and tell the missions nothing, so it is
        // the return to the port that has to notice the passed level.
        foreach (var id in new[] { "cp1", "cp2" }) LevelService.instance.GetLevelItem(id).saveData.highScore = 10;
        StartGameService.instance.OnReEnterPort();
        Assert.Equal(Panel.ml.completeColor, Panel.ml.text.color);
        var gold = Record.gold;

        Tap(MainlinePath);
        Assert.Equal(gold + 100, Record.gold);
        Assert.Equal("MISSION COMPLETE!", Popup.title.text);
        Assert.Equal([("Gold", 100)], Popup.shownItems.Select(i => (i.id, i.n)));
        // The next mission names a level passed before it was offered: finished already.
        Assert.Equal(("p-cp2", 1), (Record.missionMl!.id, Record.missionMl.saveData.crt));
        Assert.Equal(Panel.ml.completeColor, Panel.ml.text.color);
        CloseRewards();

        Tap(MainlinePath);
        // The second reward of 200 comes on top of the first 100, which gives 300 over the
        // starting gold.
        Assert.Equal(gold + 300, Record.gold);
        CloseRewards();
        Assert.Equal(["p-cp1", "p-cp2"], Record.missionsDoneMl);
        Assert.Equal(("p-cp3", 0), (Record.missionMl!.id, Record.missionMl.saveData.crt));
        Assert.Equal(Panel.ml.defaultColor, Panel.ml.text.color);

        // Unfinished: the tap only shows what it will pay.
        Tap(MainlinePath);
        Assert.Equal("MAIN MISSION", Popup.title.text);
        Assert.Equal([("Gold", 300), ("Diamond", 5)], Popup.shownItems.Select(i => (i.id, i.n)));
        Assert.Equal((gold + 300, "p-cp3"), (Record.gold, Record.missionMl!.id));
    }

    /// <summary>
    /// The clock starts on an even day, so no shift gives the enemy mission and one day later gives
    /// the wave mission. Five deaths then bring the first to 5/5 and leave the second at 0/3.
    /// </summary>
    [Theory]
    [InlineData(0, "ene", 5)]
    [InlineData(1, "wave", 0)]
    public void Sunk_enemies_count_only_for_the_daily_enemy_mission(int daysLater, string daily, int expected)
    {
        LogIn();
        Game.Clock.Advance(TimeSpan.FromDays(daysLater));
        // Moving the clock alone changes no mission; the sync runs the checkout for the new day.
        MissionService.instance.SyncMissions();
        Assert.Equal(daily, Record.missionDl!.id);

        var arena = new EnemyArena(Game, "cp1");
        for (var i = 0; i < 5; i++) arena.Spawn("Normal").death!.Die(false);
        Assert.Equal(expected, Record.missionDl.saveData.crt);

        // The lines belong to the port, so its window state is set again before the text is
        // refreshed and read.
        GameFlowService.instance.SetWindowState(GameFlowService.WindowState.Main);
        MissionService.instance.SyncUi();
        Assert.Equal(daily == "ene" ? "Sink 5 enemies (5/5)" : "Clear 3 waves (0/3)", Panel.dl.text.text);
    }

    /// <summary>
    /// Stands in for the ad player: it runs the one callback named by the outcome and notes how
    /// often it was played and which feedback was asked for.
    /// </summary>
    private sealed class ScriptedMissionAds(string outcome) : IMissionAds
    {
        public readonly List<string> feedback = [];
        public int plays;

        public void PlayAd(Action cbFail, Action cbSuc, Action cbCease, Action cbCanPlay, Action cbCanNotPlay)
        {
            plays++;
            var callback = outcome switch
            {
                "suc" => cbSuc,
                "fail" => cbFail,
                "cease" => cbCease,
                "canplay" => cbCanPlay,
                _ => cbCanNotPlay,
            };
            // The callback runs inside PlayAd, so the whole outcome is settled by the time the tap
            // returns.
            callback();
        }

        public void CommonFeedback_Suc() => feedback.Add("Suc");

        public void CommonFeedback_Fail() => feedback.Add("Fail");

        public void CommonFeedback_Cease() => feedback.Add("Cease");

        public void CommonFeedback_CanNotPlay() => feedback.Add("CanNotPlay");
    }

    /// <summary>
    /// Only "suc" pays the 20 diamonds. "canplay" logs its line but gives no feedback, hence the
    /// null.
    /// </summary>
    [Theory]
    [InlineData("suc", "ad suc, mission", "Suc", 20)]
    [InlineData("fail", "ad fail, mission", "Fail", 0)]
    [InlineData("cease", "ad cease, mission", "Cease", 0)]
    [InlineData("canplay", "ad canplay, mission", null, 0)]
    [InlineData("cannotplay", "ad can not play, mission", "CanNotPlay", 0)]
    public void A_tap_on_the_unfinished_ad_mission_plays_an_ad_and_only_a_watched_one_pays_at_once(string outcome, string logged,
        string? feedback, int diamondsPaid)
    {
        LogIn();
        var ads = new ScriptedMissionAds(outcome);
        MissionService.instance.ads = ads;
        // One mission counts as rewarded, which makes the ad mission the day's second and last.
        // Paying it raises the count to 2, so no daily mission follows and the line disappears.
        Record.dlDone = 1;
        Record.missionDl = MissionCheckout.NewItem(MissionService.instance.GetPrototype_Daily("ad")!);
        MissionService.instance.SyncMissions();
        Assert.Equal("Watch an ad (0/1)", Panel.dl.text.text);
        var diamonds = Record.diamond;

        // One tap both plays the ad and, if it was watched, pays; no second tap on a finished line
        // is needed.
        Tap(DailyPath);

        Assert.Equal(1, ads.plays);
        Assert.Contains(logged, Game.Log.Lines(LogLevel.Info));
        Assert.Equal(feedback is null ? [] : [feedback], ads.feedback);
        Assert.Equal(diamonds + diamondsPaid, Record.diamond);
        var paid = diamondsPaid > 0;
        Assert.Equal(paid ? (2, null) : (1, "ad"), (Record.dlDone, Record.missionDl?.id));
        Assert.Equal(paid, Popup.isShown);
        Assert.Equal(!paid, Game.Host.IsControlShown(DailyPath));
        Assert.Equal(paid, MissionService.instance.HasFinishedDl());
    }

    [Fact]
    public void A_language_chosen_in_the_settings_retells_both_lines()
    {
        LogIn();
        // The language changes while the missions stay the same, so both texts have to be rebuilt
        // without a new checkout of progress.
        TapInSettings("LangDe");
        Assert.Equal(("Schaffe Hafeneinfahrt (0/1)", "Versenke 5 Gegner (0/5)"), (Panel.ml.text.text, Panel.dl.text.text));

        // The daily preview names its own line.
        Tap(Windows.WindowPaths.Settings + "/LangEn");
        Tap(Windows.WindowPaths.Settings + "/BtnClose");
        Game.StepSeconds(0.5f);
        Tap(DailyPath);
        Assert.Equal("DAILY MISSION", Popup.title.text);
        Assert.Equal([("Gold", 50)], Popup.shownItems.Select(i => (i.id, i.n)));
    }

    [Fact]
    public void The_lines_stay_hidden_while_the_gates_are_shut_and_in_every_state_but_the_port()
    {
        LogIn();
        Assert.True(Game.Host.IsControlShown(MainlinePath) && Game.Host.IsControlShown(DailyPath));
        Assert.True(Panel.ml.GetComponent<Button>()!.IsInteractable());

        // The state is set directly, so SyncUi is called to let the lines follow it.
        GameFlowService.instance.SetWindowState(GameFlowService.WindowState.Gameplay);
        MissionService.instance.SyncUi();
        Assert.False(Game.Host.IsControlShown(MainlinePath) || Game.Host.IsControlShown(DailyPath));

        GameFlowService.instance.SetWindowState(GameFlowService.WindowState.Main);
        // The fixture opens both gates at level index 0. Raising them to 1 shuts them for this
        // slot, which has passed no level.
        var gates = Tidewarden.Game.Config.ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData;
        (gates.mission_ml, gates.mission_dl) = (1, 1);
        MissionService.instance.SyncMissions();
        Assert.False(Game.Host.IsControlShown(MainlinePath) || Game.Host.IsControlShown(DailyPath));
        // Shut gates do more than hide the lines: the missions are removed from the record and the
        // day of the set goes back to -1.
        Assert.Equal((null, null, -1), (Record.missionMl, Record.missionDl, Record.dailyRawDays));
        Assert.False(Panel.ml.GetComponent<Button>()!.IsInteractable());
    }

    /// <summary>
    /// Here no sync is called by the test; leaving through the settings has to hide the lines by
    /// itself.
    /// </summary>
    [Fact]
    public void Leaving_the_slot_for_the_login_window_takes_the_lines_away()
    {
        LogIn();
        TapInSettings("BtnExit");
        Game.StepSeconds(0.5f);
        Assert.False(Game.Host.IsControlShown(MainlinePath) || Game.Host.IsControlShown(DailyPath), "a mission line shows with the login window");
    }
}
