/*
 * Checks that loading game content refuses data that contradicts itself, and that a fault points
 * at the file, JSON path and line that hold it. The tests mostly take a ContentCopy, damage it by
 * editing, removing texts or overwriting files, load it with GameContent.Load and inspect the
 * faults carried by the ContentException. The large theory draws its rows from BrokenContent,
 * where a row pairs one break with the place it must be reported at. The shipped content is loaded
 * once and only read, to turn ids into list positions.
 */
using System.Text.Json.Nodes;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Config;

public sealed class ContentCheckTests
{
    /// <summary>
    /// These paths are relative to the content root, with forward slashes, exactly as faults report
    /// them in File. One constant therefore serves both to edit the copy and to compare where the
    /// fault was found.
    /// </summary>
    private const string Levels = "config/levelConfig.json";
    private const string Pools = GameContent.PoolsFile;
    private const string Enemies = "config/enemyConfig.json";
    private const string Items = "config/itemConfig.json";
    private const string Abilities = "config/combatAbilityConfig.json";
    private const string Talents = "config/talentConfig.json";
    private const string Ships = "config/shipConfig.json";
    private const string Shops = "config/shopsConfig.json";

    /// <summary>
    /// Shared by the lookups below and never edited here. If the shipped content fails to load, the
    /// rows of BrokenContent fail with it, because building their expected paths calls EnemyAt and
    /// ItemAt.
    /// </summary>
    private static readonly GameContent Shipped = GameContent.Load(ContentFolder.Shipped);

    /// <summary>
    /// An unknown id gives -1, so the expected path becomes $.list[-1].id, which matches no entry,
    /// and the row fails at its path check.
    /// </summary>
    private static int EnemyAt(string id) => Shipped.config.enemyConfig.list.FindIndex(e => e.id == id);

    private const string Mails = "config/mailConfig.json";
    private const string Missions = "config/missionConfig.json";
    private const string Achievements = "config/achievementConfig.json";
    private const string Pays = "config/payConfig.json";
    private const string Ads = "config/adConfig.json";

    /// <summary>
    /// Used both to edit the copy and to build the expected path. The position fits the copy only
    /// while no earlier entry has been removed; a test that removes items uses the overload that
    /// searches the edited array.
    /// </summary>
    private static int ItemAt(string id) => Shipped.config.itemConfig.list.FindIndex(i => i.id == id);

    /// <summary>
    /// Searches the second pool group only, the one the row about an enemy without a pool removes
    /// from. If the pool is not in that group the result is -1, and RemoveAt throws before anything
    /// is checked.
    /// </summary>
    private static int PoolAt(string id) => Shipped.pools.groups[1].pools.FindIndex(p => p.id == id);

