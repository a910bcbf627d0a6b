using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Pedia;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Tests.Port.Pedia;

/// <summary>What a page shows, on plain inputs: browsing with wrapping, the class by tier and the drop icons.</summary>
public sealed class PediaPagesTests
{
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(4, 5, 4)]
    [InlineData(5, 5, 0)] // next on the last page
    [InlineData(9, 5, 0)]
    [InlineData(-1, 5, 4)] // last on the first page
    [InlineData(-7, 5, 4)]
    [InlineData(1, 1, 0)]
    [InlineData(-1, 1, 0)]
    [InlineData(3, 0, 0)]
    public void Browsing_wraps_past_either_end(int index, int count, int expected) =>
        Assert.Equal(expected, PediaPages.Wrap(index, count));

    [Theory]
    [InlineData(EnemyPrototype.Tier.Light, LocCodes.PediaLight)]
    [InlineData(EnemyPrototype.Tier.Heavy, LocCodes.PediaHeavy)]
    [InlineData(EnemyPrototype.Tier.Boss, LocCodes.PediaHeavy)]
    public void Every_tier_above_light_reads_as_heavy(EnemyPrototype.Tier tier, string code) =>
        Assert.Equal(code, PediaPages.ClassCode(tier));

    private static readonly ItemConfig Items = new()
    {
        complexItemList = [new ComplexItemPrototype { complexId = "openCrate", list = [new Item(30, "Rope"), new Item(10, "Canvas")] }],
    };

    private static EnemyPrototype Dropping(params (string id, int n)[] drops) => new()
    {
        dropData = new EnemyPrototype.EnemyDropData
        {
            dropItems = [.. drops.Select(d => new EnemyPrototype.DropItem { chance = 0.5f, item = new Item(d.n, d.id) })],
        },
    };

    public static TheoryData<(string, int)[], string[]> DropCases => new()
    {
        { [("Gold", 6), ("Timber", 2)], ["Gold", "Timber"] },
        // The event token changes with the event; an empty entry and one of no amount drop nothing.
        { [(ItemIds.Tokens, 3), ("", 1), ("Iron", 0), ("Iron", -2)], [] },
        // A complex item shows what it is made of; an item already shown is not shown twice.
        { [("Rope", 1), ("openCrate", 4), ("Gold", 5)], ["Rope", "Canvas", "Gold"] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(DropCases))]
    public void The_drops_are_icons_of_what_can_come(( string, int)[] drops, string[] icons)
    {
        var shown = PediaPages.DropIcons(Dropping(drops), Items);
        Assert.Equal(icons, shown.Select(i => i.id));
        Assert.All(shown, i => Assert.Equal(0, i.n));
    }
}
