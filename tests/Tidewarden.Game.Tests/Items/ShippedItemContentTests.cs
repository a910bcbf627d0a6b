/*
 * Checks the shipped content on disk for references that lead nowhere and for rules its data must
 * keep. The catalogue is loaded once through GameContent, and the tests compare it with the raw
 * JSON, the text table, the icons, the campaign's enemies and the ids that the rules use.
 * ItemIdScanner reads the config files as plain JSON: ScanContent hands each file to ScanJson, and
 * the resulting ItemIdUse records are looked up in the catalogue. A small literal document checks
 * the scanner itself.
 */
using System.Text.Json;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Localization;
using Tidewarden.Game.Tests.Support;
using Usage = Tidewarden.Game.Items.ItemPrototype.Usage;

namespace Tidewarden.Game.Tests.Items;

/// <summary>The shipped item catalogue: every id the content and the rules name is in it, with its texts.</summary>
public sealed class ShippedItemContentTests
{
    /// <summary>
    /// Shared by the tests of this class, so treat it as read-only; the order test sorts a copy for
    /// this reason.
    /// </summary>
    private static readonly ItemConfig Catalogue = GameContent.Load(ContentFolder.Shipped).config.itemConfig;
    /// <summary>
    /// A set folds duplicate ids together, so comparing its count with the list's count reveals an
    /// id used twice.
    /// </summary>
    private static readonly HashSet<string> CatalogueIds = [.. Catalogue.list.Select(p => p.id)];
    private static readonly HashSet<string> CommodityIds = [.. Catalogue.commodityList.Select(p => p.id)];

    private static readonly HashSet<string> TextCodes =
    [
        .. LocalizationTableReader.Read(File.ReadAllText(Path.Combine(ContentFolder.Shipped, LocalizationTableReader.RelativePath)))
            .Storage.localizations.Select(row => row.code),
    ];

    [Fact]
    public void Every_item_named_anywhere_in_the_content_is_in_the_catalogue()
    {
        var uses = ItemIdScanner.ScanContent(Path.Combine(RepositoryFolder.Root, "content"));

        // A commodity id may stand in the commodity list or the catalogue. Any other id must be a
        // catalogue item or name a complex item, which is a list to draw from and not an item
        // itself.
        var unknown = uses.Where(use => use.IsCommodity
                ? !CommodityIds.Contains(use.Id) && !CatalogueIds.Contains(use.Id)
                : !CatalogueIds.Contains(use.Id) && Catalogue.getComplexItem(use.Id) is null)
            .Select(use => $"{use.Where}: \"{use.Id}\"");

        // Without this, a scan that found nothing would leave no unknown ids and the test would
        // pass without checking anything.
        Assert.NotEmpty(uses);
        Assert.Empty(unknown);
    }

    [Fact]
    public void Every_container_blueprint_and_blueprint_material_drops_from_an_enemy_of_the_campaign()
    {
        var content = GameContent.Load(ContentFolder.Shipped).config;
        // Enemy types are matched to the enemy list by name: the type's text must equal the id of
        // an entry, or that enemy's drops are left out below.
        var fought = content.levelConfig.campaignLevels.SelectMany(l => l.waves).SelectMany(w => w.enemies)
            .Select(e => e.enemyType.ToString()).ToHashSet();
        var enemies = content.enemyConfig.list.Concat(content.enemyConfig.bosses).Where(e => fought.Contains(e.id)).ToList();
        // A drop with zero chance or zero amount doesn't count, since it would never give the
        // player the item.
        var dropped = enemies.SelectMany(e => e.dropData.dropItems).Where(d => d.chance > 0f && d.item.n > 0)
            .Select(d => d.item.id).ToHashSet();
        var blueprints = Catalogue.list.Where(p => p.usage == Usage.Craft).ToList();
        // Three groups must be obtainable: containers, blueprints, and the materials in each
        // blueprint's itemValue. Distinct is needed because blueprints can share a material.
        var wanted = Catalogue.list.Where(p => p.usage == Usage.Open).Select(p => p.id)
            .Concat(blueprints.Select(p => p.id))
            .Concat(blueprints.SelectMany(p => p.itemValue).Select(i => i.id))
            .Distinct().ToList();

        // Proves that the materials were really collected, so that the empty difference below
        // means something.
        Assert.Contains("Timber", wanted);
        Assert.Empty(wanted.Except(dropped).ToList());
        // The inventory opens after the tutorial; the next level's enemies already bring something to put in it.
        var firstFight = content.levelConfig.campaignLevels[1].waves.SelectMany(w => w.enemies).Select(e => e.enemyType.ToString());
        // Index 1 is the second campaign level. One wanted drop among its enemies is enough; the
        // amounts and chances are not checked here.
        Assert.Contains(enemies.Where(e => firstFight.Contains(e.id)).SelectMany(e => e.dropData.dropItems),
            d => wanted.Contains(d.item.id));
    }

