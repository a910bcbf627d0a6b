/*
 * Exercises the revive offer after a defeat: its price, the cases where none is made, and payment
 * by diamonds or by an ad. The constructor adds test levels and fixed prices to the content, and
 * Enter then selects an account, opens a level and sets the diamond balance. DemandRevive either
 * fills the confirm box or calls Reject straight away, and a test answers through the box's left
 * or right action. Outcomes are read from the level's reviveCount, the diamonds left and the
 * number of rejections.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.EnemyUnits;

[Collection(SceneCollection.Name)]
public sealed class ReviveTests : SceneTestBase
{
    /// <summary>
    /// The numbers expected below come from here: at most two revives, the first for 20 diamonds
    /// and the second for 40. The lambda goes to the base constructor, so it can use only the
    /// content it is given and no instance members.
    /// </summary>
    public ReviveTests() : base(content =>
    {
        var levels = content.config.levelConfig;
        levels.otherLevels.Add(new LevelPrototype { id = "bossT", levelType = LevelPrototype.LevelType.Boss });
        levels.otherLevels.Add(new LevelPrototype { id = "abyssT", levelType = LevelPrototype.LevelType.Abysse });
        levels.otherLevels.Add(new LevelPrototype { id = "extraT", levelType = LevelPrototype.LevelType.Extra });
        // Added at the end of the campaign, this level lies behind cp1. With the revive gate set
        // to 1 below, cp1 gets no offer while this level does.
        levels.campaignLevels.Add(new LevelPrototype { id = "cpT", levelType = LevelPrototype.LevelType.Campaign });
        content.config.combatConfig.reviveMaxCount = 2;
        content.config.combatConfig.playerParam.reviveDiamond1 = 20;
        content.config.combatConfig.playerParam.reviveDiamond2 = 40;
        content.config.tutorialConfig.minLevelIndexEnableFunctionsData.revive = 1;
    })
    {
    }

    /// <summary>
    /// Counts how often the loss callback ran; it stays at 0 while an offer is open or once a
    /// revive has been paid for.
    /// </summary>
    private int _rejections;

    private EnemyArena Enter(string levelId, int diamonds = 100)
    {
        Game.Step();
        UxService.instance.SelectAccount(1);
        var arena = new EnemyArena(Game, levelId);
        // AddItem changes the balance by an amount, so the difference is passed to end at exactly
        // the wanted number; it is negative if the account already holds more.
        UxService.instance.AddItem("Diamond", diamonds - UxService.instance.GetItemAmount("Diamond"));
        return arena;
    }

    /// <summary>The ads library reports itself ready, and with it an ad in stock.</summary>
    private void AdsReady()
    {
        Game.Ads.CompleteInitialization();
        Game.Ads.ReportLoaded();
    }

    private void Reject() => _rejections++;

    /// <summary>
    /// Read anew on each access, so after a second DemandRevive it gives the data of the offer now
    /// open.
    /// </summary>
    private static ConfirmBoxPopup.ConfirmBoxData box => WindowService.instance.confirmBoxPopup.data;

    /// <summary>
    /// An ad in stock changes nothing for the first revive, which costs 20 diamonds either way. For
    /// the last one it replaces the 40 diamonds, which remain the price when no ad can play.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Diamond 20")]
    [InlineData(0, true, "Diamond 20")]
    [InlineData(1, false, "Diamond 40")]
    [InlineData(1, true, "Ad 1")]
    public void The_first_revive_costs_diamonds_and_the_last_an_ad_when_one_can_play(int revivesUsed, bool adReady, string price)
    {
        var arena = Enter("extraT");
        arena.level.reviveCount = revivesUsed;
        if (adReady) AdsReady();

        Assert.Equal(price, ReviveService.instance.GetRevivePrice().ToString());
        ReviveService.instance.DemandRevive(Reject);
        Assert.Equal(0, _rejections);
        Assert.Equal(LocalizationService.instance.GetLocalizedText("Revive"), box.btnLeftTxt);
        // Neither a close button nor a tap on the background dismisses the box, so the player has
        // to choose one of its actions and the callback cannot be left hanging.
        Assert.False(box.btnClose);
        Assert.False(box.btnBgClose);
    }

    /// <summary>
    /// The first row fails only on the count, as extraT gets an offer with 0 or 1 revives used. The
    /// other rows have used none and are refused because of the level itself.
    /// </summary>
    [Theory]
    [InlineData("extraT", 2)] // no revive left
    [InlineData("bossT", 0)]
    [InlineData("abyssT", 0)]
    [InlineData("cp1", 0)] // a campaign level before the revive gate
    public void Without_an_allowed_revive_the_loss_follows_at_once(string levelId, int revivesUsed)
    {
        var arena = Enter(levelId);
        arena.level.reviveCount = revivesUsed;

        ReviveService.instance.DemandRevive(Reject);

        // The callback has run by the time DemandRevive returns: no step is taken and no button is
        // pressed.
        Assert.Equal(1, _rejections);
    }

    [Fact]
    public void Accepting_pays_the_diamonds_and_revives_at_the_wave_start()
    {
        var arena = Enter("cpT", diamonds: 50);
        ReviveService.instance.DemandRevive(Reject);
        // The first revive takes 20 of the 50 diamonds and raises the level's count to 1, which
        // makes the next one the last.
        box.btnLeftAction!();

        Assert.Equal(0, _rejections);
        Assert.Equal(1, arena.level.reviveCount);
        Assert.Equal(30, UxService.instance.GetItemAmount("Diamond"));
    }

    [Fact]
    public void Retreating_or_failing_to_pay_leads_to_the_loss()
    {
        // Retreating costs nothing, so the second offer still sees 25 diamonds and the same price
        // of 20. Spending 20 while it is open leaves 5, the payment fails, and those 5 must
        // remain.
        var arena = Enter("cpT", diamonds: 25);
        ReviveService.instance.DemandRevive(Reject);
        box.btnRightAction!();
        Assert.Equal(1, _rejections);

        // Diamonds spent while the offer stood: the payment fails and the loss follows.
        ReviveService.instance.DemandRevive(Reject);
        UxService.instance.AddItem("Diamond", -20);
        box.btnLeftAction!();
        Assert.Equal(2, _rejections);
        Assert.Equal(0, arena.level.reviveCount);
        Assert.Equal(5, UxService.instance.GetItemAmount("Diamond"));
    }

    /// <summary>
    /// A null end stands for an ad that could not be shown at all. Completed alone grants the
    /// revive; the other three outcomes call Reject once and differ from it in the logged line.
    /// </summary>
    [Theory]
    [InlineData(AdShowCompletion.Completed, "ad suc, revive", 1, 0)]
    [InlineData(AdShowCompletion.Skipped, "ad cease, revive", 0, 1)]
    [InlineData(AdShowCompletion.Unknown, "ad cease, revive", 0, 1)]
    [InlineData(null, "ad fail, revive", 0, 1)]
    public void The_ad_for_the_last_revive_revives_only_when_watched_to_the_end(AdShowCompletion? end, string line, int revives,
        int rejections)
    {
        var arena = Enter("cpT");
        arena.level.reviveCount = 1;
        AdsReady();

        // Confirms directly, without going through the box. The balance of 100 at the end shows
        // that a failed ad does not fall back to the 40-diamond price.
        ReviveService.instance.OnReviveConfirmed(Reject);
        if (end is { } completion) Game.Ads.EndShow(completion);
        else Game.Ads.FailShow();

        Assert.Contains(line, Game.Log.Lines(LogLevel.Debug));
        Assert.Equal(1 + revives, arena.level.reviveCount);
        Assert.Equal(rejections, _rejections);
        Assert.Equal(100, UxService.instance.GetItemAmount("Diamond"));
    }
}
