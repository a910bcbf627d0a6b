/*
 * Drives the town and merchant shops by tapping control paths in a live scene, then checks the
 * account record, item counts and shop slots. The base constructor receives OpenShopsAtOnce, which
 * lifts the level gates on both islands. Each test logs in, opens a shop from its island and,
 * where it buys, goes through BuyFrom and then whatever that offer leads to: a goods popup, an
 * amount choice, a store payment or an ad break. Frames advance through StepSeconds, while the
 * shop period is moved separately through Game.Clock.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Shop;
using Tidewarden.Game.Shop.Ads;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Shop;

/// <summary>The town and the merchant as a player uses them: taps on the islands, the tabs, the cells and the popup's button.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShopsThroughTheInterfaceTests() : PortSceneTest(OpenShopsAtOnce)
{
    private const string Town = "WindowCanvas/Content/Town/Panel";
    private const string Merchant = "WindowCanvas/Content/Merchant/Panel";
    private const string BuyButton = "PopupCanvas/Commodity/Body/BtnBuy";
    private const string AmountOk = "PopupCanvas/AmountSelect/Body/BtnOk";
    private const string BreakCard = "BreakCanvas/AdBreak/Card";

    private static UxService Ux => UxService.instance;

    private static void OpenShopsAtOnce(Tidewarden.Game.Scene.GameContent content)
    {
        // Zero as the minimum level index lets an account with no progress use both shops.
        var gates = content.config.tutorialConfig.minLevelIndexEnableFunctionsData;
        gates.town = 0;
        gates.merchant = 0;
    }

    /// <summary>
    /// The index counts from 0. The path ends at the Offer node because that is what disappears
    /// when an offer sells out, so the same path serves for tapping and for the sold-out check.
    /// </summary>
    private static string Cell(string window, string page, int index) => $"{window}/{page}/Grid/Content/Cell{index}/Offer";

    private void Tap(string path)
    {
        // Checked first so that a failure names the path; the half second afterwards lets the
        // tapped window or popup come up before the next tap.
        Assert.True(Game.Host.IsControlShown(path), path + " is not shown");
        Game.Host.TapControl(path);
        Game.StepSeconds(0.5f);
    }

    /// <summary>
    /// Stops after the buy button, since what follows depends on the offer; the caller must finish
    /// the purchase.
    /// </summary>
    private void BuyFrom(string cell)
    {
        Tap(cell);
        Tap(BuyButton);
    }

    private void TakeTheGoods() => Tap(ItemsPopup + "/BtnOk");

    private void OpenTown()
    {
        TapIsland(Island<TownIsland>());
        Game.StepSeconds(0.5f);
    }

    [Fact]
    public void The_refresh_countdown_is_written_when_the_town_opens_and_not_each_second_behind_the_hidden_window()
    {
        LogIn();
        var countdown = Game.Scene.Find(Town + "/ShopRefreshTimer")!.GetComponent<Label>()!;
        // Two and a half seconds covers at least two one-second ticks, so a countdown running
        // behind the closed window would have left text in the label.
        Game.StepSeconds(2.5f);
        Assert.Equal("", countdown.text);

        OpenTown();
        Assert.Contains(":", countdown.text);
    }

    [Fact]
    public void Goods_are_bought_in_the_town_and_its_store_and_a_sold_out_offer_returns_eight_hours_on()
    {
        LogIn();
        Record.gold = 5000;
        OpenTown();

        var purse = Cell(Town, "NormalPage", 1);
        BuyFrom(purse);
        TakeTheGoods();
        Assert.Equal(1, Ux.GetItemAmount("Purse"));
        Assert.False(Game.Host.IsControlShown(purse), "the free purse is sold out for this period");

        Tap(Town + "/Tabs/Tab2");
        BuyFrom(Cell(Town, "MaterialPage", 0));
        Assert.True(Game.Host.IsControlShown(AmountOk), "more than one bundle of timber is affordable");
        Tap(AmountOk);
        TakeTheGoods();
        // One bundle is 5 timber for 50 gold: 5000 - 50 = 4950, which also shows that the purse
        // cost nothing.
        Assert.Equal((5, 4950), (Ux.GetItemAmount("Timber"), Record.gold));

        Tap(Town + "/Tabs/Tab3");
        BuyFrom(Cell(Town, "PaymentPage", 0));
        // The buy tap only places a request with the scripted store; the diamonds come once Pay
        // reports the purchase.
        Game.Store.Pay("tidewarden.diamonds.60");
        Game.Step();
        TakeTheGoods();
        Assert.Equal(60, Record.diamond);

        Tap(Town + "/BtnClose");
        Game.Clock.Advance(TimeSpan.FromHours(8));
        OpenTown();
        Assert.True(Game.Host.IsControlShown(purse), "the purse is offered again in the next period");
        BuyFrom(purse);
        TakeTheGoods();
        Assert.Equal(2, Ux.GetItemAmount("Purse"));
    }

    [Fact]
    public void The_merchant_exchanges_festival_tokens_and_the_vip_shop_gives_its_daily_diamonds_then_more_for_a_break()
    {
        // This provider plays the break card inside the scene, where the test can see it, wait it
        // out or close it.
        AdService.instance.library = new LocalAdsProvider();
        LogIn();
        Ux.AddItem("Token1", 30);
        TapIsland(Island<MerchantIsland>());
        Game.StepSeconds(0.5f);
        Assert.True(Game.Host.IsControlShown(Merchant + "/FestivalPage/Title"), "the merchant opens on the festival board");

        Tap(Merchant + "/Tabs/Tab2");
        BuyFrom(Cell(Merchant, "MerchantPage", 0));
        TakeTheGoods();
        // The chest costs all 30 tokens, leaving 0.
        Assert.Equal((1, 0), (Ux.GetItemAmount("ChestDiamond"), Ux.GetItemAmount("Token1")));

        Ux.AddRestTimeVip(1, 0, 0, 0);
        Tap(Merchant + "/Tabs/Tab3");
        var diamonds = Cell(Merchant, "VipPage", 0);
        BuyFrom(diamonds);
        TakeTheGoods();
        Assert.Equal(5, Record.diamond);

        // The same cell now holds the ad offer, because the free one was used up; it adds 10
        // diamonds, 5 + 10 = 15.
        BuyFrom(diamonds);
        Assert.True(Game.Host.IsControlShown(BreakCard), "the ad offer plays the break card");
        Game.StepSeconds(ConfigService.instance.adConfig.breakSeconds + 0.5f);
        Assert.Equal(15, Record.diamond);
        Assert.Contains(Ux.gameItemDataCache.cache!.vipSc.Slots, s => s is { id: "C_Diamond_Ad_Vip", n: 1 });
    }

    [Fact]
    public void A_break_closed_early_buys_nothing_and_the_ad_offer_stays()
    {
        AdService.instance.library = new LocalAdsProvider();
        LogIn();
        OpenTown();

        BuyFrom(Cell(Town, "NormalPage", 0));
        Tap(BreakCard + "/BtnClose");
        // Waits out the full break length after closing, so a reward still paid by a running timer
        // would be caught.
        Game.StepSeconds(ConfigService.instance.adConfig.breakSeconds);

        Assert.Equal(0, Record.gold);
        Assert.Empty(Ux.gameItemDataCache.cache!.normalSc.Slots);
        // An empty slot list means no purchase was counted, and the first offer fetched is still
        // the ad one.
        Assert.Equal("C_Gold_Ad", ShopService.instance.Fetch(true, ShopService.ShopCategory.Normal)[0]?.commodity.id);
    }
}
