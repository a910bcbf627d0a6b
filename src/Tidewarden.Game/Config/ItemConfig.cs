using Tidewarden.Engine;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shell.Lists;

namespace Tidewarden.Game.Config;

public sealed class ItemConfig
{
    public const float ComplexQuotaRatio = 0.7f;
    public const float ComplexFastRatio = 0.05f;

    /// <summary>The item catalogue, in listing order once sorted.</summary>
    public List<ItemPrototype> list = [];

    public List<ItemPrototype> commodityList = [];
    public List<ComplexItemPrototype> complexItemList = [];
    public SpeicalItemConfig speicalItemConfig = new();

    public void Sort() => list.Sort(CompareItem);

    public static int CompareItem(ItemPrototype x, ItemPrototype y)
    {
        var first = x.sortWeight1.CompareTo(y.sortWeight1);
        return first != 0 ? first : x.sortWeight2.CompareTo(y.sortWeight2);
    }

    public ComplexItemPrototype? getComplexItem(string id)
    {
        foreach (var complex in complexItemList)
            if (complex.complexId == id) return complex;
        return null;
    }

    /// <summary>Whether <see cref="ParseComplexItem"/> can turn the id into other items.</summary>
    public bool IsComplex(string id) => id == ItemIds.Tokens || getComplexItem(id) is not null;

    /// <summary>
    /// The items a complex id stands for: the current event token for "tokens", a weighted random spread for a
    /// configured complex item, nothing for any other id.
    /// </summary>
    public List<Item> ParseComplexItem(string id, int amount, string eventTokenId, IRandomSource random)
    {
        if (id == ItemIds.Tokens) return [new Item(amount, eventTokenId)];
        var complex = getComplexItem(id);
        if (complex is null) return [];
        var weights = complex.list.Select(entry => entry.n).ToList();
        var counts = ListUtil.FastRandomAllocate(random, amount, weights, ComplexQuotaRatio, ComplexFastRatio);
        var result = new List<Item>();
        for (var i = 0; i < counts.Length; i++)
            if (counts[i] > 0) result.Add(new Item(counts[i], complex.list[i].id));
        return result;
    }
}
