/*
 * Cross-checks the ids and text codes written in the config records against each other and against
 * the pool ids, text codes and icon names. Check builds one instance, whose constructor gathers
 * the item and ability ids into sets, then runs one pass per area of the content. Each pass walks
 * its records by index, builds the JSON path of each value and hands it to small lookup helpers. A
 * failed lookup is added to the shared ContentFaults and the walk goes on, so one run can report
 * many faults. Passes leave nothing behind for one another, so their order only sets the order of
 * the faults.
 */
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Config;

/// <summary>
/// The one check of everything the content names across records: items in the catalogue (and the items the game
/// names itself), enemies with a prototype and a pool, combat abilities, ships, pooled effects, the texts of
/// the localisation table and the icons of the ad breaks' tips.
/// Each fault is reported where the name is written, so the author is sent to the record that names it.
/// </summary>
public sealed class ContentReferences
{
    /// <summary>
    /// Used only in the wording of a missing-text fault; the fault itself points at the file that
    /// names the code.
    /// </summary>
    private const string TextsFile = Presentation.Localization.LocalizationTableReader.RelativePath;

    /// <summary>
    /// These keys are plain strings, so the compiler does not notice when a record's name in
    /// ConfigService changes and the key here does not.
    /// </summary>
    private static readonly string ItemFile = ConfigService.FileOf("itemConfig");
    private static readonly string EnemyFile = ConfigService.FileOf("enemyConfig");
    private static readonly string AbilityFile = ConfigService.FileOf("combatAbilityConfig");
    private static readonly string CombatFile = ConfigService.FileOf("combatConfig");
    private static readonly string FishingFile = ConfigService.FileOf("fishingConfig");
    private static readonly string ShopsFile = ConfigService.FileOf("shopsConfig");
    private static readonly string MailFile = ConfigService.FileOf("mailConfig");
    private static readonly string TalentFile = ConfigService.FileOf("talentConfig");
    private static readonly string MissionFile = ConfigService.FileOf("missionConfig");
    private static readonly string AchievementFile = ConfigService.FileOf("achievementConfig");
    private static readonly string AdFile = ConfigService.FileOf("adConfig");
    /// <summary>
    /// The fleet's file goes by the key "shipConfig", though the record itself is read through the
    /// factoryConfig member.
    /// </summary>
    private static readonly string ShipFile = ConfigService.FileOf("shipConfig");

    private readonly ConfigService _config;
    private readonly ICollection<string> _pools;
    private readonly ICollection<string> _texts;
    private readonly ContentFaults _faults;
    /// <summary>
    /// Holds plain item ids and complex ids together, so a price, reward or drop may name either
    /// kind.
    /// </summary>
    private readonly HashSet<string> _items;
    private readonly HashSet<string> _abilities;

    /// <summary>
    /// Takes both sets from the config as it stands now, so the item and ability records must
    /// already be loaded; entries added later would be reported as missing.
    /// </summary>
    private ContentReferences(ConfigService config, ICollection<string> poolIds, ICollection<string> textCodes, ContentFaults faults)
    {
        _config = config;
        _pools = poolIds;
        _texts = textCodes;
        _faults = faults;
        var items = config.itemConfig;
        _items = [.. items.list.Select(i => i.id), .. items.complexItemList.Select(c => c.complexId)];
        _abilities = [.. config.combatAbilityConfig.cabs.Select(c => c.id)];
    }

    /// <summary>
    /// Returns nothing: the caller learns the outcome from the faults collection it passed in,
    /// which may already hold faults from reading the files. A name that is not found adds a fault
    /// rather than throwing, so the later passes still run.
    /// </summary>
    public static void Check(ConfigService config, ICollection<string> poolIds, ICollection<string> textCodes, ContentFaults faults)
    {
        var check = new ContentReferences(config, poolIds, textCodes, faults);
        check.LevelReferences();
        check.Enemies();
        check.ItemCatalogue();
        check.ItemsTheRulesName();
        check.Abilities();
        check.Talents();
        check.Ships();
        check.CombatSettings();
        check.Fishing();
        check.Shops();
        check.Mails();
        check.Missions();
        check.AdBreaks();
    }

