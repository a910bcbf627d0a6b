using Tidewarden.Game.Persistence;

namespace Tidewarden.Game.Items;

/// <summary>One entry of the item catalogue. Its id is also its title key.</summary>
public class ItemPrototype
{
    public enum Usage
    {
        None = 0,
        CheckOut = 1,
        Sell = 2,
        Open = 3,
        Consume = 4,
        Craft = 5,
        Transaction_limited = 6,
        Transaction_unlimited = 7,
        Cab = 8,
        Restock = 9,
        Iap = 10,
    }

    public string id = "";
    public bool invHide;
    public List<Item> itemValue = [];
    public Item itemOutPut = new();
    public int sortWeight1;
    public int sortWeight2;
    public bool sellConfirm;
    public Usage usage;
}
