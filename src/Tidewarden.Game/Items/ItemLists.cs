using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Items;

/// <summary>Item lists as values: merged, sorted by the catalogue, multiplied.</summary>
internal static class ItemLists
{
    /// <summary>
    /// Copies of <paramref name="itemList"/>, each increased by the first entry of <paramref name="items"/> with
    /// its id (which is taken out of <paramref name="items"/>), followed by what is left of <paramref name="items"/>.
    /// </summary>
    public static List<Item> MergeItems(List<Item> items, List<Item> itemList)
    {
        var merged = new List<Item>(itemList.Count + items.Count);
        foreach (var entry in itemList)
        {
            var copy = new Item(entry.n, entry.id);
            var index = items.FindIndex(i => i.id == entry.id);
            if (index >= 0)
            {
                copy.n += items[index].n;
                items.RemoveAt(index);
            }

            merged.Add(copy);
        }

        foreach (var rest in items) merged.Add(new Item(rest.n, rest.id));
        return merged;
    }

    /// <summary>The list in catalogue order: known ids with a positive amount, each id once.</summary>
    public static List<Item> SortByCatalogue(List<Item> items) =>
        Inventory.SortByCatalogue(items, ConfigService.instance.itemConfig.list);

    public static List<Item> Multiply(List<Item> items, int factor) => items.ConvertAll(i => Multiply(i, factor));

    public static Item Multiply(Item item, int factor) => new(item.n * factor, item.id);
}