    /// <summary>
    /// Checks each level's own texts, rewards and price, then the values shared by all levels, then
    /// the events and spawns that LevelPlaces lists together with their paths.
    /// </summary>
    private void LevelReferences()
    {
        var levels = _config.levelConfig;
        foreach (var (level, at) in LevelPlaces.Levels(levels))
        {
            CheckText(LevelPlaces.File, at + ".id", level.title);
            CheckItems(LevelPlaces.File, at + ".firstPassReward", level.firstPassReward);
            // A price left wholly unset passes, because CheckItem skips an item with no id and no
            // amount.
            CheckItem(LevelPlaces.File, at + ".unlockPrice", level.unlockPrice);
            CheckItems(LevelPlaces.File, at + ".raidData.reward", level.raidData.reward);
            CheckText(LevelPlaces.File, at + ".id", level.desc);
        }

        CheckItems(LevelPlaces.File, "$.dailyChanceFullFillPrices", levels.dailyChanceFullFillPrices);
        CheckItems(LevelPlaces.File, "$.idleRewards", levels.idleRewards);
        // Only a tip event's first string is taken as a text code. The pattern also skips an event
        // whose list is empty or whose first string is empty, so such a tip is not reported.
        foreach (var (evt, at) in LevelPlaces.Events(levels))
            if (evt.evt == LevelEvents.Tip && evt.stringParam is [{ Length: > 0 } tip, ..])
                CheckText(LevelPlaces.File, at + ".stringParam[0]", tip);
        foreach (var (id, at) in LevelPlaces.Spawns(levels))
        {
            // A spawn needs both a prototype and a pool under the same id. GetPrototype searches
            // the bosses too, so a level may spawn one. The pool is looked at only once the
            // prototype is found, so an id missing from both gives one fault, not two.
            if (_config.enemyConfig.GetPrototype(id) is null) _faults.Add(LevelPlaces.File, at, $"no enemy prototype '{id}'");
            else if (!_pools.Contains(id)) _faults.Add(LevelPlaces.File, at, $"no pool '{id}' to spawn the enemy from");
        }
    }

    /// <summary>
    /// Bosses go through the same checks as ordinary enemies; only the list name in the path
    /// differs, so the fault leads to the right list.
    /// </summary>
    private void Enemies()
    {
        var enemies = _config.enemyConfig;
        for (var i = 0; i < enemies.list.Count; i++) Enemy(enemies.list[i], $"$.list[{i}]");
        for (var i = 0; i < enemies.bosses.Count; i++) Enemy(enemies.bosses[i], $"$.bosses[{i}]");
    }

    /// <summary>
    /// Both texts are derived from the id, so their faults are placed there: an enemy with id
    /// "crab" needs the texts "crab" and "crab_desc".
    /// </summary>
    private void Enemy(EnemyPrototype enemy, string at)
    {
        CheckText(EnemyFile, at + ".id", enemy.title);
        CheckText(EnemyFile, at + ".id", enemy.desc);
        var drops = enemy.dropData.dropItems;
        for (var d = 0; d < drops.Count; d++) CheckItem(EnemyFile, $"{at}.dropData.dropItems[{d}].item", drops[d].item);
    }

    /// <summary>
    /// Covers the three lists of the item record: items, commodities and complex items.
    /// </summary>
    private void ItemCatalogue()
    {
        var items = _config.itemConfig;
        for (var i = 0; i < items.list.Count; i++)
        {
            var item = items.list[i];
            var at = $"$.list[{i}]";
            CheckText(ItemFile, at + ".id", item.title);
            CheckText(ItemFile, at + ".id", item.desc);
            CheckItems(ItemFile, at + ".itemValue", item.itemValue);
            // An unlock card's output names a combat ability instead of an item, so the type of
            // the entry decides which set is searched. Sent through CheckItem, a card's ability id
            // would be looked for among the items and reported as missing.
            if (item is UnlockCabItemPrototype card) CheckAbility(ItemFile, at + ".itemOutPut.id", card.abilityId);
            else CheckItem(ItemFile, at + ".itemOutPut", item.itemOutPut);
        }

        for (var i = 0; i < items.commodityList.Count; i++)
        {
            CheckText(ItemFile, $"$.commodityList[{i}].id", items.commodityList[i].title);
            // Commodities get stricter checks than catalogue items: besides the names, their price
            // and goods must have amounts above 0.
            CheckCommodity(ItemFile, $"$.commodityList[{i}]", items.commodityList[i]);
        }

        // The contents are looked up in the same set as everything else, so a complex item may
        // list another complex id.
        for (var i = 0; i < items.complexItemList.Count; i++)
            CheckItems(ItemFile, $"$.complexItemList[{i}].list", items.complexItemList[i].list);
    }

