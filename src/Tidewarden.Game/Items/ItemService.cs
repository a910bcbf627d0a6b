using Tidewarden.Game.Config;
using Tidewarden.Game.Shell;

namespace Tidewarden.Game.Items;

/// <summary>The item catalogue's lookups and, in time, its price checks and transactions.</summary>
public sealed class ItemService : Service<ItemService>
{
    /// <summary>The first prototype of the id in the commodity list or the catalogue; empty slots are skipped.</summary>
    public ItemPrototype? GetPrototype(string id, bool isCommodity)
    {
        var config = ConfigService.instance.itemConfig;
        foreach (var prototype in isCommodity ? config.commodityList : config.list)
            if (prototype is not null && prototype.id == id) return prototype;
        return null;
    }
}
