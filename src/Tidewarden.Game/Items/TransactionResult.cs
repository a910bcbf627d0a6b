namespace Tidewarden.Game.Items;

/// <summary>The outcome of a price check or a purchase; on failure it names the first thing that was missing.</summary>
public sealed class TransactionResult
{
    public enum TransactionFailure
    {
        PriceNonAffordable = 0,
        ShopInvalid = 1,
        CommodityNotInRegion = 2,
        CommodityNotExist = 3,
    }

    public bool success;
    public string missingId = "";

    /// <summary>The missing item's title key.</summary>
    public string missingTitle = "";

    /// <summary>The missing item's picture followed by its localised title in brackets.</summary>
    public string missingString = "";

    public int missingAmount;
    public TransactionFailure transactionFailure;

    public TransactionResult(bool pSuccess)
    {
        success = pSuccess;
    }
}