    [Fact]
    public void The_scan_finds_amounts_prototypes_and_fish_lists()
    {
        // Includes cases that must be skipped: an amount with an empty id, the output of a card, a
        // shipId outside the known list fields, and an object with "n" but no "id".
        const string json = """
            { "reward": [ { "n": 3, "id": "A" } ], "price": { "n": 1, "id": "B" }, "empty": { "n": 0, "id": "" },
              "commodity": { "id": "C_X", "usage": "Transaction_limited", "itemOutPut": { "n": 2, "id": "D" } },
              "card": { "id": "Cab_Y", "usage": "Cab", "itemOutPut": { "n": 1, "id": "ca_Z" } }, "fishToPick": [ "F1", "F2" ], "shipId": "NotAnItem", "n": 4 }
            """;

        var uses = ItemIdScanner.ScanJson(json, "fake.json");

        // The order is that of the document, with an owner before what it holds: C_X comes before
        // its output D. The ca_Z under Cab_Y is absent.
        Assert.Equal(["A", "B", "C_X", "D", "Cab_Y", "F1", "F2"], uses.Select(u => u.Id));
        Assert.Equal([false, false, true, false, false, false, false], uses.Select(u => u.IsCommodity));
        Assert.Equal("fake.json: $.reward[0]", uses[0].Where);
    }

