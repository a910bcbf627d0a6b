/*
 * Checks price lists, purchases, sales and free restocks against a player's real holdings. Each
 * test sets the holdings with Hold, calls one operation on Items, and compares both the returned
 * result and the amounts left. Hold, Amount, Pairs and the services are inherited from
 * ItemSceneTestBase, while Parse and Price at the end serve the price list cases. The rule running
 * through the tests is that a refused operation leaves the holdings as they were.
 */
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Tests.Support;
using Failure = Tidewarden.Game.Items.TransactionResult.TransactionFailure;

namespace Tidewarden.Game.Tests.Items;

[Collection(SceneCollection.Name)]
public sealed class TransactionTests : ItemSceneTestBase
{
    /// <summary>
    /// When several entries fall short, the first in the list is reported: Gold:200 against 150 is
    /// short by 50, Diamond:5 against 3 by 2, and swapping them swaps the answer. Holding exactly
    /// the price is enough, and an entry with the id Free asks for nothing.
    /// </summary>
    [Theory]
    // price list (id:amount,…), held gold, held diamonds → the first missing id and how many are missing
    [InlineData("Gold:100,Diamond:5", 150, 3, "Diamond", 2)]
    [InlineData("Gold:200,Diamond:5", 150, 3, "Gold", 50)]
    [InlineData("Diamond:5,Gold:200", 150, 3, "Diamond", 2)]
    [InlineData("Gold:150,Diamond:3", 150, 3, null, 0)]
    [InlineData("Iron:1", 0, 0, "Iron", 1)]
    [InlineData("Free:1,Gold:0", 0, 0, null, 0)]
    public void A_price_list_is_paid_whole_or_not_at_all(string priceList, int gold, int diamonds, string? missingId, int missingAmount)
    {
        Hold(("Gold", gold), ("Diamond", diamonds));
        var prices = Parse(priceList);

        var result = Items.IsPriceAffordable(prices, consume: true);

        Assert.Equal(missingId is null, result.success);
        if (missingId is null)
        {
            Assert.Equal((gold - Price(prices, "Gold"), diamonds - Price(prices, "Diamond")), (Amount("Gold"), Amount("Diamond")));
            return;
        }

        Assert.Equal((missingId, missingAmount, Failure.PriceNonAffordable), (result.missingId, result.missingAmount, result.transactionFailure));
        // In the first case the gold could be paid and stands before the missing diamonds, yet it
        // stays at 150. The whole list therefore has to be checked before anything is taken.
        Assert.Equal((gold, diamonds), (Amount("Gold"), Amount("Diamond")));
    }

    [Fact]
    public void A_missing_item_is_named_by_its_title_key_and_its_picture_with_the_localised_title()
    {
        Hold(("Diamond", 3));

        var result = Items.IsPriceAffordable(new Item(5, "Diamond"), consume: false);

        // missingTitle stays the untranslated key, while missingString is ready for display and
        // carries the title in the current language.
        Assert.Equal(("Diamond", "<sprite name=Diamond>(Diamonds)"), (result.missingTitle, result.missingString));
    }

    [Fact]
    public void Checking_without_consuming_leaves_the_holdings_alone()
    {
        Hold(("Gold", 100));

        // Covers both the list and the single item form; the second asks for exactly the 100 held,
        // which still counts as affordable.
        Assert.True(Items.IsPriceAffordable([new Item(60, "Gold")], consume: false).success);
        Assert.True(Items.IsPriceAffordable(new Item(100, "Gold"), consume: false).success);
        Assert.Equal(100, Amount("Gold"));
    }

    [Fact]
    public void Buying_pays_the_price_times_the_amount_and_gives_the_output_times_the_amount()
    {
        // Three units cost 30 gold and 3 diamonds, leaving 35 - 30 = 5 and 4 - 3 = 1. The iron
        // goes from 1 to 7, so each unit gives 2.
        Hold(("Gold", 35), ("Diamond", 4), ("Iron", 1));

        Assert.Equal([("Gold", 30), ("Diamond", 3)], Pairs(Items.GetCommodityPrice("C_Gold_Diamond1", 3)));
        var result = Items.DoTransaction("C_Gold_Diamond1", 3, silent: true);

        Assert.True(result.success);
        Assert.Equal((5, 1, 7), (Amount("Gold"), Amount("Diamond"), Amount("Iron")));
    }

    [Fact]
    public void A_purchase_that_cannot_be_paid_changes_nothing_and_says_what_is_missing()
    {
        // The price for three is 30 gold and 3 diamonds. The gold would do, but one diamond is
        // missing, so neither is taken and no iron arrives.
        Hold(("Gold", 35), ("Diamond", 2));

        var result = Items.DoTransaction("C_Gold_Diamond1", 3, silent: true);

        Assert.Equal((false, "Diamond", 1), (result.success, result.missingId, result.missingAmount));
        Assert.Equal((35, 2, 0), (Amount("Gold"), Amount("Diamond"), Amount("Iron")));
    }

    [Fact]
    public void An_unknown_commodity_is_refused_instead_of_being_sold_for_nothing()
    {
        // An unknown id has an empty price list, which asks for nothing, so the affordability
        // check alone could not refuse it. The commodity has to be looked up first, and the
        // failure has its own reason and a warning in the log.
        var result = Items.DoTransaction("C_Nothing", 1, silent: true);

        Assert.Equal((false, Failure.CommodityNotExist), (result.success, result.transactionFailure));
        Assert.Empty(Items.GetCommodityPrice("C_Nothing", 1));
        Assert.Contains("DoTransaction: no commodity has the id C_Nothing", Game.Log.Lines(Tidewarden.Engine.LogLevel.Warning));
    }

    [Fact]
    public void Selling_removes_the_amount_and_pays_the_sale_value_per_unit()
    {
        Hold(("Iron", 5), ("Gold", 10));

        // The first form takes the amount as an argument, the second takes it from the item.
        // Together they sell all 5 units for 15 gold, 3 apiece, on top of the 10 held.
        Items.SellItem(Items.GetPrototype("Iron", false)!, 4, silent: true);
        Items.SellItem(new Item(1, "Iron"), silent: true);

        Assert.Equal((0, 25), (Amount("Iron"), Amount("Gold")));
        // An item sold down to zero leaves the list entirely and does not stay as an entry with
        // amount 0.
        Assert.DoesNotContain(Ux.GetAllItems(), i => i.id == "Iron");
    }

    [Fact]
    public void The_first_five_restocks_are_free_and_the_sixth_is_not()
    {
        var free = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            // The question comes before the restock is counted, so counts 0 to 4 answer yes and 5
            // answers no. The counter goes on rising after the free ones are gone.
            free.Add(Items.HasFreeRestock());
            Items.OnRestocked();
        }

        Assert.Equal([true, true, true, true, true, false], free);
        Assert.Equal(6, Record.restockCount);
    }

    /// <summary>
    /// Reads "id:amount" entries separated by commas, without spaces. Item takes the amount first,
    /// hence p[1] before p[0].
    /// </summary>
    private static List<Item> Parse(string list) =>
        [.. list.Split(',').Select(entry => entry.Split(':')).Select(p => new Item(int.Parse(p[1]), p[0]))];

    /// <summary>
    /// An id that is not in the list sums to 0, so the caller can subtract both currencies whatever
    /// the list names.
    /// </summary>
    private static int Price(List<Item> prices, string id) => prices.Where(p => p.id == id).Sum(p => p.n);
}
