using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Items;

/// <summary>Buying a commodity: its price for an amount, paying it and handing over the goods.</summary>
internal sealed class CommodityTrades(ItemService items)
{
    /// <summary>The commodity's price for <paramref name="totalAmount"/> units; empty for an unknown commodity.</summary>
    public List<Item> GetCommodityPrice(string commodityId, int totalAmount)
    {
        var commodity = items.GetPrototype(commodityId, true);
        return commodity is null ? [] : ItemLists.Multiply(commodity.itemValue, totalAmount);
    }

    public TransactionResult IsCommodityAffordable(string commodityId, bool consume, int totalAmount) =>
        items.IsPriceAffordable(GetCommodityPrice(commodityId, totalAmount), consume);

    /// <summary>Pays the price and gives the goods; an unknown commodity is refused, not sold for nothing.</summary>
    public TransactionResult DoTransaction(string commodityId, int totalAmount, bool silent)
    {
        if (items.GetPrototype(commodityId, true) is null)
        {
            Log.Warning("DoTransaction: no commodity has the id " + commodityId);
            return new TransactionResult(false)
            {
                missingId = commodityId,
                transactionFailure = TransactionResult.TransactionFailure.CommodityNotExist,
            };
        }

        var result = IsCommodityAffordable(commodityId, true, totalAmount);
        if (result.success) ClaimTransactionReward(commodityId, silent, totalAmount);
        return result;
    }

    public void ClaimTransactionReward(string commodityId, bool silent, int totalAmount)
    {
        var commodity = items.GetPrototype(commodityId, true);
        if (commodity is null) return;
        items.GiveReward([ItemLists.Multiply(commodity.itemOutPut, totalAmount)], silent, LocCodes.BuyDoneTitle);
    }
}
