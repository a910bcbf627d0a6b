using Tidewarden.Game.Items;

namespace Tidewarden.Game.Config;

/// <summary>One shop's grid: the slots in grid order (a slot's index is its position in the grid).</summary>
public sealed class ShopConfig
{
    public List<ShopSlot> commodityCfgs = [];
}

/// <summary>One grid position: its candidate commodities and the rule that picks one.</summary>
public sealed class ShopSlot
{
    public enum ShowRule { First = 0, Event = 1, Order = 2, Unique = 3, Special = 4 }

    public List<CommoditySlotData> items = [];
    public ShowRule rule;
}

public sealed class CommoditySlotData
{
    public ItemPrototype commodity = new();
    public bool isPayment;
    public bool hasAd;
    public bool isFree;
    public bool restockable;

    /// <summary>Buying it marks every sibling with the same flag as bought, so the slot stays bought out.</summary>
    public bool disablePostBuyRefresh;
}
