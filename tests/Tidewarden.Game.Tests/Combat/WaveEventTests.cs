/*
 * Checks, on plain data without a scene, how a wave turns its own events and its enemies into one
 * list of timed events, and how two events compare by time.
 */
using Tidewarden.Game.Combat.Level;
using static Tidewarden.Game.Tests.Combat.LevelContent;

namespace Tidewarden.Game.Tests.Combat;

public sealed class WaveEventTests
{
    [Fact]
    public void Enemy_delays_add_up_so_1_1_2_spawn_at_1_2_and_4()
    {
        var wave = Enemies(1f, 1f, 2f);
        wave.events = [Event("tip", 0.5f, "Tip_Bomb")];
        wave.enemies[1] = wave.enemies[1] with { right = true, height = -7f };

        var events = wave.GetEvents();

        Assert.Equal([("tip", 0.5f), ("ene", 1f), ("ene", 2f), ("ene", 4f)], events.Select(e => (e.evt, e.time)));
        // The tip is at index 0, so index 2 is the second enemy, the one changed above.
        var second = events[2];
        Assert.Equal(["Normal"], second.stringParam!);
        Assert.Equal([-7f], second.floatParam!);
        Assert.Equal([true, false], second.boolParam!);
        // A second call must build a new list and not hand out the first again.
        Assert.NotSame(events, wave.GetEvents());
    }

    [Theory]
    [InlineData(1f, 2f, -1)]
    [InlineData(2f, 1f, 1)]
    [InlineData(1.5f, 1.5f, 0)]
    public void Events_compare_by_time(float x, float y, int expected) =>
        Assert.Equal(expected, LevelEvent.CompareLevelEventByTime(new LevelEvent("a", x), new LevelEvent("b", y)));
}
