/*
 * Holds the progress of one account slot in plain fields, with Reset writing the values a fresh
 * account starts from. A new object is not yet a usable start: its level and raw-day fields are 0
 * where Reset gives 1 and -1, and its ship list is empty.
 */
using System.Text.Json.Serialization;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Persistence.Records;

/// <summary>One account slot's progress: currencies, level, levels played, talents, ships, missions, fishing.</summary>
public sealed class GameData
{
    public int exp;
    public int playerLevel;
    public int gold;
    public int diamond;
    public List<LevelItem> levels = [];
    public int lastRawPlayedDays;
    public int lastPlayedCount;
    public int buyPlayChanceCount;
    public int resetTalentCount;
    public int restockCount;
    public int talentPoint;
    public List<TalentItem> talentItems = [];
    public List<ShipItem> shipItems = [];
    public List<string> missionsDoneMl = [];
    public int dailyRawDays;
    public int dlDone;
    public MissionItem? missionMl;
    public MissionItem? missionDl;
    public long icDate;
    public string currentShipId = "";
    public int rawLastPlayedDays_Clover;
    public int rawLastPlayedDays_Salary;
    public int rawLastPlayedDays_freeDiamond;
    public int rawLastPlayedDays_shark;
    public FishingItem fishingItem = new();

    /// <summary>
    /// A view of icDate, which is the saved value; the property itself is left out of the JSON.
    /// </summary>
    [JsonIgnore]
    public DateTime idleClaimedDate
    {
        get => Ticks.ToDate(icDate);
        set => icDate = value.Ticks;
    }

    /// <summary>A fresh account's progress. The daily-mission count is left as it is (0 in a new record).</summary>
    public void Reset(DateTime now, ConfigService config)
    {
        exp = 0;
        playerLevel = 1;
        gold = 0;
        diamond = 0;
        levels = [];
        resetTalentCount = 0;
        restockCount = 0;
        lastPlayedCount = 0;
        buyPlayChanceCount = 0;
        // The raw-day fields get -1 instead of 0, so that day number 0 is not taken for one
        // already recorded.
        lastRawPlayedDays = -1;

        talentPoint = config.talentConfig.initialPoints;
        talentItems = [];

        // Set before the loop, which compares each ship with it: only the ship with the default id
        // starts unlocked.
        currentShipId = config.combatConfig.playerParam.defaultShipId;
        // A new list keeps a second Reset from adding every configured ship again.
        shipItems = [];
        foreach (var ship in config.factoryConfig.ships)
        {
            var item = new ShipItem { id = ship.id };
            item.saveData.unlocked = ship.id == currentShipId;
            shipItems.Add(item);
        }

        icDate = now.Ticks;
        rawLastPlayedDays_Clover = -1;
        rawLastPlayedDays_Salary = -1;
        rawLastPlayedDays_freeDiamond = -1;
        rawLastPlayedDays_shark = -1;
        fishingItem = new FishingItem();
        missionsDoneMl = [];
        dailyRawDays = -1;
        missionMl = null;
        missionDl = null;
    }
}
