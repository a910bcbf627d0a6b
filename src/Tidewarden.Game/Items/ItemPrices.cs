using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Items;

/// <summary>Whether the slot can pay a price, and paying it: all entries or none.</summary>
internal sealed class ItemPrices(ItemService items)
{
    /// <summary>Checks one price entry; when affordable and asked to, pays it.</summary>
    public TransactionResult IsPriceAffordable(Item price, bool consume)
    {
        var missing = price.n - UxService.instance.GetItemAmount(price.id);
        if (missing > 0) return Missing(price.id, missing);
        if (consume) Pay(price);
        return new TransactionResult(true);
    }

    /// <summary>Checks every entry first; pays them all only when every one is affordable.</summary>
    public TransactionResult IsPriceAffordable(List<Item> prices, bool consume)
    {
        foreach (var price in prices)
        {
            var result = IsPriceAffordable(price, false);
            if (!result.success) return result;
        }

        if (consume)
            foreach (var price in prices) Pay(price);
        return new TransactionResult(true);
    }

    // An ad price is paid by watching the ad, not through the inventory.
    private static void Pay(Item price)
    {
        if (price.id == ItemIds.Ad) return;
        UxService.instance.AddItem(price.id, -price.n);
    }

    private TransactionResult Missing(string id, int amount)
    {
        var titleKey = items.GetPrototype(id, false)?.title ?? id;
        return new TransactionResult(false)
        {
            missingId = id,
            missingTitle = titleKey,
            missingString = TextFormat.GetRichTextTag(id) + "(" + ItemService.Localized(titleKey) + ")",
            missingAmount = amount,
            transactionFailure = TransactionResult.TransactionFailure.PriceNonAffordable,
        };
    }
}
