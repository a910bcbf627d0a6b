/*
 * Checks how campaign progress is derived from saved level records and how a chosen level is
 * started and cleared. The scene has four levels, c0 to c3. Most tests select an account slot,
 * fill its cached save data with scores and then query the level service, which reads the same
 * cache. The last one drives the flow service from port to combat and back, watching the running
 * level and the units on the field.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Combat.LevelContent;

namespace Tidewarden.Game.Tests.Combat;

[Collection(SceneCollection.Name)]
public sealed class CampaignProgressTests() : CombatSceneTest(Use([Level("c0"), Level("c1"), Level("c2"), Level("c3")]))
{
    private static LevelService Levels => LevelService.instance;

    /// <summary>
    /// Selecting the slot must come first, because that is what supplies the cache the records go
    /// into. They are appended in the order given, so a test can store them out of campaign order.
    /// </summary>
    private GameData SelectSlotWithScores(params (string id, int highScore, int highStar)[] played)
    {
        UxService.instance.SelectAccount(1);
        var game = UxService.instance.gameDataCache.cache!;
        foreach (var (id, highScore, highStar) in played)
            game.levels.Add(new LevelItem { id = id, saveData = new LevelSaveData { highScore = highScore, highStar = highStar } });
        return game;
    }

    [Fact]
    public void The_next_level_is_the_first_gap_in_the_passed_levels()
    {
        // The record for c2 exists but holds a score of 0, so it counts as not passed. Passing c3
        // does not hide that gap, and storing c3 ahead of c2 makes no difference.
        SelectSlotWithScores(("c0", 10, 3), ("c1", 5, 1), ("c3", 7, 2), ("c2", 0, 0));

        Assert.Equal(2, Levels.GetNextCampaignLevelIndex());
        Assert.True(Levels.HasNextCampaignLevel());
        // An index of −1 asks for the next unpassed level; any other index here names a level
        // directly, passed or not.
        Assert.Equal("c2", Levels.GetCampainLevelId(-1));
        Assert.Equal("c3", Levels.GetCampainLevelId(3));
    }

    [Fact]
    public void With_every_level_passed_there_is_no_next_level()
    {
        Game.Log.ExpectError("GetCampainLevelId but all levels are passed!");
        SelectSlotWithScores(("c0", 1, 1), ("c1", 1, 1), ("c2", 1, 1), ("c3", 1, 1));

        // With nothing left to pass, the index is the level count, one beyond the last valid index
        // of 3.
        Assert.Equal(4, Levels.GetNextCampaignLevelIndex());
        Assert.False(Levels.HasNextCampaignLevel());
        Levels.GetCampainLevelId(-1);
    }

    [Fact]
    public void A_missing_record_is_created_in_the_slot_but_not_in_a_raw_record()
    {
        var game = SelectSlotWithScores(("c0", 10, 3));
        var other = new GameData();

        Assert.Equal(3, LevelService.GetLevelItemFromRawData("c0", game).saveData.highStar);
        // The raw lookup returns a fresh record with default values but leaves the list it
        // searched unchanged.
        var fresh = LevelService.GetLevelItemFromRawData("c1", other);
        Assert.Equal((0, -1, false), (fresh.saveData.highScore, fresh.saveData.lastRawPlayedDays, fresh.saveData.unlocked));
        Assert.Empty(other.levels);

        Assert.Equal(3, Levels.GetStarCount());
        // Only c0 was added by hand, so c1 to c3 were created in the slot along the way, without
        // duplicates.
        Assert.Equal(["c0", "c1", "c2", "c3"], game.levels.Select(l => l.id).Order());
        Assert.Equal(3, LevelService.GetCampaignLevelStars(game));
        // −1 covers both an unknown id and the absence of a running level.
        Assert.Equal((-1, -1), (Levels.GetCampaignLevelIndex("nowhere"), Levels.GetRuntimeCampaignLevelIndex()));
        Assert.Equal(2, Levels.GetCampaignLevelIndex("c2"));
    }

    [Fact]
    public void Going_to_combat_starts_the_chosen_level_and_the_port_clears_it()
    {
        var flow = GameFlowService.instance;
        // The level has to be chosen before the event, since going to combat starts whatever id is
        // set.
        Levels.SetLevelId("c1");

        flow.EnqueueEvent(GameFlowService.GameFlowEvent.GoToCombat, instantly: true);
        Assert.Equal("c1", Levels.runtimeLevel?.id);
        Assert.Equal(1, Levels.GetRuntimeCampaignLevelIndex());
        Assert.False(Combat.combatStopped);
        // Puts a unit on the field so that the empty list after returning to port proves a
        // clean-up.
        Spawn(Unit.UnitKind.Enemy);

        flow.EnqueueEvent(GameFlowService.GameFlowEvent.GoToPort, instantly: true);
        Assert.Null(Levels.runtimeLevel);
        Assert.True(Combat.combatStopped);
        Assert.Empty(Combat.units);
        Assert.Contains("CombatService StartTimer!", Game.Log.Lines(LogLevel.Debug));
    }
}
