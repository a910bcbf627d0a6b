using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Items;

/// <summary>Crafting from blueprints: how many the materials allow, and making them.</summary>
internal sealed class ItemCrafting(ItemService items)
{
    /// <summary>How many crafts the materials allow: −1 for a blueprint without materials, 0 for an unknown one.</summary>
    public int GetCraftMaxAmount(string craftItemId)
    {
        var blueprint = items.GetPrototype(craftItemId, false);
        if (blueprint is null)
        {
            Log.Warning("GetCraftMaxAmount: " + craftItemId + " has no item prototype");
            return 0;
        }

        var ux = UxService.instance;
        int? max = null;
        foreach (var material in blueprint.itemValue)
        {
            // A material needed 0 times never limits the craft (and is no divisor).
            if (material.n <= 0) continue;
            var crafts = (int)Math.Floor(ux.GetItemAmount(material.id) / (double)material.n);
            max = Math.Min(max ?? crafts, crafts);
        }

        return max ?? -1;
    }

    /// <summary>Uses up blueprints and their materials and gives what they make; returns what was made.</summary>
    public List<Item> Craft(ItemPrototype blueprint, int amount, bool silent)
    {
        var ux = UxService.instance;
        foreach (var material in blueprint.itemValue) ux.AddItem(material.id, -material.n * amount);
        ux.AddItem(blueprint.id, -amount);
        List<Item> made = [ItemLists.Multiply(blueprint.itemOutPut, amount)];
        items.GiveReward(made, silent, LocCodes.CommonRewardTitle);
        return made;
    }
}
