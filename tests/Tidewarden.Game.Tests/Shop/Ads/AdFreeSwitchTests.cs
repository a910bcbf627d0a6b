/*
 * Plays two ads with the configuration's ad-free switch on, then reads the price of a revive
 * before and after the ads library has an ad. The settings go in through the base class's
 * constructor, so they hold before the login. Ad calls answer from the switch and ask the library
 * for no show, while the revive price still follows the library's real stock.
 */
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Shop.Ads;
using Tidewarden.Game.Tests.Combat.EnemyUnits;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Shop.Ads;

/// <summary>With the configuration's switch on, ads count as watched without showing anything, except for the revive.</summary>
[Collection(SceneCollection.Name)]
public sealed class AdFreeSwitchTests() : SceneTestBase(content =>
{
    content.config.adConfig.AdFreeSuc = true;
    content.config.combatConfig.reviveMaxCount = 1;
    content.config.combatConfig.playerParam.reviveDiamond2 = 40;
})
{
    [Fact]
    public void Every_ad_succeeds_at_once_without_a_show_while_the_revive_still_asks_for_diamonds_without_a_ready_library()
    {
        Game.Step();
        UxService.instance.SelectAccount(1);
        var outcomes = new List<string>();

        AdService.instance.PlayAd(() => outcomes.Add("fail"), () => outcomes.Add("suc"), () => outcomes.Add("cease"),
            () => outcomes.Add("canplay"), () => outcomes.Add("cannot"));
        // This shorter call passes no "canplay" callback, so the two calls leave three outcomes:
        // two from the first and one from this.
        AdService.instance.PlayAd(() => outcomes.Add("fail"), () => outcomes.Add("suc"), () => outcomes.Add("cease"));

        Assert.Equal(["canplay", "suc", "suc"], outcomes);
        Assert.Equal(0, Game.Ads.ShowsAsked);
        // One ad counts as affordable although the library has reported nothing yet.
        Assert.Equal(1, UxService.instance.GetItemAmount(ItemIds.Ad));

        _ = new EnemyArena(Game, "cp4");
        Assert.Equal("Diamond 40", ReviveService.instance.GetRevivePrice().ToString());
        Game.Ads.CompleteInitialization();
        Game.Ads.ReportLoaded();
        Assert.Equal("Ad 1", ReviveService.instance.GetRevivePrice().ToString());
    }
}
