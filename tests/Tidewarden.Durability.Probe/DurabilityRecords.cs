using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Durability.Probe;

/// <summary>
/// The three records of slot "s1" as written in round <c>i</c>: every field derives from the round, so a record
/// read back tells which round wrote it and can be compared with that round's records whole.
/// </summary>
public static class DurabilityRecords
{
    public const string SlotId = "s1";

    /// <summary>In the frames mode, how many rounds are handed to the writer between two waits for it.</summary>
    public const int FramesPerWait = 4;

    public static string Key(string recordName) => SaveLoadService.GetSimpleKey(SlotId, recordName);

    private static readonly DateTime Epoch = new(2025, 3, 14, 9, 0, 0);

    public static AccountData Account(int i) => new()
    {
        slotId = SlotId, loginId = "wph", flDate = Epoch.Ticks, llDate = Epoch.AddSeconds(i).Ticks,
    };

    public static GameData Game(int i) => new()
    {
        exp = i * 3, playerLevel = 1 + i % 60, gold = i, diamond = i * 7,
        levels = Enumerable.Range(0, 1 + i % 20).Select(l => new LevelItem
        {
            id = "cp" + l, saveData = new LevelSaveData { highScore = i * 10 + l, highStar = l % 4, unlocked = true, lastRawPlayedDays = i },
        }).ToList(),
        missionsDoneMl = Enumerable.Range(0, i % 30).Select(m => "ml" + m).ToList(),
        currentShipId = "ship" + (1 + i % 3),
        icDate = Epoch.AddMinutes(i).Ticks,
        missionMl = new MissionItem { id = "ml" + i, saveData = new MissionSaveData { crt = i % 5, total = 5 } },
    };

    public static GameItemData Inventory(int i) => new()
    {
        items = Enumerable.Range(0, 5 + i % 40).Select(n => new Item(i + n, "item" + n + new string('x', 40))).ToList(),
        shopRefreshCount = i,
        sumSc = new ShopCache { Slots = [new ShopSlotCache { id = "c" + i, n = i }] },
        veDate = Epoch.AddDays(i % 30).Ticks,
    };

    /// <summary>The round that wrote a game record.</summary>
    public static int RoundOf(GameData game) => game.gold;

    public static int RoundOf(AccountData account) => (int)((account.llDate - Epoch.Ticks) / TimeSpan.TicksPerSecond);

    public static int RoundOf(GameItemData inventory) => inventory.shopRefreshCount;
}