    /// <summary>Reported at the catalogue's list, where the missing item is to be written.</summary>
    private void ItemsTheRulesName()
    {
        // Each missing id gives its own fault, all at the same path, since there is no entry yet
        // to point at.
        foreach (var id in ItemIds.Catalogued)
            if (!_items.Contains(id)) _faults.Add(ItemFile, "$.list", $"no item '{id}' in the item catalogue, which the game names itself");
    }

    /// <summary>Texts, base talents, granted abilities, one slot per place of a tree, and a reset price to take.</summary>
    private void Talents()
    {
        var talents = _config.talentConfig;
        if (talents.resetDiamondPrices.Count == 0) _faults.Add(TalentFile, "$.resetDiamondPrices", "a reset needs at least one price");
        CheckItems(TalentFile, "$.resetDiamondPrices", talents.resetDiamondPrices);
        // Gathered before the loop so that a talent may build on one that stands later in the
        // list.
        var ids = talents.list.Select(t => t.id).ToHashSet();
        // Keyed by tree and index together: slot 3 may be used once in each category, but not
        // twice in one.
        var slots = new HashSet<(TalentCategory, int)>();
        for (var i = 0; i < talents.list.Count; i++)
        {
            var talent = talents.list[i];
            var at = $"$.list[{i}]";
            CheckText(TalentFile, at + ".id", talent.id);
            CheckText(TalentFile, at + ".id", talent.desc);
            if (talent.levels.Count == 0) _faults.Add(TalentFile, at + ".levels", "a talent needs at least one level");
            // Add returns false when the pair is already there, so the fault falls on the later
            // talent, not on the one that took the slot first.
            if (!slots.Add((talent.category, talent.uiIndex)))
                _faults.Add(TalentFile, at + ".uiIndex", $"slot {talent.uiIndex} of the {talent.category} tree is taken twice");
            // Tested apart from the duplicate check, so two talents sharing an index outside the
            // range give both kinds of fault.
            if (talent.uiIndex is < 0 or >= TalentConfig.SlotsPerTree)
                _faults.Add(TalentFile, at + ".uiIndex", $"a tree has slots 0 to {TalentConfig.SlotsPerTree - 1}");
            // An empty stringValue means the talent names no ability, so there is nothing to look
            // up.
            if (talent.stringValue.Length > 0) CheckAbility(TalentFile, at + ".stringValue", talent.stringValue);
            // A base must be in the list and must not be the talent itself; both cases share one
            // message, which is why it says "no other talent".
            for (var b = 0; b < talent.baseTalents.Count; b++)
                if (!ids.Contains(talent.baseTalents[b]) || talent.baseTalents[b] == talent.id)
                    _faults.Add(TalentFile, $"{at}.baseTalents[{b}]", $"no other talent '{talent.baseTalents[b]}'");
        }
    }

