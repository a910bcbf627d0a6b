namespace Tidewarden.Game.Persistence.Records;

/// <summary>An amount of one item id: prices, rewards, loot and inventory entries alike. Stored amount first.</summary>
public sealed class Item
{
    public int n;
    public string id = "";

    public Item()
    {
    }

    public Item(int pN, string pId)
    {
        n = pN;
        id = pId;
    }

    public override string ToString() => id + " " + n;
}
