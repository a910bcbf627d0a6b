/*
 * Goes through the configured products once and adds each breach to the given ContentFaults with a
 * path such as $.pays[2].iapId. It carries on after a fault, so one product can report several.
 * The two sets hold what earlier entries used, so the later of two duplicates is the one reported.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;

namespace Tidewarden.Game.Shop.Purchases;

/// <summary>
/// Checks the store products when the content loads: each pays for a purchase-shop commodity, under a product id
/// of its own, at a price above nothing.
/// </summary>
public static class PayContentCheck
{
    private const string File = "config/payConfig.json";

    public static void Check(PayConfig pay, ItemConfig items, ContentFaults faults)
    {
        var ids = new HashSet<string>();
        var commodities = new HashSet<string>();
        for (var i = 0; i < pay.pays.Count; i++)
        {
            var product = pay.pays[i];
            var at = $"$.pays[{i}]";
            var commodity = items.commodityList.Find(c => c.id == product.commodityId);
            if (commodity is null) faults.Add(File, at + ".commodityId", $"no commodity '{product.commodityId}'");
            else if (commodity.usage != ItemPrototype.Usage.Iap) faults.Add(File, at + ".commodityId", $"'{product.commodityId}' is not sold through the store (usage {commodity.usage})");
            // Runs for unknown commodities too, so a second product naming the same missing one
            // gets both faults.
            if (!commodities.Add(product.commodityId)) faults.Add(File, at + ".commodityId", $"'{product.commodityId}' has a product already");
            // An empty id never enters the set, so two empty ones are not also reported as
            // duplicates.
            if (product.iapId.Length == 0) faults.Add(File, at + ".iapId", "needs a product id");
            else if (!ids.Add(product.iapId)) faults.Add(File, at + ".iapId", $"product '{product.iapId}' is listed twice");
            if (product.listPrice <= 0) faults.Add(File, at + ".listPrice", $"must be above 0, found {product.listPrice}");
        }
    }
}
