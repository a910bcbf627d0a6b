using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Shop;

/// <summary>
/// A saved purchase of a commodity the game no longer sells is dropped when the inventory record is loaded,
/// with one warning for the record, so a later commodity of the same id never starts out bought.
/// </summary>
public static class ShopRecordCheck
{
    public static void DropUnknown(GameItemData items, string slotId, IReadOnlySet<string> commodityIds)
    {
        var dropped = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var cache in new[] { items.normalSc, items.paymentSc, items.merchantSc, items.vipSc, items.matSc, items.sumSc })
        {
            cache.Slots ??= [];
            cache.Slots.RemoveAll(slot =>
            {
                if (slot is not null && commodityIds.Contains(slot.id)) return false;
                dropped.Add(slot is null ? "(empty)" : LogText.Cut(slot.id));
                return true;
            });
        }

        if (dropped.Count > 0)
            Log.Warning($"The inventory record of slot {slotId} held purchases of commodities no longer sold; they are dropped: {string.Join(", ", dropped)}.");
    }
}