    /// <summary>What breaks the copy, the file and path the fault must be reported at, and a text of the line it names.</summary>
    public static TheoryData<string, Action<ContentCopy>, string, string, string> BrokenContent => new()
    {
        {
            "a level with no waves", c => c.Edit(Levels, j => j["campaignLevels"]![2]!["waves"] = new JsonArray()),
            Levels, "$.campaignLevels[2].waves", "\"waves\""
        },
        {
            "no price for refilling the play chances", c => c.Edit(Levels, j => j["dailyChanceFullFillPrices"] = new JsonArray()),
            Levels, "$.dailyChanceFullFillPrices", "\"dailyChanceFullFillPrices\""
        },
        {
            "no raid price", c => c.Edit(Levels, j => j["raidDiamondPrices"] = new JsonArray()),
            Levels, "$.raidDiamondPrices", "\"raidDiamondPrices\""
        },
        {
            "a negative raid price", c => c.Edit(Levels, j => j["raidDiamondPrices"]![1] = -20),
            Levels, "$.raidDiamondPrices[1]", "-20"
        },
        {
            "an empty idle reward pool", c => c.Edit(Levels, j => j["idleRewards"] = new JsonArray()),
            Levels, "$.idleRewards", "\"idleRewards\""
        },
        {
            "an idle cap of zero hours", c => c.Edit(Levels, j => j["maxIdleHours"] = 0),
            Levels, "$.maxIdleHours", "\"maxIdleHours\": 0"
        },
        {
            "an idle cap below zero", c => c.Edit(Levels, j => j["maxIdleHours"] = -8),
            Levels, "$.maxIdleHours", "-8"
        },
        {
            "a negative enemy level", c => c.Edit(Levels, j => j["campaignLevels"]![1]!["enemyLevel"] = -3),
            Levels, "$.campaignLevels[1].enemyLevel", "-3"
        },
        {
            "a pool above ten thousand copies", c => c.Edit(Pools, j => j["groups"]![0]!["pools"]![3]!["count"] = 10_001),
            Pools, "$.groups[0].pools[3].count", "10001"
        },
        {
            "an unknown event kind", c => c.Edit(Levels, j => j["campaignLevels"]![0]!["waves"]![0]!["events"]![0]!["evt"] = "spawn"),
            Levels, "$.campaignLevels[0].waves[0].events[0].evt", "\"spawn\""
        },
        {
            "a drop of an item not in the catalogue",
            c => c.Edit(Enemies, j => j["list"]![3]!["dropData"]!["dropItems"]![0]!["item"]!["id"] = "Pearl"),
            Enemies, "$.list[3].dropData.dropItems[0].item.id", "\"Pearl\""
        },
        {
            "a clover week of six days", c => c.Edit(Items, j => j["speicalItemConfig"]!["WeekdayData"]!.AsArray().RemoveAt(6)),
            Items, "$.speicalItemConfig.WeekdayData", "\"WeekdayData\""
        },
        {
            "a clover reward not in the catalogue",
            c => c.Edit(Items, j => j["speicalItemConfig"]!["WeekdayData"]![2]!["pleasant"]!["rewards"]![0]!["id"] = "Pearl"),
            Items, "$.speicalItemConfig.WeekdayData[2].pleasant.rewards[0].id", "\"Pearl\""
        },
        {
            "a note without its text", c => c.RemoveText("Note_3"),
            Items, "$.speicalItemConfig.noteIdMax", "\"noteIdMax\""
        },
        {
            "a store product for a commodity bought with diamonds", c => c.Edit(Pays, j => j["pays"]![1]!["commodityId"] = "C_Gold_Diamond1"),
            Pays, "$.pays[1].commodityId", "\"C_Gold_Diamond1\""
        },
        {
            "a store product at no price", c => c.Edit(Pays, j => j["pays"]![2]!["listPrice"] = 0),
            Pays, "$.pays[2].listPrice", "\"listPrice\""
        },
        {
            "a first-pass reward not in the catalogue",
            c => c.Edit(Levels, j => j["campaignLevels"]![4]!["firstPassReward"]![0]!["id"] = "Goldd"),
            Levels, "$.campaignLevels[4].firstPassReward[0].id", "\"Goldd\""
        },
        {
            "a level spawning an enemy without a pool",
            c => c.Edit(Pools, j => j["groups"]![1]!["pools"]!.AsArray().RemoveAt(PoolAt("Weak"))),
            Levels, "$.campaignLevels[0].waves[1].enemies[0].enemyType", "\"Weak\""
        },
        {
            "a spawn event naming no enemy",
            c => c.Edit(Levels, j => j["defaultLevelEvents"]!.AsArray().Add(new JsonObject
            {
                ["evt"] = "ene", ["time"] = 1, ["stringParam"] = new JsonArray("Kraken"), ["floatParam"] = new JsonArray(-4),
                ["boolParam"] = new JsonArray(true),
            })),
            Levels, "$.defaultLevelEvents[2].stringParam[0]", "\"Kraken\""
        },
        {
            "a tip without its text", c => c.RemoveText("Tip_Bomb"),
            Levels, "$.campaignLevels[0].waves[1].events[0].stringParam[0]", "\"Tip_Bomb\""
        },
        {
            "an enemy without its description", c => c.RemoveText("Weak_desc"),
            Enemies, $"$.list[{EnemyAt("Weak")}].id", "\"Weak\""
        },
        {
            "an unlock card naming no ability",
            c => c.Edit(Items, j => j["list"]![ItemAt("Cab_Heal")]!["itemOutPut"]!["id"] = "ca_Nothing"),
            Items, $"$.list[{ItemAt("Cab_Heal")}].itemOutPut.id", "\"ca_Nothing\""
        },
        {
            "a backup ability that does not exist", c => c.Edit(Abilities, j => j["backupCab"] = "ca_Nothing"),
            Abilities, "$.backupCab", "\"ca_Nothing\""
        },
        {
            "a mail reward not in the catalogue", c => c.Edit(Mails, j => j["defaultMails"]![1]!["rewards"]![0]!["id"] = "Emeraldd"),
            Mails, "$.defaultMails[1].rewards[0].id", "\"Emeraldd\""
        },
        {
            "a holiday on a date no year has",
            c => c.Edit(Mails, j => j["holidayMails"]!["dates"]![3]!["day"] = 30),
            Mails, "$.holidayMails.dates[3].day", "30"
        },
        {
            "a talent needing a talent that does not exist", c => c.Edit(Talents, j => j["list"]![1]!["baseTalents"]![0] = "tt_Nothing"),
            Talents, "$.list[1].baseTalents[0]", "\"tt_Nothing\""
        },
        {
            "two talents in one slot of a tree", c => c.Edit(Talents, j => j["list"]![2]!["uiIndex"] = 3),
            Talents, "$.list[2].uiIndex", "3"
        },
        {
            "a reset with no price", c => c.Edit(Talents, j => j["resetDiamondPrices"] = new JsonArray()),
            Talents, "$.resetDiamondPrices", "\"resetDiamondPrices\""
        },
        {
            "a talent granting no ability", c => c.Edit(Talents, j => j["list"]![4]!["stringValue"] = "ca_Nothing"),
            Talents, "$.list[4].stringValue", "\"ca_Nothing\""
        },
        {
            "a mission reward not in the catalogue", c => c.Edit(Missions, j => j["mainline"]![0]!["reward"]![0]!["id"] = "Goldd"),
            Missions, "$.mainline[0].reward[0].id", "\"Goldd\""
        },
        {
            "a mission to pass a level that does not exist",
            c => c.Edit(Missions, j => j["mainline"]![2]!["content"]!["paramString1"] = "cp99"),
            Missions, "$.mainline[2].content.paramString1", "\"cp99\""
        },
        {
            "a daily mission no progress reaches", c => c.Edit(Missions, j => j["daily"]![0]!["id"] = "sinkings"),
            Missions, "$.daily[0].id", "\"sinkings\""
        },
        {
            "a mission nothing can finish", c => c.Edit(Missions, j => j["daily"]![1]!["content"]!["quota"] = 0),
            Missions, "$.daily[1].content.quota", "\"quota\": 0"
        },
        {
            "more daily missions a day than are ever offered", c => c.Edit(Missions, j => j["dailyCount"] = 3),
            Missions, "$.dailyCount", "3"
        },
        {
            "an achievement without its title", c => c.RemoveText("Ach_HundredSunk"),
            Achievements, "$.list[1].title", "\"Ach_HundredSunk\""
        },
        {
            "a break tip without its text", c => c.RemoveText("AdTip_Loot"),
            Ads, "$.breakTips[3].textKey", "\"AdTip_Loot\""
        },
        {
            "a break tip with a picture the game does not draw", c => c.Edit(Ads, j => j["breakTips"]![1]!["icon"] = "Kraken"),
            Ads, "$.breakTips[1].icon", "\"Kraken\""
        },
        {
            "a break with no time to watch", c => c.Edit(Ads, j => j["breakSeconds"] = 0),
            Ads, "$.breakSeconds", "0"
        },
        {
            "a ship ability taught by two ships", c => c.Edit(Ships, j => j["ships"]![2]!["abilityUnlocks"]![3]!["ability"]!["id"] = "Davivoda_ab_4"),
            Ships, "$.ships[2].abilityUnlocks[3].ability.id", "\"Davivoda_ab_4\""
        },
        {
            "a ship ability priced in an item that does not exist", c => c.Edit(Ships, j => j["ships"]![0]!["abilityUnlocks"]![1]!["price"]![1]!["id"] = "Pearl"),
            Ships, "$.ships[0].abilityUnlocks[1].price[1].id", "\"Pearl\""
        },
        {
            "a ship with no text", c => c.Edit(Ships, j => j["ships"]![1]!["id"] = "Galleon"),
            Ships, "$.ships[1].id", "\"Galleon\""
        },
        {
            "a commodity sold for nothing", c => c.Edit(Items, j => j["commodityList"]![2]!["itemValue"] = new System.Text.Json.Nodes.JsonArray()),
            Items, "$.commodityList[2].itemValue", "\"itemValue\""
        },
        {
            "a commodity that pays its buyer", c => c.Edit(Items, j => j["commodityList"]![2]!["itemValue"]![0]!["n"] = -10),
            Items, "$.commodityList[2].itemValue[0].n", "-10"
        },
        {
            "a shop offering a commodity not on the commodity list",
            c => c.Edit(Shops, j => j["normal"]!["commodityCfgs"]![2]!["items"]![1]!["commodity"]!["id"] = "C_Nothing"),
            Shops, "$.normal.commodityCfgs[2].items[1].commodity.id", "\"C_Nothing\""
        },
    };

