/*
 * Calls RecordLevelPlayed directly, without fighting the level, and compares the play counters of
 * the account and of the level before and after. A login comes first, because the game record and
 * the level's item belong to the account.
 */
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Progression.RoundEnd;

/// <summary>Which finished plays use one of the day's chances, on the account and on the level.</summary>
[Collection(SceneCollection.Name)]
public sealed class LevelPlayRecordTests : SceneTestBase
{
    [Theory]
    [InlineData("a first win", true, true, false, 0)]
    [InlineData("a loss of a level not yet passed", true, false, false, 1)]
    [InlineData("a win on a level passed before", true, true, true, 1)]
    [InlineData("a loss on a level passed before", true, false, true, 1)]
    [InlineData("a loss before the limit is in force", false, false, true, 0)]
    public void A_loss_or_a_replay_of_a_passed_level_uses_a_chance_and_a_first_win_does_not(string play, bool limitInForce, bool win,
        bool passedBefore, int used)
    {
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(1f);
        // The limit starts at a level index: 0 puts it in force from the beginning, while 99 lies
        // far beyond a fresh account's progress.
        ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData.playCountLimit = limitInForce ? 0 : 99;
        var game = UxService.instance.gameDataCache.cache!;
        var level = new RuntimeLevel("cp1");
        // Both counters are compared as differences, so the test does not depend on where they
        // start.
        var before = (game.lastPlayedCount, level.levelItem!.saveData.lastPlayedCount);

        LevelPlayRecord.RecordLevelPlayed(level, win, passedBefore);

        // Account and level must rise together. Assert.True is used for its message, which names
        // the case and both counters.
        Assert.True((before.Item1 + used, before.Item2 + used) == (game.lastPlayedCount, level.levelItem.saveData.lastPlayedCount),
            $"{play}: expected {used} chance(s) used, the account went {before.Item1} → {game.lastPlayedCount}, " +
            $"the level {before.Item2} → {level.levelItem.saveData.lastPlayedCount}");
    }
}