    /// <summary>Every ship and ability with its texts, prices of real items, and each ability id used once in the fleet.</summary>
    private void Ships()
    {
        // Declared outside the ship loop so that uniqueness holds over the whole fleet: the same
        // ability id on two different ships is a fault, placed at the later one.
        var abilityIds = new HashSet<string>();
        var ships = _config.factoryConfig.ships;
        for (var i = 0; i < ships.Count; i++)
        {
            var ship = ships[i];
            var at = $"$.ships[{i}]";
            // The ship's id doubles as a text code, and a fault in any of the three codes is
            // placed at the id.
            foreach (var code in new[] { ship.id, ship.desc, ship.subDesc }) CheckText(ShipFile, at + ".id", code);
            if (ship.levelMax < 1) _faults.Add(ShipFile, at + ".levelMax", "a ship has at least level 1");
            CheckItem(ShipFile, at + ".price", ship.price);
            for (var a = 0; a < ship.abilityUnlocks.Count; a++)
            {
                var unlock = ship.abilityUnlocks[a];
                var where = $"{at}.abilityUnlocks[{a}]";
                CheckItems(ShipFile, where + ".price", unlock.price);
                // A repeated ability still has its texts checked below, so a missing text is
                // reported for each place the ability appears.
                if (!abilityIds.Add(unlock.ability.id)) _faults.Add(ShipFile, where + ".ability.id", $"the ability '{unlock.ability.id}' is in the fleet twice");
                CheckText(ShipFile, where + ".ability.id", unlock.ability.id);
                CheckText(ShipFile, where + ".ability.id", unlock.ability.desc);
            }
        }
    }

    private void Abilities()
    {
        var abilities = _config.combatAbilityConfig;
        for (var i = 0; i < abilities.cabs.Count; i++)
        {
            CheckText(AbilityFile, $"$.cabs[{i}].id", abilities.cabs[i].title);
            CheckText(AbilityFile, $"$.cabs[{i}].id", abilities.cabs[i].desc);
        }

        for (var i = 0; i < abilities.cabItems.Count; i++)
        {
            var id = abilities.cabItems[i];
            // The pattern fails both when Find returns null and when the item is of another type,
            // so an unknown id and an ordinary item get the same fault.
            if (_config.itemConfig.list.Find(item => item.id == id) is not UnlockCabItemPrototype)
                _faults.Add(AbilityFile, $"$.cabItems[{i}]", $"'{id}' is no unlock card of the item catalogue");
        }

        // The backup ability is optional: an empty id is skipped, any other must be a known
        // ability.
        if (abilities.backupCab.Length > 0) CheckAbility(AbilityFile, "$.backupCab", abilities.backupCab);
    }

    /// <summary>
    /// The default ship must be one of the fleet, with no exemption for an empty id, while the two
    /// sink effects may be left empty because CheckPool lets that through.
    /// </summary>
    private void CombatSettings()
    {
        var combat = _config.combatConfig;
        var ship = combat.playerParam.defaultShipId;
        if (!_config.factoryConfig.ships.Exists(s => s.id == ship))
            _faults.Add(CombatFile, "$.playerParam.defaultShipId", $"no ship '{ship}' in the fleet");
        CheckItem(CombatFile, "$.playerParam.levelUpBaseReward", combat.playerParam.levelUpBaseReward);
        CheckPool(CombatFile, "$.playerSinkParam.effectId", combat.playerSinkParam.effectId);
        CheckPool(CombatFile, "$.enemySinkParam.effectId", combat.enemySinkParam.effectId);
    }

    private void Fishing()
    {
        var fishing = _config.fishingConfig;
        // These lists hold bare ids without amounts, so they go straight to CheckItemId, where an
        // empty string is looked up like any other id.
        for (var i = 0; i < fishing.defaultFish.Count; i++) CheckItemId(FishingFile, $"$.defaultFish[{i}]", fishing.defaultFish[i]);
        for (var i = 0; i < fishing.fishToPick.Count; i++) CheckItemId(FishingFile, $"$.fishToPick[{i}]", fishing.fishToPick[i]);
        // The two lists are matched by position, so they must be equally long: 3 weights for 4
        // fish is a fault. The sizes of the weights are not looked at here.
        if (fishing.fishPickWeight.Count != fishing.fishToPick.Count)
            _faults.Add(FishingFile, "$.fishPickWeight", $"{fishing.fishPickWeight.Count} weights for {fishing.fishToPick.Count} fish");
        for (var i = 0; i < fishing.rftPrototypes.Count; i++)
            CheckItems(FishingFile, $"$.rftPrototypes[{i}].extraReward", fishing.rftPrototypes[i].extraReward);
        CheckItems(FishingFile, "$.defaultRftPrototype.extraReward", fishing.defaultRftPrototype.extraReward);
        CheckItems(FishingFile, "$.extraItems", fishing.extraItems);
        // Level 0 is allowed as the highest level; only a negative one is reported.
        if (fishing.boatLevelData.maxLevel < 0) _faults.Add(FishingFile, "$.boatLevelData.maxLevel", "a boat level cannot be below 0");
        for (var i = 0; i < fishing.abilityUnlocks.Count; i++)
        {
            var at = $"$.abilityUnlocks[{i}]";
            var ability = fishing.abilityUnlocks[i].ability;
            CheckItems(FishingFile, at + ".price", fishing.abilityUnlocks[i].price);
            CheckText(FishingFile, at + ".ability.id", ability.title);
            CheckText(FishingFile, at + ".ability.id", ability.desc);
            // FindIndex gives the first entry with this id, so any later one with the same id sees
            // an index other than its own. With ids a, b, a the entry at 2 finds 0 and is
            // reported, while the one at 0 finds itself and passes.
            if (fishing.abilityUnlocks.FindIndex(u => u.ability.id == ability.id) != i)
                _faults.Add(FishingFile, at + ".ability.id", $"the ability '{ability.id}' is offered twice");
        }
    }

