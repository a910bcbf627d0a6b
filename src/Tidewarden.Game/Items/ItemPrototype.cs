using System.Text.Json.Serialization;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Items;

/// <summary>
/// One entry of the item catalogue or the commodity list. Its id is also its icon's sprite id and, unless a
/// subclass says otherwise, its title key. An unlock card is written with "$type": "cab".
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type")]
[JsonDerivedType(typeof(UnlockCabItemPrototype), "cab")]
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

    public const string DescSuffix = "_desc";
    public const string SubDescSuffix = "_subDesc";

    public string id = "";
    public bool invHide;

    /// <summary>Per unit: a commodity's price, a sellable item's sale value, or a blueprint's materials.</summary>
    public List<Item> itemValue = [];

    /// <summary>Per unit: what a commodity or a blueprint yields; a course's talent points; a card's ability.</summary>
    public Item itemOutPut = new();

    public int sortWeight1;
    public int sortWeight2;
    public bool sellConfirm;
    public Usage usage;

    [JsonIgnore] public virtual string title => id;
    [JsonIgnore] public virtual string desc => id + DescSuffix;
    [JsonIgnore] public virtual string subDesc => id + SubDescSuffix;
}
