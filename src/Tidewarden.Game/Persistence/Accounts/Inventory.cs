using Tidewarden.Engine;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Persistence.Accounts;

/// <summary>The inventory list's own rules: amounts by id, the exact-zero removal and catalogue order.</summary>
public static class Inventory
{
    public static int AmountOf(List<Item> items, string id)
    {
        foreach (var item in items)
            if (item.id == id) return item.n;
        return 0;
    }

    /// <summary>
    /// Adds to the first entry of the id, removing it when it lands on exactly 0; a new id is appended only
    /// when it has a prototype. False when the id was refused.
    /// </summary>
    public static bool Add(List<Item> items, string id, int amountDelta, bool hasPrototype)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].id != id) continue;
            items[i].n = Progression.MathGame.AddSaturated(items[i].n, amountDelta);
            if (items[i].n == 0) items.RemoveAt(i);
            return true;
        }

        if (!hasPrototype)
        {
            Log.Error(id + " has no item prototype!");
            return false;
        }

        items.Add(new Item(amountDelta, id));
        return true;
    }

    /// <summary>
    /// Catalogue order: for each prototype, a copy of the first entry of its id when its amount is above 0.
    /// Unknown ids, later duplicates and non-positive amounts are dropped.
    /// </summary>
    public static List<Item> SortByCatalogue(List<Item> items, IReadOnlyList<ItemPrototype> catalogue)
    {
        var sorted = new List<Item>();
        foreach (var prototype in catalogue)
        {
            foreach (var item in items)
            {
                if (item.id != prototype.id) continue;
                if (item.n > 0) sorted.Add(new Item(item.n, item.id));
                break;
            }
        }

        return sorted;
    }
}
