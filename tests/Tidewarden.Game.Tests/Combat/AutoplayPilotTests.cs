/*
 * Plays whole campaign levels with the autoplay pilot to show that they can be won with the
 * starting ship. A test gets past the login window, enters the level and waits for it to start,
 * then lets the pilot write input before each frame. The loop ends on level end, the ship's loss
 * or the frame limit, and the assertions afterwards tell these apart.
 */
using Tidewarden.Game.Combat.Autoplay;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat;

/// <summary>The autoplay pilot fights shipped levels from a new game through the keys or the pointer only.</summary>
[Collection(SceneCollection.Name)]
public sealed class AutoplayPilotTests : SceneTestBase
{
    /// <summary>
    /// 14,400 frames, which is four minutes at 60 frames a second; it keeps a pilot that gets stuck
    /// from running forever.
    /// </summary>
    private const int MaxFrames = 60 * 240;

    [Theory]
    [InlineData("cp1", PilotControls.Keys)]
    [InlineData("cp2", PilotControls.Keys)]
    [InlineData("cp1", PilotControls.Pointer)]
    [InlineData("cp2", PilotControls.Pointer)]
    public void The_pilot_wins_the_level_with_the_starting_ship(string levelId, PilotControls controls)
    {
        Game.Step();
        LoginWindowBehaviour.instance.OnSelected(1);
        Game.Step();
        LevelService.instance.EnterCampaignLevel(levelId);
        Game.RunUntil(() => LevelService.instance.runtimeLevel is not null, 900, "the level to start");
        var level = LevelService.instance.runtimeLevel!;
        var pilot = new AutoplayPilot(controls);

        for (var frame = 0; frame < MaxFrames && !level.levelEnd && CombatService.instance.playerShip!.IsAlive(); frame++)
        {
            // Polling comes before the step so that the frame acts on the input just chosen.
            pilot.Poll(Game.Scene.Input, GameSceneFixture.FrameSeconds);
            Game.Step();
        }

        Assert.True(level.levelEnd, $"{levelId} not won: wave {level.currentWaveIndex + 1}/{level.waveCount}, score {level.score}");
        // The wave index starts at 0, so a level of three waves must end at index 2.
        Assert.Equal(level.levelProto!.waveCount - 1, level.currentWaveIndex);
        // Every authored enemy came; a waiting tutorial tip sends its wave's enemies again into an empty sea.
        Assert.InRange(level.events_used.Count(e => e.evt == "ene"), level.levelProto.waves.Sum(w => w.enemies.Count), int.MaxValue);
        // A score of 0 is accepted only in a level that offers no points.
        Assert.True(level.score > 0 || level.maxScore == 0, "the enemies escaped instead of being sunk");
        Assert.True(CombatService.instance.playerShip!.IsAlive());
    }
}
