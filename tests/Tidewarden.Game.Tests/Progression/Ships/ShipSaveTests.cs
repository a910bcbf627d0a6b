/*
 * Feeds hand-written JSON saves through a real load and checks the ship records that come out,
 * together with the log lines the repair leaves behind. Load puts an account and a game record in
 * a memory store, starts a persistence scene over it and returns the cached record. The log guard,
 * data folder and clock are fields because Load and the assertions share them within a test, and
 * xUnit makes a new instance for each test case.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Tests.Persistence;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Progression.Ships;

/// <summary>Saved ships as they are read back: numbered ships named, levels held to their ship's maximum, a current ship the fleet lacks.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShipSaveTests : IDisposable
{
    private readonly LogGuard _log = new();
    private readonly TemporaryDataFolder _data = new();
    private readonly FixedLocalClock _clock = new(GameSceneFixture.LocalDate);

    /// <summary>
    /// The log is verified first, while the guard is still live.
    /// </summary>
    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The argument is spliced in as bare JSON members, without outer braces or a leading comma.
    /// The scene is disposed on return, so the tests look only at the record, not at the running
    /// game.
    /// </summary>
    private GameData Load(string shipsJson)
    {
        var memory = new MemoryPreferenceStore();
        memory.SetString("WPH_s1_AccountData", "{\"slotId\":\"s1\"}");
        memory.SetString("WPH_s1_GameData", "{\"gold\":10,\"playerLevel\":1," + shipsJson + "}");
        using var game = new PersistenceScene(memory, _data, _clock);
        return game.Ux.gamesDataCache[0].cache!;
    }

    /// <summary>
    /// One ship reads id:unlocked:level:abilities, with abilities joined by a plus sign. A ship
    /// without abilities therefore ends in a colon, as in "Zozidizu:False:1:".
    /// </summary>
    private static string Ships(GameData record) =>
        string.Join(" ", record.shipItems.Select(s => $"{s.id}:{s.saveData.unlocked}:{s.saveData.level}:{string.Join("+", s.saveData.unlockedAbilities)}"));

    [Fact]
    public void Numbered_ships_take_the_fleets_names_in_order_with_their_levels_and_abilities_and_the_current_ship_follows()
    {
        var record = Load("\"currentShipId\":\"ship2\",\"shipItems\":[" +
                          "{\"id\":\"ship1\",\"saveData\":{\"unlocked\":true,\"level\":7,\"unlockedAbilities\":[\"Ruzu_ab_1\",\"Ruzu_ab_3\"]}}," +
                          "{\"id\":\"ship2\",\"saveData\":{\"unlocked\":true,\"level\":4}}]");

        Assert.Equal("Davivoda", record.currentShipId);
        // The fleet's third ship was never saved: it joins locked, at level 1.
        Assert.Equal("Ruzu:True:7:Ruzu_ab_1+Ruzu_ab_3 Davivoda:True:4: Zozidizu:False:1:", Ships(record));
        // Renaming is reported as information, so an old save must load without a warning.
        Assert.Contains(_log.Lines(LogLevel.Info), l => l.Contains("ship1 → Ruzu, ship2 → Davivoda"));
        Assert.Empty(_log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Levels_beyond_a_ships_maximum_or_below_1_are_clamped_with_the_records_one_warning()
    {
        var record = Load("\"currentShipId\":\"Ruzu\",\"shipItems\":[{\"id\":\"Ruzu\",\"saveData\":{\"unlocked\":true,\"level\":99}}," +
                          "{\"id\":\"Davivoda\",\"saveData\":{\"level\":-3}},{\"id\":\"Retired\",\"saveData\":{\"level\":80}}]");

        // Ruzu's maximum here is 30, so 99 becomes 30, and -3 rises to 1. Retired is not in the
        // fleet and has no maximum to be held to, so it stays in the record with its 80.
        Assert.Equal((30, 1, 80), (record.shipItems[0].saveData.level, record.shipItems[1].saveData.level, record.shipItems[2].saveData.level));
        var warning = Assert.Single(_log.Lines(LogLevel.Warning));
        Assert.Contains("Ruzu.level 99 → 30", warning);
        Assert.Contains("Davivoda.level -3 → 1", warning);
    }

    /// <summary>
    /// The ids carry their own JSON quotes because they are spliced in raw; the quotes are trimmed
    /// again before the warning is searched. "ship7" has the numbered form but lies beyond a fleet
    /// of three, so it has no name to take.
    /// </summary>
    [Theory]
    [InlineData("\"Galleon\"", true)]
    [InlineData("\"ship7\"", true)]
    [InlineData("\"\"", false)] // a record from before the choice of ships names none
    public void A_current_ship_the_fleet_lacks_gives_the_default_ship(string savedId, bool warned)
    {
        var record = Load("\"currentShipId\":" + savedId + ",\"shipItems\":[{\"id\":\"Ruzu\",\"saveData\":{\"unlocked\":true}}]");

        Assert.Equal("Ruzu", record.currentShipId);
        // The save holds Ruzu alone; the missing ships are added after it in fleet order.
        Assert.Equal(["Ruzu", "Davivoda", "Zozidizu"], record.shipItems.Select(s => s.id));
        var warnings = _log.Lines(LogLevel.Warning);
        if (warned) Assert.Contains(savedId.Trim('"'), Assert.Single(warnings));
        else Assert.Empty(warnings);
    }
}
