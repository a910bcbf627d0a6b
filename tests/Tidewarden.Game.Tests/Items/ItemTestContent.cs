using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;
using Usage = Tidewarden.Game.Items.ItemPrototype.Usage;

namespace Tidewarden.Game.Tests.Items;

/// <summary>
/// A small catalogue for the item rules under shipped ids (so the shipped texts apply), with values of its own:
/// counters, sellable items (one asking twice), containers, consumables, two materials with their blueprint, a
/// blueprint without materials, a special item and a commodity.
/// </summary>
internal static class ItemTestContent
{
    public static void Apply(GameContent content)
    {
        // The default mails name items this catalogue leaves out; the mail tests write their own.
        content.config.mailConfig = new MailConfig();
        var items = content.config.itemConfig;
        items.list =
        [
            Proto("Rope", 5, 1, Usage.Sell, value: [new Item(1, "Gold")]),
            Proto("Gold", 0, 0, invHide: true),
            Proto("Diamond", 0, 1, invHide: true),
            Proto("TalentPoint", 0, 2, invHide: true),
            Proto("Note", 1, 0, Usage.CheckOut),
            Proto("ChestGold", 2, 0, Usage.Open),
            Proto("Purse", 2, 1, Usage.Open),
            Proto("Vip3", 3, 0, Usage.Consume),
            Proto("Vip10", 3, 1, Usage.Consume),
            Proto("Course2", 3, 2, Usage.Consume, output: new Item(2, "TalentPoint")),
            Proto("FlagGold", 4, 0),
            Proto("FlagExp", 4, 1),
            Proto("Iron", 4, 2, Usage.Sell, value: [new Item(3, "Gold")]),
            Proto("Emerald", 4, 3, Usage.Sell, value: [new Item(2, "Diamond")], sellConfirm: true),
            Proto("Timber", 5, 0, Usage.Sell, value: [new Item(1, "Gold")]),
            Proto("BpFlagGold", 6, 0, Usage.Craft, value: [new Item(3, "Timber"), new Item(2, "Rope")], output: new Item(1, "FlagGold")),
            Proto("BpFlagExp", 6, 1, Usage.Craft, output: new Item(1, "FlagExp")),
        ];
        items.Sort();
        items.commodityList =
        [
            Proto("C_Gold_Diamond1", 0, 0, Usage.Transaction_unlimited, value: [new Item(10, "Gold"), new Item(1, "Diamond")], output: new Item(2, "Iron")),
        ];
        items.complexItemList = [new ComplexItemPrototype { complexId = "openChestGold", list = [new Item(1, "Timber"), new Item(1, "Rope")] }];
    }

    public static ItemPrototype Proto(string id, int sort1, int sort2, Usage usage = Usage.None, List<Item>? value = null,
        Item? output = null, bool invHide = false, bool sellConfirm = false) => new()
    {
        id = id, sortWeight1 = sort1, sortWeight2 = sort2, usage = usage, itemValue = value ?? [],
        itemOutPut = output ?? new Item(), invHide = invHide, sellConfirm = sellConfirm,
    };
}

/// <summary>A fresh scene with the small catalogue and slot 1 selected, so the item rules have an account.</summary>
public abstract class ItemSceneTestBase : SceneTestBase
{
    protected ItemSceneTestBase() : base(ItemTestContent.Apply)
    {
        Game.Step();
        Ux.SelectAccount(1);
        Game.Step();
    }

    protected static UxService Ux => UxService.instance;
    protected static ItemService Items => ItemService.instance;
    protected static GameData Record => Ux.gameDataCache.cache!;

    protected static int Amount(string id) => Ux.GetItemAmount(id);

    /// <summary>Sets the holdings to exactly these amounts (currencies and inventory alike).</summary>
    protected static void Hold(params (string id, int n)[] holdings)
    {
        foreach (var (id, n) in holdings) Ux.AddItem(id, n - Amount(id));
    }

    protected static List<(string id, int n)> Pairs(IEnumerable<Item> items) => [.. items.Select(i => (i.id, i.n))];
}
