using Tidewarden.Engine.Platform;

namespace Tidewarden.Game.Config;

/// <summary>The store products: which commodity of the purchase shop each one pays for.</summary>
public sealed class PayConfig
{
    public List<PayPrototype> pays = [];
}

public sealed class PayPrototype
{
    public string commodityId = "";

    /// <summary>The product id in the store consoles.</summary>
    public string iapId = "";

    public string desc = "";
    public ProductType type;

    /// <summary>The price the product is listed at in the consoles, in their main currency; what a store without a back end charges.</summary>
    public decimal listPrice;
}
