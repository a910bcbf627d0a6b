using Tidewarden.Engine;

namespace Tidewarden.Game.Shop;

/// <summary>The tint of an offer's title bar, button and slot frame: blue to buy, purple to purchase, green to exchange or restock.</summary>
public static class CommodityColours
{
    public static readonly Color Blue = Color.Hex("#3D8BD9");
    public static readonly Color Purple = Color.Hex("#9B6BE0");
    public static readonly Color Green = Color.Hex("#46B46C");

    public static Color Of(CommodityPopup.ColourSet colours) => colours switch
    {
        CommodityPopup.ColourSet.Purple => Purple,
        CommodityPopup.ColourSet.Green => Green,
        _ => Blue,
    };
}