    [Fact]
    public void Every_catalogue_item_and_commodity_has_the_texts_its_popups_show()
    {
        // Each gap is reported as item and key, so a failure lists all missing texts at once.
        var missing = from p in Catalogue.list.Concat(Catalogue.commodityList)
            from key in TextKeys(p)
            where !TextCodes.Contains(key)
            select $"{p.id}: {key}";

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_catalogue_item_has_an_icon_under_its_id()
    {
        var icons = GameIcons.Create().Select(sprite => sprite.name).ToHashSet();
        Assert.All(CatalogueIds, id => Assert.Contains(id, icons));
    }

    [Fact]
    public void Unlock_cards_speak_with_their_ability_and_are_counted_as_cards()
    {
        var cards = Catalogue.list.Where(p => p.usage == Usage.Cab).ToList();

        Assert.NotEmpty(cards);
        Assert.All(cards, card =>
        {
            // IsType accepts only this exact class, so a card loaded as a plain ItemPrototype
            // fails here.
            var unlock = Assert.IsType<UnlockCabItemPrototype>(card);
            Assert.StartsWith("ca_", unlock.abilityId);
            Assert.Equal((unlock.abilityId, "Unlock_cab_desc", unlock.abilityId + "_desc"), (card.title, card.desc, card.subDesc));
        });
    }

    [Theory]
    [InlineData(Usage.Open, "Purse", "ChestGold", "ChestDiamond")]
    [InlineData(Usage.Consume, "Vip1", "Vip3", "Vip10", "Course1", "Course2", "Course3", "Course4", "Course5")]
    [InlineData(Usage.CheckOut, "Note", "Compass", "Clover", "Salary")]
    [InlineData(Usage.None, "FlagGold", "FlagExp", "Token1", "Token2", "Token3", "Token4")]
    [InlineData(Usage.Sell, "Fish1", "Fish2", "Fish3", "Fish4", "Fish5", "Fish6", "Emerald")]
    public void The_items_the_rules_name_are_in_the_catalogue_with_their_usage(Usage usage, params string[] ids) =>
        Assert.All(ids, id => Assert.Equal(usage, Catalogue.list.Single(p => p.id == id).usage));

    [Fact]
    public void Counters_and_price_ids_are_known_but_never_listed_in_the_inventory()
    {
        string[] hidden = [ItemIds.Gold, ItemIds.Diamond, ItemIds.Exp, ItemIds.PlayerLevel, ItemIds.TalentPoint, ItemIds.Free, ItemIds.Ad, ItemIds.Tokens];
        // Checked in both directions: these ids must be hidden and no other item may be. A new
        // hidden item therefore has to be added to this array too.
        Assert.All(hidden, id => Assert.True(Catalogue.list.Single(p => p.id == id).invHide, id));
        Assert.All(Catalogue.list.Where(p => !hidden.Contains(p.id)), p => Assert.False(p.invHide, p.id));
    }

    [Fact]
    public void Containers_draw_from_their_complex_items_whose_entries_are_catalogue_items_with_weights()
    {
        Assert.All(new[] { ItemIds.Purse, ItemIds.ChestGold, ItemIds.ChestDiamond },
            id => Assert.NotNull(Catalogue.getComplexItem(ItemService.GetContainerComplexId(id))));
        // In these lists n is a draw weight, not an amount, and must be above zero. An entry must
        // be a plain item: naming another complex item would nest one draw inside another.
        Assert.All(Catalogue.complexItemList, complex => Assert.All(complex.list, entry =>
        {
            Assert.True(entry.n > 0, $"{complex.complexId}: {entry.id} has weight {entry.n}");
            Assert.Contains(entry.id, CatalogueIds);
            Assert.Null(Catalogue.getComplexItem(entry.id));
        }));
    }

    [Fact]
    public void Courses_teach_talent_points_and_blueprints_make_catalogue_items_from_catalogue_materials()
    {
        Assert.All(ItemIds.Courses, id => Assert.Equal("TalentPoint", Catalogue.list.Single(p => p.id == id).itemOutPut.id));
        // Compared in the order of ItemIds.Courses, so reordering that array fails just as a
        // changed amount does.
        Assert.Equal([1, 2, 3, 5, 8], ItemIds.Courses.Select(id => Catalogue.list.Single(p => p.id == id).itemOutPut.n));
        var blueprints = Catalogue.list.Where(p => p.usage == Usage.Craft).ToList();
        Assert.NotEmpty(blueprints);
        Assert.All(blueprints, bp =>
        {
            Assert.NotEmpty(bp.itemValue);
            Assert.All(bp.itemValue, m => Assert.True(m.n > 0 && CatalogueIds.Contains(m.id), bp.id + ": " + m.id));
        });
    }

    [Fact]
    public void The_catalogue_order_is_fully_defined_and_groups_the_inventory()
    {
        // No two items may share both weights. List.Sort doesn't keep the order of equal elements,
        // so a tie would make the inventory order depend on the input.
        Assert.Equal(Catalogue.list.Count, Catalogue.list.Select(p => (p.sortWeight1, p.sortWeight2)).Distinct().Count());
        Assert.Equal(CatalogueIds.Count, Catalogue.list.Count);

        // Starts from the reversed list, so the sort has to restore the whole order, and works on
        // a new list to leave the shared catalogue untouched.
        var sorted = new ItemConfig { list = [.. Catalogue.list.AsEnumerable().Reverse()] };
        sorted.Sort();

        Assert.Equal(Catalogue.list.Select(p => p.id), sorted.list.Select(p => p.id));
        // Hidden items are filtered out before the first eight are taken, so counters don't shift
        // this expected start of the inventory.
        Assert.Equal(["Note", "Compass", "Clover", "Salary", "Purse", "ChestGold", "ChestDiamond", "Vip1"],
            sorted.list.Where(p => !p.invHide).Take(8).Select(p => p.id));
    }

    /// <summary>
    /// The keys returned here must exist in the text table. A new usage whose popup shows a
    /// sub-description has to be added to the condition below, or its missing text goes unnoticed.
    /// </summary>
    private static IEnumerable<string> TextKeys(ItemPrototype p)
    {
        yield return p.title;
        yield return p.desc;
        // A sellable item and a blueprint build their sub-description from their values; a commodity shows none.
        if (p.usage is Usage.None or Usage.CheckOut or Usage.Open or Usage.Consume or Usage.Cab) yield return p.subDesc;
    }
}

/// <summary>An item id found in the content, with where it was found; commodities are looked up in their own list.</summary>
internal sealed record ItemIdUse(string Id, string Where, bool IsCommodity);

/// <summary>
/// Finds the item ids that the JSON content names: every amount ({ "n", "id" }), every item prototype (an
/// object with a "usage"; a shop usage means a commodity) and the fishing lists of fish ids.
/// </summary>
internal static class ItemIdScanner
{
    /// <summary>
    /// Fields holding ids as bare strings, without the object shape that marks other items. A new
    /// field of this kind must be added here to be scanned.
    /// </summary>
    private static readonly HashSet<string> IdListFields = ["fishToPick", "defaultFish"];
    private static readonly HashSet<string> CommodityUsages = ["Transaction_limited", "Transaction_unlimited", "Restock", "Iap"];

