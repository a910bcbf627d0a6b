/*
 * Plays the daily ad mission from the tap on the mission line to the reward or the refusal.
 * TapTheAdMission swaps in the desktop's ads provider, logs in and opens the break card; each test
 * then lets the break run out or closes it early. The outcome is read from the player's record and
 * from the windows on screen. The content holds a single mission, worth 20 diamonds, so the amount
 * paid is known.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shop.Ads;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;
using static Tidewarden.Game.Config.MissionPrototype;
using static Tidewarden.Game.Tests.Port.Missions.MissionContent;

namespace Tidewarden.Game.Tests.Shop.Ads;

/// <summary>The daily ad mission played through the port's mission line and the desktop's break card.</summary>
[Collection(SceneCollection.Name)]
public sealed class MissionAdByBreakTests() : SceneTestBase(Use([], [Mission("ad", MissionType.Ad, 1, "", new Item(20, "Diamond"))]))
{
    private const string Card = "BreakCanvas/AdBreak/Card";

    /// <summary>
    /// Looked up again at each use, and valid only once a slot has been chosen, because the cache
    /// is null-forgiven here.
    /// </summary>
    private static GameData Record => UxService.instance.gameDataCache.cache!;

    private void TapTheAdMission()
    {
        // The provider is replaced before the slot is tapped, since the login is what sets up the
        // ads library.
        AdService.instance.library = new LocalAdsProvider();
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(3f);
        Assert.Equal("ad", Record.missionDl?.id);
        Game.Host.TapControl(DailyPath);
        Game.Step();
        Assert.True(Game.Host.IsControlShown(Card), "the break card is up");
    }

    [Fact]
    public void A_break_watched_to_the_end_completes_the_ad_mission_and_pays_it_at_once()
    {
        TapTheAdMission();
        var diamonds = Record.diamond;

        // Slightly longer than the break, so that it has surely ended by the checks.
        Game.StepSeconds(ConfigService.instance.adConfig.breakSeconds + 0.2f);

        Assert.Equal(diamonds + 20, Record.diamond);
        Assert.True(WindowService.instance.itemsPopup.isShown, "the reward is shown");
        Assert.Equal(1, Record.dlDone);
    }

    [Fact]
    public void A_break_closed_early_leaves_the_ad_mission_to_do_and_says_why()
    {
        TapTheAdMission();
        var diamonds = Record.diamond;

        Game.Host.TapControl(Card + "/BtnClose");
        // The break's full length passes after the close, so a completion that still ran on its
        // timer would show up as a payment below.
        Game.StepSeconds(ConfigService.instance.adConfig.breakSeconds);

        Assert.Equal(diamonds, Record.diamond);
        // The same mission is still there with its progress at 0, so it can be tried again.
        Assert.Equal(("ad", 0), (Record.missionDl!.id, Record.missionDl.saveData.crt));
        Assert.Equal(LocalizationService.instance.GetLocalizedText(LocCodes.AdCease), AdService.instance.feedback.label.text);
        Assert.True(Game.Host.IsControlShown(DailyPath));
    }
}
