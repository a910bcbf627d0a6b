/*
 * Pins down how item lists merge and how the catalogue is ordered, without a scene. Lists are
 * written as short texts such as Gold:5,Fish:1, which Parse turns into items and Text turns back,
 * so contents and order are compared together.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Tests.Items;

public sealed class ItemListTests
{
    /// <summary>
    /// For each target entry the first source item with the same id is added and taken out of the
    /// source. Gold:5,Gold:7 into a single Gold:1 gives Gold:6, and Gold:7 is appended yet stays in
    /// the source.
    /// </summary>
    [Theory]
    [InlineData("Gold:5", "Diamond:2,Gold:3", "Diamond:2,Gold:8", "")]
    [InlineData("Gold:5,Fish:1", "Diamond:2", "Diamond:2,Gold:5,Fish:1", "Gold:5,Fish:1")]
    [InlineData("Gold:5,Gold:7", "Gold:1,Gold:1", "Gold:6,Gold:8", "")]
    [InlineData("Gold:5,Gold:7,Fish:2", "Gold:1", "Gold:6,Gold:7,Fish:2", "Gold:7,Fish:2")]
    [InlineData("", "Gold:1", "Gold:1", "")]
    public void Merging_adds_the_first_match_into_each_entry_and_appends_the_rest(string items, string into, string merged, string leftInItems)
    {
        var source = Parse(items);
        var target = Parse(into);

        var result = ItemService.MergeItems(source, target);

        Assert.Equal(merged, Text(result));
        Assert.Equal(into, Text(target));
        Assert.Equal(leftInItems, Text(source));
    }

    [Fact]
    public void Merging_one_item_and_merged_entries_are_copies()
    {
        var target = new List<Item> { new(2, "Diamond"), new(3, "Gold") };

        var result = ItemService.MergeItems(new Item(5, "Gold"), target);

        Assert.Equal("Diamond:2,Gold:8", Text(result));
        // Diamond had no match, so this shows that even an untouched entry of the result is a copy
        // and that changing it leaves the target alone.
        result[0].n = 99;
        Assert.Equal(2, target[0].n);
    }

    [Fact]
    public void The_catalogue_sorts_by_both_weights()
    {
        var config = new ItemConfig
        {
            list =
            [
                ItemTestContent.Proto("c", 2, 0), ItemTestContent.Proto("a", 0, 5), ItemTestContent.Proto("d", 2, 7),
                ItemTestContent.Proto("b", 1, -3), ItemTestContent.Proto("z", 0, 1),
            ],
        };

        config.Sort();

        // The first weight decides and the second breaks ties: z (0, 1) comes before a (0, 5), and
        // b (1, -3) follows both despite its negative second weight.
        Assert.Equal(["z", "a", "b", "c", "d"], config.list.Select(p => p.id));
    }

    /// <summary>
    /// A zero-length text needs its own case, since splitting it would yield one entry without an
    /// amount.
    /// </summary>
    private static List<Item> Parse(string list) => list.Length == 0
        ? []
        : [.. list.Split(',').Select(entry => entry.Split(':')).Select(p => new Item(int.Parse(p[1]), p[0]))];

    private static string Text(IEnumerable<Item> items) => string.Join(",", items.Select(i => i.id + ":" + i.n));
}
