/*
 * Checks how the enemy level builds up in a running level: a base, a fixed step for each wave
 * index and the sum of the offsets of the waves reached so far. The test moves the wave index by
 * hand, so no wave has to be played.
 */
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Combat.LevelContent;

namespace Tidewarden.Game.Tests.Combat;

[Collection(SceneCollection.Name)]
public sealed class EnemyLevelTests() : CombatSceneTest(Use([LevelWithOffsets()]))
{
    private static Tidewarden.Game.Config.LevelPrototype LevelWithOffsets()
    {
        var level = Level("deep", Wave(), Wave(), Wave());
        (level.enemyLevel, level.waveEnemyLevelAdd) = (10, 2);
        for (var i = 0; i < 3; i++) level.waves[i].enemyLevelExtraOffset = new[] { 0, 1, 3 }[i];
        return level;
    }

    /// <summary>
    /// Index 1 gives 10 + 1 × 2 + (0 + 1) = 13. Index -1, before the first wave, takes neither step
    /// nor offset.
    /// </summary>
    [Theory]
    [InlineData(-1, 10)]
    [InlineData(0, 10)]
    [InlineData(1, 13)]
    [InlineData(2, 18)] // 10 + 2 × 2 + (0 + 1 + 3)
    public void Enemies_take_the_level_the_step_per_wave_and_the_offsets_so_far(int wave, int expected)
    {
        Assert.Equal(0, LevelService.instance.GetEnemyLevel()); // no level running
        LevelService.instance.SetLevelId("deep");
        LevelService.instance.StartLevel();
        LevelService.instance.runtimeLevel!.currentWaveIndex = wave;

        Assert.Equal(expected, LevelService.instance.GetEnemyLevel());
    }
}
