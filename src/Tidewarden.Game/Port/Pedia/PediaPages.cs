using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Port.Pedia;

/// <summary>What a page of the encyclopedia shows, on plain inputs: the page browsed to, the class and the drops.</summary>
public static class PediaPages
{
    /// <summary>Browsing wraps: past the last page comes the first, before the first the last.</summary>
    public static int Wrap(int index, int count)
    {
        if (count <= 0) return 0;
        if (index >= count) return 0;
        return index < 0 ? count - 1 : index;
    }

    /// <summary>Every tier above the light one reads as heavy, bosses included.</summary>
    public static string ClassCode(EnemyPrototype.Tier tier) => tier != EnemyPrototype.Tier.Light ? LocCodes.PediaHeavy : LocCodes.PediaLight;

    /// <summary>
    /// The items an enemy can drop, as icons (amount 0): a complex item stands for the items it is made of, the
    /// event token changes with the event and is left out, as are empty entries. Each item is listed once.
    /// </summary>
    public static List<Item> DropIcons(EnemyPrototype enemy, ItemConfig items)
    {
        var icons = new List<Item>();
        foreach (var drop in enemy.dropData.dropItems)
        {
            var item = drop.item;
            if (string.IsNullOrEmpty(item.id) || item.n <= 0 || item.id == ItemIds.Tokens) continue;
            if (items.getComplexItem(item.id) is { } complex)
                foreach (var part in complex.list) AddOnce(icons, part.id);
            else AddOnce(icons, item.id);
        }

        return icons;
    }

    private static void AddOnce(List<Item> icons, string id)
    {
        if (!icons.Exists(i => i.id == id)) icons.Add(new Item(0, id));
    }
}
