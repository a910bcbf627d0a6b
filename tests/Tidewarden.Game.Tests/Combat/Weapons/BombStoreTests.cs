/*
 * Checks the bomb store alone, without a scene: Fill sets its size and refill time, TryTake
 * removes a bomb if there is one, and Refill counts a tick and returns true when that tick adds a
 * bomb.
 */
using Tidewarden.Game.Combat.Weapons;

namespace Tidewarden.Game.Tests.Combat.Weapons;

public sealed class BombStoreTests
{
    private const float Tick = 0.5f;

    [Theory]
    // storage 3, one backup bomb, 4 s shortened by 10 % + 15 %: 4 bombs, one every 3 s of ticks, strictly more.
    [InlineData(3, 1, 4f, 25, 4, 3f, 7)]
    [InlineData(3, 0, 2.5f, 0, 3, 2.5f, 6)]
    // The double-bomb ability lengthens by 20 % against a talent's 10 %: 110 % of the interval.
    [InlineData(3, 0, 2.5f, -10, 3, 2.75f, 6)]
    public void The_store_is_full_at_its_size_and_refills_one_bomb_once_strictly_more_than_the_interval_is_counted(
        int storage, int backup, float interval, int replenish, int size, float refill, int ticksPerBomb)
    {
        var store = new BombStore();
        store.Fill(storage, backup, interval, replenish);
        Assert.Equal((size, size), (store.bombStorage, store.bombCount));
        Assert.Equal(refill, store.refillTime, 5);

        Assert.True(store.TryTake());
        // In the second row five ticks make exactly 2.5 s, which is not more than the interval, so
        // the sixth refills.
        for (var tick = 1; tick < ticksPerBomb; tick++) Assert.False(store.Refill(Tick), $"refilled on tick {tick}");
        Assert.True(store.Refill(Tick));
        Assert.Equal(size, store.bombCount);
    }

    [Fact]
    public void A_full_store_counts_nothing_and_each_bomb_starts_its_count_afresh()
    {
        var store = new BombStore();
        store.Fill(2, 0, 1f, 0);
        for (var i = 0; i < 10; i++) Assert.False(store.Refill(Tick)); // full: the ticks are not banked

        store.TryTake();
        store.TryTake();
        var refills = new List<int>();
        for (var tick = 1; tick <= 6; tick++)
            if (store.Refill(Tick)) refills.Add(tick);

        // Two ticks only reach the 1 s interval, so the third refills. Its surplus of 0.5 s is
        // dropped; carried over, it would bring the next bomb on tick 5.
        Assert.Equal([3, 6], refills);
        Assert.False(store.Refill(Tick));
    }

    [Fact]
    public void An_empty_store_gives_nothing_and_a_refill_fills_it_again()
    {
        var store = new BombStore();
        store.Fill(1, 0, 1f, 0);
        Assert.True(store.TryTake());
        Assert.False(store.TryTake());
        Assert.Equal(0, store.bombCount);

        // Fill works on a used store too and restores the count at once, without any ticks.
        store.Fill(1, 0, 1f, 0);
        Assert.Equal(1, store.bombCount);
    }
}
