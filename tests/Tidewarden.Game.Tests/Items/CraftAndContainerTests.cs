/*
 * Checks the arithmetic of crafting, opening containers and splitting complex items. The first
 * tests set the player's holdings with Hold, call the item service and read the amounts back. The
 * last two build an ItemConfig of their own and feed it scripted random draws, so that the split
 * between the weighted share and the drawn rest can be stated exactly.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Items;

[Collection(SceneCollection.Name)]
public sealed class CraftAndContainerTests : ItemSceneTestBase
{
    /// <summary>
    /// The limit is the smallest whole quotient of held by needed: 10 timber and 3 rope give min(3,
    /// 1) = 1. A negative holding carries through, as -3 timber gives -1.
    /// </summary>
    [Theory]
    // the blueprint needs 3 timber and 2 rope
    [InlineData(10, 3, 1)]
    [InlineData(9, 6, 3)]
    [InlineData(2, 100, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(-3, 10, -1)]
    public void The_craft_limit_is_the_scarcest_material(int matA, int matB, int expected)
    {
        Hold(("Timber", matA), ("Rope", matB));
        Assert.Equal(expected, Items.GetCraftMaxAmount("BpFlagGold"));
    }

    [Fact]
    public void A_blueprint_without_materials_has_no_limit_and_an_unknown_one_allows_none()
    {
        // The two answers must stay apart: -1 means that materials set no limit, while 0 means
        // that nothing can be crafted.
        Assert.Equal(-1, Items.GetCraftMaxAmount("BpFlagExp"));
        Assert.Equal(0, Items.GetCraftMaxAmount("Nothing"));
    }

    [Fact]
    public void Crafting_uses_up_materials_and_blueprints_and_gives_the_output()
    {
        Hold(("Timber", 10), ("Rope", 5), ("BpFlagGold", 2), ("FlagGold", 1));

        Items.Craft(Items.GetPrototype("BpFlagGold", false)!, 2);

        // Two crafts take 2 × 3 timber from 10, 2 × 2 rope from 5 and both blueprints, and add two
        // flags to the one already held.
        Assert.Equal([("Timber", 4), ("Rope", 1), ("BpFlagGold", 0), ("FlagGold", 3)],
            new[] { "Timber", "Rope", "BpFlagGold", "FlagGold" }.Select(id => (id, Amount(id))));
    }

    [Fact]
    public void Opening_three_gold_chests_removes_them_and_gives_three_units_of_their_contents()
    {
        Hold(("ChestGold", 4));

        var rewards = Items.OpenContainers(Items.GetPrototype("ChestGold", false)!, 3);

        Assert.Equal(1, Amount("ChestGold"));
        Assert.Equal(3, rewards.Sum(r => r.n));
        // Which material comes out is random, so the test fixes the total of three and the
        // permitted ids, not the mix.
        Assert.Equal(3, Amount("Timber") + Amount("Rope"));
        Assert.All(rewards, r => Assert.Contains(r.id, new[] { "Timber", "Rope" }));
    }

    [Fact]
    public void A_container_without_contents_is_still_used_up()
    {
        Hold(("Purse", 2));

        var rewards = Items.OpenContainers(Items.GetPrototype("Purse", false)!, 2);

        Assert.Empty(rewards);
        Assert.Equal(0, Amount("Purse"));
    }

    /// <summary>
    /// Each entry first gets its share of 70 %, rounded down, and the remainder is drawn one by
    /// one. For 10 with weights 1, 0, 1 the shares are 3, 0, 3; the four draws 1, 1, 0, 1 add three
    /// to the last entry and one to the first, giving 4, 0, 6. An entry of weight 0 takes up no
    /// draw index.
    /// </summary>
    [Theory]
    // amount, weights, the weighted draws (index of [0, total weight)) → counts per entry
    [InlineData(3, new[] { 1, 1 }, new int[] { 0 }, new[] { 2, 1 })]
    [InlineData(3, new[] { 1, 1 }, new int[] { 1 }, new[] { 1, 2 })]
    [InlineData(1000, new[] { 3, 1 }, new int[0], new[] { 825, 175 })]
    [InlineData(10, new[] { 1, 0, 1 }, new[] { 1, 1, 0, 1 }, new[] { 4, 0, 6 })]
    public void A_complex_item_follows_its_weights_for_seventy_percent_and_draws_the_rest(int amount, int[] weights,
        int[] draws, int[] expected)
    {
        var config = new ItemConfig
        {
            complexItemList = [new ComplexItemPrototype { complexId = "mix", list = [.. weights.Select((w, i) => new Item(w, "E" + i))] }],
        };

        var parts = config.ParseComplexItem("mix", amount, "Token1", new ScriptedRandom(draws, fallback: 0));

        // Entries expected to get nothing are dropped, because the split leaves them out instead
        // of returning them with amount 0.
        var counted = expected.Select((n, i) => (id: "E" + i, n)).Where(p => p.n > 0).ToList();
        Assert.Equal(counted, Pairs(parts));
    }

    [Fact]
    public void Tokens_are_the_current_event_token_and_other_ids_split_into_nothing()
    {
        var config = new ItemConfig();
        var random = new ScriptedRandom([]);

        Assert.Equal([("Token3", 4)], Pairs(config.ParseComplexItem("tokens", 4, "Token3", random)));
        Assert.Empty(config.ParseComplexItem("Iron", 4, "Token3", random));
    }
}