    /// <summary>Every offer names a commodity of the commodity list; a slot with no offer could draw nothing.</summary>
    private void Shops()
    {
        var shops = _config.shopsConfig;
        // Offers are matched against the commodity list alone; the id of a plain catalogue item
        // does not count as a commodity.
        var commodities = _config.itemConfig.commodityList.Select(c => c.id).ToHashSet();
        // The name that comes with each shop becomes part of the path, so it has to match the
        // shop's field in the JSON for the fault to lead there.
        foreach (var (shop, name) in shops.Named())
            for (var s = 0; s < shop.commodityCfgs.Count; s++)
            {
                var slot = shop.commodityCfgs[s];
                var at = $"$.{name}.commodityCfgs[{s}]";
                if (slot.items.Count == 0) _faults.Add(ShopsFile, at + ".items", "a shop slot needs at least one commodity");
                for (var c = 0; c < slot.items.Count; c++)
                    CheckShopCommodity(commodities, $"{at}.items[{c}].commodity.id", slot.items[c].commodity.id);
            }

        CheckShopCommodity(commodities, "$.restockData.commodity.id", shops.restockData.commodity.id);
    }

    /// <summary>
    /// The fault is placed in the shops file, where the id is written, and the message adds the
    /// item file, where the commodity would be listed.
    /// </summary>
    private void CheckShopCommodity(HashSet<string> commodities, string at, string id)
    {
        if (!commodities.Contains(id)) _faults.Add(ShopsFile, at, $"no commodity '{id}' in the commodity list of {ItemFile}");
    }

    private void Mails()
    {
        var mails = _config.mailConfig;
        for (var i = 0; i < mails.defaultMails.Count; i++)
        {
            var mail = mails.defaultMails[i];
            var at = $"$.defaultMails[{i}]";
            CheckText(MailFile, at + ".titleKey", mail.titleKey);
            CheckText(MailFile, at + ".contentKey", mail.contentKey);
            CheckItems(MailFile, at + ".rewards", mail.rewards);
            // 0 passes; only negative days are reported.
            if (mail.afterDays < 0) _faults.Add(MailFile, at + ".afterDays", $"must be 0 or more, found {mail.afterDays}");
        }

        // One pair of texts and one reward list serve all the holiday dates, so they are checked
        // once, outside the loop over the dates.
        var holidays = mails.holidayMails;
        CheckText(MailFile, "$.holidayMails.titleKey", holidays.titleKey);
        CheckText(MailFile, "$.holidayMails.contentKey", holidays.contentKey);
        CheckItems(MailFile, "$.holidayMails.rewards", holidays.rewards);
        for (var i = 0; i < holidays.dates.Count; i++)
        {
            // The month has to be judged before the day, because DateTime.DaysInMonth throws for a
            // month outside 1 to 12. A date of month 13, day 40 therefore gives only the month
            // fault.
            var (month, day, at) = (holidays.dates[i].month, holidays.dates[i].day, $"$.holidayMails.dates[{i}]");
            // A leap year's calendar, so 29 February is a date a holiday may fall on.
            if (month is < 1 or > 12) _faults.Add(MailFile, at + ".month", $"must be from 1 to 12, found {month}");
            else if (day < 1 || day > DateTime.DaysInMonth(2024, month))
                _faults.Add(MailFile, at + ".day", $"month {month} has no day {day}");
        }
    }