    /// <summary>
    /// Guards against rules that are too strict: faults reach the caller as an exception, so a rule
    /// the shipped data does not meet makes the recorded exception non-null.
    /// </summary>
    [Fact]
    public void The_shipped_content_passes_the_whole_check()
    {
        Assert.Null(Record.Exception(() => GameContent.Load(ContentFolder.Shipped)));
    }

    /// <summary>
    /// Each row breaks a fresh copy and demands faults in the expected file only, one of them at
    /// the expected path, and a line whose text shows the culprit. For the idle cap of zero hours,
    /// maxIdleHours becomes 0, the fault must stand at $.maxIdleHours, and its line must contain
    /// "maxIdleHours": 0. A new row names the place where the fault shows, which need not be the
    /// file edited: removing the pool of Weak changes the pools file, but the fault is expected in
    /// the levels that spawn it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void A_fault_is_refused_at_the_file_path_and_line_that_hold_it(string fault, Action<ContentCopy> breakIt, string file,
        string path, string lineHas)
    {
        using var content = new ContentCopy();
        breakIt(content);

        var faults = FaultsOf(content);

        // One break may raise several faults, but blaming a second file for it fails here. An
        // empty list would pass this line and is caught by the path lookup below.
        Assert.True(faults.All(f => f.File == file), $"{fault}: all in {file}, found\n{string.Join('\n', faults)}");
        var found = faults.FirstOrDefault(f => f.Path == path);
        Assert.True(found is not null, $"{fault}: nothing at {path}, found\n{string.Join('\n', faults)}");
        // Line is nullable, and taking Value makes a fault without a line fail the test. Comparing
        // text instead of a number lets lines shift in the shipped files without touching the
        // rows.
        Assert.Contains(lineHas, content.Line(file, found.Line!.Value));
    }

    [Fact]
    public void An_item_the_game_names_itself_must_stand_in_the_catalogue()
    {
        using var content = new ContentCopy();
        content.Edit(Items, j =>
        {
            var list = j["list"]!.AsArray();
            // The position is looked up anew for each id in the edited array, because a removal
            // moves later entries up by one and a position from the shipped list could then hit a
            // neighbour. An id that is not there gives -1, and RemoveAt throws.
            foreach (var id in new[] { ItemIds.Token1, ItemIds.Token4 }) list.RemoveAt(ItemAt(list, id));
        });

        var faults = FaultsOf(content);

        // Entries that refer to the removed items may raise faults of their own, so only those at
        // $.list are compared. Sorting puts Token1 before Token4 whatever order they were reported
        // in.
        Assert.Equal(
        [
            (Items, "$.list", "no item 'Token1' in the item catalogue, which the game names itself"),
            (Items, "$.list", "no item 'Token4' in the item catalogue, which the game names itself"),
        ], faults.Where(f => f.Path == "$.list").Select(f => (f.File, f.Path, f.Message)).Order());
        // A missing entry has no line of its own, so the fault must point at the line with the key
        // of the list.
        Assert.Contains("\"list\"", content.Line(Items, faults.First(f => f.Path == "$.list").Line!.Value));
    }

    [Fact]
    public void Faults_in_two_files_are_listed_together_one_line_each()
    {
        using var content = new ContentCopy();
        content.Edit(Levels, j => j["campaignLevels"]![2]!["waves"] = new JsonArray());
        content.Edit(Pools, j => j["groups"]![0]!["pools"]![3]!["count"] = 10_001);

        var error = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));

        // The lines are searched in the saved copy, so the test survives lines added to the
        // content. Each text must occur first on the broken line, as LineOf stops at the first
        // match.
        var wavesLine = LineOf(content, Levels, "\"waves\": []");
        var countLine = LineOf(content, Pools, "10001");
        // The levels were broken first, yet the pools lead the message: the order is that of the
        // check, not of the edits. A single line break joins the faults, with none at the end.
        Assert.Equal(
            $"config/pools.json: $.groups[0].pools[3].count: must be from 1 to 10000, found 10001 (line {countLine})\n" +
            $"config/levelConfig.json: $.campaignLevels[2].waves: a level needs at least one wave (line {wavesLine})",
            error.Message);
    }

    [Fact]
    public void Reading_faults_of_several_files_are_all_listed()
    {
        using var content = new ContentCopy();
        // The text ends inside the open array, so the fault is placed at $.ships[0], the element
        // that would come next.
        content.Write("config/shipConfig.json", "{ \"ships\": [ ");
        // The line breaks put the unknown field version_9 on the third line, which the check of
        // Line below relies on.
        content.Write("config/coreConfig.json", "{\n  \"version_1\": 1,\n  \"version_9\": 2\n}");
        content.Write("config/storage.json", "{ \"storageType\": \"Cloud\", \"scrambleKey\": \"short\" }");
        // This file remains proper JSON and only its value is refused, yet it must be listed
        // beside files that cannot be read.
        content.Edit("audio/music/menu.json", j => j["bpm"] = 0);

        var error = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));

        // The comparison is ordered, so this is also the sequence in which the load reports the
        // files, with a single fault expected from each.
        Assert.Equal(
        [
            ("config/shipConfig.json", "$.ships[0]"),
            ("config/coreConfig.json", "$.version_9"),
            ("config/storage.json", "$.storageType"),
            ("audio/music/menu.json", "$.bpm"),
        ], error.Faults.Select(f => (f.File, f.Path)));
        Assert.Equal(3, error.Faults.Single(f => f.File == "config/coreConfig.json").Line);
        // Holds only while no fault text contains a line break itself.
        Assert.Equal(error.Faults.Count, error.Message.Split('\n').Length);
    }

    /// <summary>
    /// A break that the load accepts fails right here, as does an exception of another type, since
    /// Assert.Throws wants exactly ContentException.
    /// </summary>
    private static IReadOnlyList<ContentFault> FaultsOf(ContentCopy content) =>
        Assert.Throws<ContentException>(() => GameContent.Load(content.Root)).Faults;

    /// <summary>
    /// Searches the array as it stands now, earlier removals included, and gives -1 when no entry
    /// has the id.
    /// </summary>
    private static int ItemAt(JsonArray list, string id) => list.ToList().FindIndex(i => (string?)i!["id"] == id);

    /// <summary>
    /// FindIndex counts from zero and faults count lines from one, hence the added 1. A text found
    /// nowhere gives 0, which is no line number, so the comparison with the reported line fails.
    /// </summary>
    private static int LineOf(ContentCopy content, string file, string text) =>
        Array.FindIndex(File.ReadAllLines(Path.Combine(content.Root, file)), l => l.Contains(text)) + 1;
}
