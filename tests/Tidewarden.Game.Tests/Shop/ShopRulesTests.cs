/*
 * Reads the shops' offers through ShopService.Fetch while the tests move the clock, change the
 * player's record or buy. Buy goes through the commodity popup as a player would, so prices,
 * refusals and follow-up windows are covered as well as the offers. Purchases are noted in the
 * inventory, and the next Fetch takes them into account when it picks what a slot shows. The
 * constructor logs into the first slot, so a record exists before each test starts.
 */
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shop;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;
using Category = Tidewarden.Game.Shop.ShopService.ShopCategory;
using Usage = Tidewarden.Game.Items.ItemPrototype.Usage;

namespace Tidewarden.Game.Tests.Shop;

/// <summary>What the shipped shops' slots offer as the clock, the player's level and the purchases move on.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShopRulesTests : SceneTestBase
{
    // Slots of the shipped shops the rules are read on.
    private const int OrderSlot = 2;
    private const int UniqueSlot = 4;
    /// <summary>
    /// A slot number means something only with its category: 0 is the festival slot in the Merchant
    /// shop and the diamond slot in the Vip shop, and 2 is likewise used in two shops.
    /// </summary>
    private const int FestivalSlot = 0;
    private const int GoldSlot = 2;
    private const int VipDiamondSlot = 0;

    private static ShopService Shops => ShopService.instance;
    private static UxService Ux => UxService.instance;
    private static GameData Record => Ux.gameDataCache.cache!;
    private static CommodityPopup Popup => WindowService.instance.commodityPopup!;

    public ShopRulesTests() => SlotLogin.TapFirstSlot(Game);

    /// <summary>
    /// Null means that the slot currently offers nothing.
    /// </summary>
    private string? Shown(Category category, int slot) => Shops.Fetch(true, category)[slot]?.commodity.id;

    /// <summary>
    /// The slot must have an offer, since an empty one would throw here. Whether the purchase
    /// succeeds is not reported: a refused one returns in the same way, and the tests tell by
    /// balances and windows.
    /// </summary>
    private void Buy(Category category, int slot)
    {
        var entry = Shops.Fetch(true, category)[slot]!;
        WindowService.instance.ShowCommodityPopup(new CommodityPopupData(entry, category, slot));
        Popup.OnClickBuyBtn();
        Game.Step();
    }

    /// <summary>
    /// Sets both balances outright instead of adding to them; nothing is bought here.
    /// </summary>
    private void Pay(int gold, int diamonds)
    {
        Record.gold = gold;
        Record.diamond = diamonds;
    }

    /// <summary>
    /// Offers change every 8 hours of play and there are three in turn, so at 24 hours the count is
    /// 3 and the chest is back. One minute before the first change the count is still 0. Exactly on
    /// a change the timer reads zero, not eight hours.
    /// </summary>
    public static TheoryData<TimeSpan, int, string, TimeSpan> RefreshMoments => new()
    {
        { new TimeSpan(7, 59, 0), 0, "C_ChestGold_Gold", TimeSpan.FromMinutes(1) },
        { TimeSpan.FromHours(8), 1, "C_FlagGold_Gold", TimeSpan.Zero },
        { TimeSpan.FromHours(16), 2, "C_FlagExp_Gold", TimeSpan.Zero },
        { TimeSpan.FromHours(24), 3, "C_ChestGold_Gold", TimeSpan.Zero },
    };

    [Theory]
    [MemberData(nameof(RefreshMoments))]
    public void The_order_slot_moves_on_at_each_eighth_hour_of_play(TimeSpan played, int refreshCount, string offered, TimeSpan untilNext)
    {
        Game.Clock.Advance(played);

        Assert.Equal(refreshCount, Ux.GetShopRefreshCount());
        Assert.Equal(offered, Shown(Category.Normal, OrderSlot));
        Assert.Equal(untilNext, Ux.GetShopRefreshTimer());
    }

    [Fact]
    public void A_limited_commodity_sold_out_comes_back_at_the_refresh_but_not_in_the_purchase_shop()
    {
        Pay(5000, 0);
        Buy(Category.Normal, OrderSlot);
        var inventory = Ux.gameItemDataCache.cache!;
        var paymentOffer = Shops.Fetch(true, Category.Payment)[0]!;
        // The payment offer is made limited and its purchase written straight to the cache,
        // without the store. This sets up a sold-out commodity in a shop that the refresh must
        // leave alone.
        paymentOffer.commodity.usage = Usage.Transaction_limited;
        Ux.UpdateShopCache(new CommodityPopupData(paymentOffer, Category.Payment, 0), paymentOffer.commodity.id, 1);
        Assert.Equal(1, Ux.GetItemAmount("ChestGold"));
        // The chest cost 1500 of the 5000 gold.
        Assert.Equal(3500, Record.gold);
        // Sold out, the order slot offers a restock in place of the commodity, while the payment
        // slot becomes empty.
        Assert.Equal("C_Restock", Shown(Category.Normal, OrderSlot));
        Assert.Null(Shown(Category.Payment, 0));

        Game.Clock.Advance(new TimeSpan(7, 59, 0));
        Assert.Equal("C_Restock", Shown(Category.Normal, OrderSlot));

        Game.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("C_FlagGold_Gold", Shown(Category.Normal, OrderSlot));
        // The refresh clears the normal shop's purchases, which is what lets a limited commodity
        // return; the overall tally in sumSc keeps them.
        Assert.Empty(inventory.normalSc.Slots);
        Assert.Null(Shown(Category.Payment, 0));
        Assert.Contains(inventory.sumSc.Slots, s => s.id == "C_ChestGold_Gold");

        // Back to the chest two refreshes on: offered again, the old purchase forgotten with its period.
        Game.Clock.Advance(TimeSpan.FromHours(16));
        Assert.Equal("C_ChestGold_Gold", Shown(Category.Normal, OrderSlot));
    }

    [Fact]
    public void The_unique_slot_offers_the_next_commodity_once_one_is_bought_and_is_empty_for_ever_once_all_are()
    {
        Pay(100_000, 1000);
        string?[] seen = [Shown(Category.Normal, UniqueSlot)];
        // Each round buys what the slot shows and notes what follows: three purchases give four
        // readings, the last one null.
        for (var i = 0; i < 3; i++)
        {
            Buy(Category.Normal, UniqueSlot);
            seen = [.. seen, Shown(Category.Normal, UniqueSlot)];
        }

        Assert.Equal(["C_Course1_Gold", "C_Course2_Gold", "C_Course3_Diamond", null], seen);
        // Thirty days are 90 refreshes, and none of them refills the slot.
        Game.Clock.Advance(TimeSpan.FromDays(30));
        Assert.Null(Shown(Category.Normal, UniqueSlot));
    }

    [Fact]
    public void The_first_five_restocks_cost_nothing_and_the_sixth_takes_its_price_or_is_refused()
    {
        var restockPrice = ConfigService.instance.shopsConfig.restockData.commodity.itemValue.Single();
        Assert.Equal("Diamond", restockPrice.id);
        Pay(1_000_000, 0);
        var diamondsAfterEach = new List<int>();
        // The first Buy of a round takes the commodity and leaves C_Restock in the slot; the
        // second buys that restock. Rounds one to five have no diamonds and still succeed. Before
        // the sixth restock the balance is set to its price plus 3, so exactly 3 must remain.
        for (var i = 0; i < 6; i++)
        {
            Buy(Category.Normal, OrderSlot);
            if (i == 5) Record.diamond = restockPrice.n + 3;
            Buy(Category.Normal, OrderSlot);
            diamondsAfterEach.Add(Record.diamond);
        }

        Assert.Equal([0, 0, 0, 0, 0, 3], diamondsAfterEach);
        Assert.Equal(6, Record.restockCount);

        // A seventh without the diamonds: refused, the slot stays bought out.
        Buy(Category.Normal, OrderSlot);
        // This is the restock itself, and 3 diamonds do not cover it. Balance and count stay as
        // they were, so a refused restock is not counted.
        Buy(Category.Normal, OrderSlot);
        Assert.Equal((3, 6, "C_Restock"), (Record.diamond, Record.restockCount, Shown(Category.Normal, OrderSlot)));
        Assert.True(WindowService.instance.confirmBoxPopup.isShown, "the refusal says what is missing");
    }

    [Fact]
    public void The_free_vip_diamonds_are_taken_once_a_calendar_day_with_the_ad_offer_after_them()
    {
        // VIP time has to be given first, because the shop refuses purchases without it.
        Ux.AddRestTimeVip(7, 0, 0, 0);
        Assert.Equal(SpecialOffers.FreeVipDiamonds, Shown(Category.Vip, VipDiamondSlot));

        Buy(Category.Vip, VipDiamondSlot);
        Assert.Equal(5, Record.diamond);
        Assert.Equal(SpecialOffers.AdVipDiamonds, Shown(Category.Vip, VipDiamondSlot));

        // Later the same day, past a shop refresh: still taken. After midnight: free again.
        Game.Clock.Advance(TimeSpan.FromHours(14));
        Assert.Equal(SpecialOffers.AdVipDiamonds, Shown(Category.Vip, VipDiamondSlot));
        // Fifteen hours in all, less than a full day since the purchase, but past midnight: the
        // calendar day decides, not the time elapsed.
        Game.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(SpecialOffers.FreeVipDiamonds, Shown(Category.Vip, VipDiamondSlot));
    }

    [Fact]
    public void The_vip_shop_refuses_a_player_without_vip_time_and_gives_nothing()
    {
        Buy(Category.Vip, VipDiamondSlot);

        Assert.Equal(0, Record.diamond);
        Assert.False(Popup.isShown);
        Assert.True(WindowService.instance.confirmBoxPopup.isShown);
        // A refusal does not use up the day's free offer; it is still there to take.
        Assert.Equal(SpecialOffers.FreeVipDiamonds, Shown(Category.Vip, VipDiamondSlot));
    }

    /// <summary>
    /// The rows sit on both sides of the band edges: 10 and 11, 26 and 27, 42 and 43. Above level
    /// 50 the last band still applies.
    /// </summary>
    [Theory]
    [InlineData(1, "C_Gold_Diamond1")]
    [InlineData(10, "C_Gold_Diamond1")]
    [InlineData(11, "C_Gold_Diamond2")]
    [InlineData(26, "C_Gold_Diamond3")]
    [InlineData(27, "C_Gold_Diamond4")]
    [InlineData(42, "C_Gold_Diamond5")]
    [InlineData(43, "C_Gold_Diamond6")]
    [InlineData(50, "C_Gold_Diamond6")]
    [InlineData(51, "C_Gold_Diamond6")]
    public void The_gold_exchange_is_the_one_of_the_players_level_band(int level, string offered)
    {
        Record.playerLevel = level;

        Assert.Equal(offered, Shown(Category.Merchant, GoldSlot));
    }

    /// <summary>
    /// The index is the whole number of three-day spans, starting over after four tokens: day 11
    /// gives 3, and day 12 gives 4, which wraps to 0. The token's number is one more than the
    /// index.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Token1")]
    [InlineData(2, 0, "Token1")]
    [InlineData(3, 1, "Token2")]
    [InlineData(11, 3, "Token4")]
    [InlineData(12, 0, "Token1")]
    public void The_festival_token_changes_every_three_days_from_the_first_midnight(int days, int index, string token)
    {
        // Late on the first day, so a day's hours alone would not reach the next midnight.
        Game.Clock.Advance(TimeSpan.FromHours(14) + TimeSpan.FromDays(days));

        Assert.Equal((index, token), (Ux.GetEventIndex(), Ux.GetEventTokenId()));
        Assert.Equal("C_ChestDiamond_" + token, Shown(Category.Merchant, FestivalSlot));
    }

    /// <summary>
    /// One purchase costs 50 gold and gives 5 timber. With 50 or 99 gold only one is affordable, so
    /// it is bought without asking; 100 allows two, so the amount window opens and nothing is
    /// bought until it is confirmed.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(50, false, 5)]
    [InlineData(99, false, 5)]
    [InlineData(100, true, 0)]
    public void An_unlimited_commodity_asks_how_many_only_when_more_than_one_is_affordable(int gold, bool asks, int timberAfter)
    {
        Pay(gold, 0);
        Buy(Category.Material, 0);

        Assert.Equal(asks, WindowService.instance.amountSelectPopup.isShown);
        Assert.Equal(timberAfter, Ux.GetItemAmount("Timber"));
        if (!asks) return;
        // The slider at its end picks the largest affordable amount: two purchases, hence 10
        // timber and no gold left.
        WindowService.instance.amountSelectPopup.OnSliderChange(1f);
        WindowService.instance.amountSelectPopup.OnClickOkBtn();
        Assert.Equal((10, 0), (Ux.GetItemAmount("Timber"), Record.gold));
    }

    public enum StoreAnswer { Paid, Cancelled, Declined }

    [Theory]
    [InlineData(StoreAnswer.Paid, 60)]
    [InlineData(StoreAnswer.Cancelled, 0)]
    [InlineData(StoreAnswer.Declined, 0)]
    public void A_store_purchase_gives_its_goods_only_when_the_store_completes_it(StoreAnswer answer, int diamonds)
    {
        const string product = "tidewarden.diamonds.60";
        // Goes through the same popup as the other shops, but the goods wait for the store's
        // report, so nothing is given yet.
        Buy(Category.Payment, 0);
        Assert.Equal([product], Game.Store.Requests);
        Assert.True(WaitingCircleBehaviour.instance.isShown, "the circle waits for the store");

        // A second tap while the store is busy asks nothing more of it.
        Buy(Category.Payment, 1);
        Assert.Equal([product], Game.Store.Requests);
        // The refused second tap opened this box. It is hidden so that the check further down sees
        // only a box raised by the store's answer.
        WindowService.instance.confirmBoxPopup.Hide();

        if (answer == StoreAnswer.Paid) Game.Store.Pay(product);
        else Game.Store.Fail(product, answer == StoreAnswer.Cancelled ? PurchaseFailure.UserCancelled : PurchaseFailure.PaymentDeclined);
        Game.Step();

        var paid = answer == StoreAnswer.Paid;
        Assert.Equal(diamonds, Record.diamond);
        // Only a completed payment is noted in the payment shop's purchases; a cancelled or
        // declined one leaves no record there.
        Assert.Equal(paid, Ux.gameItemDataCache.cache!.paymentSc.Slots.Exists(s => s.id == "C_Diamond_Iap1"));
        Assert.Equal(!paid, WindowService.instance.confirmBoxPopup.isShown);
        // The circle must go after a failure as well as after a payment, or the player would be
        // left waiting.
        Assert.False(WaitingCircleBehaviour.instance.isShown);
        Assert.False(Popup.isShown);
    }
}