    /// <summary>Rewards, quotas, texts, what a mission names, and ids that the game's progress keys can reach.</summary>
    private void Missions()
    {
        var missions = _config.missionConfig;
        MissionList(missions.mainline, "$.mainline");
        MissionList(missions.daily, "$.daily");
        // The daily list must be longer than the number offered: 1 a day needs 2 entries, 2 or
        // more need 3, and 0 or less needs none. With dailyCount 2 and 2 entries listed, the fault
        // reads "2 daily missions a day need 3 entries, found 2".
        var needed = missions.dailyCount switch { <= 0 => 0, 1 => 2, _ => 3 };
        if (missions.daily.Count < needed)
            _faults.Add(MissionFile, "$.daily", $"{missions.dailyCount} daily missions a day need {needed} entries, found {missions.daily.Count}");
        // Independent of the check above, so a dailyCount of 5 with two entries gives both faults.
        if (missions.dailyCount > 2) _faults.Add(MissionFile, "$.dailyCount", $"no more than 2 daily missions are offered a day, found {missions.dailyCount}");
        var achievements = _config.achievementConfig.list;
        for (var i = 0; i < achievements.Count; i++)
        {
            CheckText(AchievementFile, $"$.list[{i}].title", achievements[i].title);
            CheckText(AchievementFile, $"$.list[{i}].desc", achievements[i].desc);
        }
    }

    /// <summary>
    /// Runs once for the mainline and once for the daily list, with listAt as the start of each
    /// path. The set of seen ids is new on each call, so an id is refused only when repeated within
    /// one list.
    /// </summary>
    private void MissionList(List<MissionPrototype> list, string listAt)
    {
        var ids = new HashSet<string>();
        // A mission may ask for a level of either list, campaign or other.
        var levels = _config.levelConfig.campaignLevels.Concat(_config.levelConfig.otherLevels).Select(l => l.id).ToHashSet();
        for (var i = 0; i < list.Count; i++)
        {
            var mission = list[i];
            var at = $"{listAt}[{i}]";
            var content = mission.content;
            if (!ids.Add(mission.id)) _faults.Add(MissionFile, at + ".id", $"mission '{mission.id}' is listed twice");
            CheckItems(MissionFile, at + ".reward", mission.reward);
            if (content.quota < 1) _faults.Add(MissionFile, at + ".content.quota", $"must be 1 or more, found {content.quota}");
            // A mission without a type gets only this fault; its key is looked up as a text only
            // when a type is set.
            if (content.type == MissionPrototype.MissionType.None) _faults.Add(MissionFile, at + ".content.type", "a mission needs a type");
            else CheckText(MissionFile, at + ".content.type", mission.GetMissionKey());
            if (content.type == MissionPrototype.MissionType.PassLevel && !levels.Contains(content.paramString1))
                _faults.Add(MissionFile, at + ".content.paramString1", $"no level '{content.paramString1}'");
            // The meaning of paramString1 depends on the type: a level id for PassLevel, an item
            // id for UseItem. For other types it is not checked here.
            if (content.type == MissionPrototype.MissionType.UseItem) CheckItemId(MissionFile, at + ".content.paramString1", content.paramString1);
            // When MissionKeys gives a key for the mission, the id must equal it, since progress
            // is reported under that key. A null key sets no demand on the id.
            if (Port.Missions.MissionKeys.Of(mission) is { } key && key != mission.id)
                _faults.Add(MissionFile, at + ".id", $"progress of this mission comes under the id '{key}', not '{mission.id}'");
        }
    }

