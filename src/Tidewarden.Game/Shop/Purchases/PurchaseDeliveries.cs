using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Shop.Purchases;

/// <summary>
/// Which paid transactions the selected slot has had its goods for (kept in its inventory record, written in the
/// same flush as the goods), and the goods of one that came while nobody asked: a purchase finished after the game
/// closed, delivered at the next start, or one brought back by a restore.
/// </summary>
public static class PurchaseDeliveries
{
    private static UxService ux => UxService.instance;

    // A save edited by hand may hold no list at all; it reads as no deliveries.
    public static bool WasDelivered(GameItemData items, string transactionId) => items.deliveredTx?.Contains(transactionId) == true;

    public static void Record(GameItemData items, string transactionId)
    {
        items.deliveredTx ??= [];
        if (!items.deliveredTx.Contains(transactionId)) items.deliveredTx.Add(transactionId);
    }

    /// <summary>The commodity's goods, counted as bought in the purchase shop, shown as a finished purchase.</summary>
    public static void GiveUnrequested(string commodityId)
    {
        if (ItemService.instance.GetPrototype(commodityId, true) is not { } commodity) return;
        ShopService.CacheOf(ux.inventory, ShopService.ShopCategory.Payment).Add(commodityId, 1);
        ux.inventory.sumSc.Add(commodityId, 1);
        var goods = new Item(commodity.itemOutPut.n, commodity.itemOutPut.id);
        ItemService.instance.GiveReward([goods], false, LocCodes.BuyDoneTitle);
        ux.SaveGameItemData();
    }
}
