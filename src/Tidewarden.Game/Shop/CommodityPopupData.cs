using Tidewarden.Game.Config;

namespace Tidewarden.Game.Shop;

/// <summary>What a tapped shop slot hands to the commodity popup, and the popup to the purchase record.</summary>
public readonly record struct CommodityPopupData(CommoditySlotData commodity, ShopService.ShopCategory shopCategory, int indexOfList);
