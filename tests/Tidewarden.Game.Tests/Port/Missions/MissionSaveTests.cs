/*
 * Starts the game on a handwritten save whose current missions are unusable and checks how they
 * are mended. Each row puts a mainline and a daily mission into slot s1, logs in through a scene
 * built on that memory store, and expects one warning for the slot. Both rows must end with the
 * same two missions on offer.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Missions;
using Tidewarden.Game.Tests.Persistence;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Port.Missions;

/// <summary>Saved missions read back at start, as the shipped game does it.</summary>
[Collection(SceneCollection.Name)]
public sealed class MissionSaveTests : IDisposable
{
    private readonly LogGuard _log = new();
    private readonly TemporaryDataFolder _data = new();
    private readonly FixedLocalClock _clock = new(GameSceneFixture.LocalDate);

    /// <summary>
    /// xUnit builds a new instance for each row and disposes it afterwards, so the log is verified
    /// once per row.
    /// </summary>
    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Builds the save's level entries, one JSON object per id, joined by commas to fit inside the
    /// array brackets.
    /// </summary>
    private static string Passed(params string[] ids) =>
        string.Join(",", ids.Select(id => $"{{\"id\":\"{id}\",\"saveData\":{{\"highScore\":500,\"highStar\":2}}}}"));

    [Theory]
    [InlineData("{\"id\":\"p-retired\",\"saveData\":{\"crt\":1,\"total\":1}}", "{\"id\":\"gone\",\"saveData\":{\"crt\":3,\"total\":9}}",
        "unknown mainline mission 'p-retired' dropped, unknown daily mission 'gone' dropped")]
    [InlineData("{\"id\":\"p-cp1\",\"saveData\":{\"crt\":-4,\"total\":1}}", "null", "mainline progress -4 → 0")]
    public void Saved_missions_the_game_cannot_use_are_mended_with_one_warning_and_the_lines_go_on_from_the_list(string mainline,
        string daily, string mended)
    {
        var memory = new MemoryPreferenceStore();
        memory.SetString("WPH_s1_AccountData", $"{{\"slotId\":\"s1\",\"flDate\":{_clock.Now.Ticks}}}");
        // With "tuto" already done, the mainline goes on at "p-cp1".
        memory.SetString("WPH_s1_GameData",
            $"{{\"levels\":[{Passed("cp1", "cp2", "cp3")}],\"dailyRawDays\":0,\"missionsDoneMl\":[\"tuto\"],\"missionMl\":{mainline},\"missionDl\":{daily}}}");
        using var game = new PersistenceScene(memory, _data, _clock);
        game.Ux.SelectAccount(1);
        game.Step(5);

        var warning = Assert.Single(_log.Lines(LogLevel.Warning), l => l.Contains("missions saved in slot s1"));
        Assert.Contains(mended, warning);
        var record = game.Ux.gameDataCache.cache!;
        // cp1 is passed, so the first mainline mission is finished the moment it is offered.
        Assert.Equal(("p-cp1", 1, 1), (record.missionMl!.id, record.missionMl.saveData.crt, record.missionMl.saveData.total));
        // The retired daily mission and the null one both give way to "ene" at zero progress.
        Assert.Equal(("ene", 0), (record.missionDl!.id, record.missionDl.saveData.crt));
        Assert.Equal("Clear Harbour Mouth (1/1)", MissionPanelBehaviour.instance.ml.text.text);
    }
}
