/*
 * Groups five separate shop grids; one left unset is an empty ShopConfig, not null.
 */
namespace Tidewarden.Game.Config;

public sealed class ShopsConfig
{
    public ShopConfig normal = new();
    public ShopConfig mat = new();
    public ShopConfig payment = new();
    public ShopConfig exchange = new();
    public ShopConfig vip = new();
}