    /// <summary>A break that lasts a while, and tips with a text and a picture of the game's icons.</summary>
    private void AdBreaks()
    {
        var ads = _config.adConfig;
        // Both ends are allowed: 1 and 30 pass, 0.5 and 31 do not.
        if (ads.breakSeconds is < 1f or > 30f) _faults.Add(AdFile, "$.breakSeconds", $"must be from 1 to 30, found {ads.breakSeconds}");
        if (ads.breakTips.Count == 0) _faults.Add(AdFile, "$.breakTips", "a break needs at least one tip");
        // The names are gathered once before the loop, so the icons are not created again for each
        // tip.
        var icons = Presentation.Icons.GameIcons.Create().Select(sprite => sprite.name).ToHashSet();
        for (var i = 0; i < ads.breakTips.Count; i++)
        {
            CheckText(AdFile, $"$.breakTips[{i}].textKey", ads.breakTips[i].textKey);
            if (!icons.Contains(ads.breakTips[i].icon)) _faults.Add(AdFile, $"$.breakTips[{i}].icon", $"no icon '{ads.breakTips[i].icon}'");
        }
    }

    /// <summary>A commodity with no price, or a price or goods of no amount or less, would sell for nothing or pay the buyer.</summary>
    private void CheckCommodity(string file, string at, ItemPrototype commodity)
    {
        // An empty price list has to be caught here, because CheckItems finds nothing to complain
        // about in an empty list.
        if (commodity.itemValue.Count == 0) _faults.Add(file, at + ".itemValue", "a commodity needs a price; an empty price list is refused");
        // Amounts are tested here because CheckItem looks only at ids. A price entry with no id
        // and amount 0 is passed over by CheckItem as unset, but still gets the amount fault from
        // this loop.
        for (var i = 0; i < commodity.itemValue.Count; i++)
            if (commodity.itemValue[i].n <= 0)
                _faults.Add(file, $"{at}.itemValue[{i}].n", $"a price amount must be above 0, found {commodity.itemValue[i].n}");
        if (commodity.itemOutPut.n <= 0) _faults.Add(file, at + ".itemOutPut.n", $"the goods' amount must be above 0, found {commodity.itemOutPut.n}");
        CheckItems(file, at + ".itemValue", commodity.itemValue);
        CheckItem(file, at + ".itemOutPut", commodity.itemOutPut);
    }

    /// <summary>
    /// Adds the index to the path, so the third entry of "$.idleRewards" is reported under
    /// "$.idleRewards[2]". An empty list gives no fault; callers that need an entry test for that
    /// themselves.
    /// </summary>
    private void CheckItems(string file, string at, List<Item> items)
    {
        for (var i = 0; i < items.Count; i++) CheckItem(file, $"{at}[{i}]", items[i]);
    }

    /// <summary>An amount of an item; one left wholly unset (no id, no amount) names nothing.</summary>
    private void CheckItem(string file, string at, Item item)
    {
        // Both parts must be unset to skip: an amount of 3 with an empty id, or a real id with
        // amount 0, still goes on to the lookup.
        if (item.id.Length == 0 && item.n == 0) return;
        CheckItemId(file, at + ".id", item.id);
    }

    /// <summary>
    /// Has no exemption for an empty id, so callers with an optional item must come through
    /// CheckItem.
    /// </summary>
    private void CheckItemId(string file, string at, string id)
    {
        if (!_items.Contains(id)) _faults.Add(file, at, $"no item '{id}' in the item catalogue");
    }

    /// <summary>
    /// Also without an exemption for an empty id; callers whose ability is optional test the length
    /// first.
    /// </summary>
    private void CheckAbility(string file, string at, string id)
    {
        if (!_abilities.Contains(id)) _faults.Add(file, at, $"no combat ability '{id}'");
    }

    /// <summary>
    /// An empty id stands for no effect and passes; any other must be among the pool ids.
    /// </summary>
    private void CheckPool(string file, string at, string id)
    {
        if (id.Length > 0 && !_pools.Contains(id)) _faults.Add(file, at, $"no pool '{id}'");
    }

    /// <summary>
    /// Looks up the code exactly as given, an empty one included, so callers skip optional texts
    /// before calling.
    /// </summary>
    private void CheckText(string file, string at, string code)
    {
        if (!_texts.Contains(code)) _faults.Add(file, at, $"no text '{code}' in {TextsFile}");
    }
}