    public static List<ItemIdUse> ScanContent(string contentFolder)
    {
        var uses = new List<ItemIdUse>();
        // Looks only at the JSON files directly in the config folder, not in subfolders. A missing
        // folder throws, so it can't pass as empty content.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(contentFolder, "config"), "*.json"))
            uses.AddRange(ScanJson(File.ReadAllText(file), "config/" + Path.GetFileName(file)));
        return uses;
    }

    public static List<ItemIdUse> ScanJson(string json, string file)
    {
        // Comments in the content are skipped, since the parser rejects them by default. The ids
        // are copied out as strings, so the results outlive the disposed document.
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var found = new List<ItemIdUse>();
        foreach (var (value, path, field) in JsonTree.Values(document.RootElement, IsCardOutput))
        {
            // The object check must come first, because TryGetProperty throws on other kinds of
            // value. An object with an id but neither a numeric "n" nor a "usage" is passed over.
            if (value.ValueKind == JsonValueKind.Object && IdOf(value) is { Length: > 0 } id && (IsAmount(value) || value.TryGetProperty("usage", out _)))
                found.Add(new ItemIdUse(id, $"{file}: {path}", IsCommodity(value)));
            else if (value.ValueKind == JsonValueKind.String && field is not null && IdListFields.Contains(field) && value.GetString() is { Length: > 0 } listed)
                found.Add(new ItemIdUse(listed, $"{file}: {path}", false));
        }

        return found;
    }

    // An unlock card's output names the ability it unlocks, not an item.
    private static bool IsCardOutput(JsonElement owner, string property) =>
        property == "itemOutPut" && owner.TryGetProperty("usage", out var usage) && usage.ValueKind == JsonValueKind.String &&
        usage.GetString() == "Cab";

    /// <summary>
    /// Gives null for a missing or non-string id, which the caller's length pattern rejects
    /// together with an empty one.
    /// </summary>
    private static string? IdOf(JsonElement o) =>
        o.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.String ? id.GetString() : null;

    private static bool IsAmount(JsonElement o) => o.TryGetProperty("n", out var n) && n.ValueKind == JsonValueKind.Number;

    /// <summary>
    /// Decided by the usage text alone, so a plain amount, which has no usage, is never a commodity
    /// even when its id names one.
    /// </summary>
    private static bool IsCommodity(JsonElement o) =>
        o.TryGetProperty("usage", out var usage) && usage.ValueKind == JsonValueKind.String && CommodityUsages.Contains(usage.GetString()!);
}
