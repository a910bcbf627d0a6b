/*
 * Follows loot pickups from the drop until their amount is added to the level's total. A pickup
 * can be collected by coming within absorb range, by touching the boat or by a sweep of the field,
 * and the tests check that the amount is credited and whether a sound goes with it. EnemyArena
 * supplies the boat and the level, Drop places a single pickup by hand, and one test lets a dying
 * enemy scatter them. Gold and PickupSounds read the results from the level and the sound service.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.EnemyUnits;

[Collection(SceneCollection.Name)]
public sealed class LootTests : SceneTestBase
{
    /// <summary>A pickup dropped at an offset from the boat.</summary>
    private static Loot Drop(EnemyArena arena, int amount, Vector3 offset)
    {
        var loot = PoolingService.instance.GetInstance(LootPrefab.PoolId)!.GetComponent<Loot>()!;
        // The position is set before Init, so the pickup already stands at its drop point when its
        // movement is set up.
        loot.transform.position = arena.Boat.fieldPosition + offset;
        loot.Init("Gold", amount, 1);
        return loot;
    }

    private static int PickupSounds() =>
        SoundService.instance.source.oneShots.Count(v => v.clip.name == Loot.PickupSound);

    /// <summary>
    /// Adds up the entries with this id, so it does not matter whether the level keeps one entry or
    /// several, and no entry counts as zero.
    /// </summary>
    private static int Gold(EnemyArena arena) => arena.level.totalLoot.Where(i => i.id == "Gold").Sum(i => i.n);

    [Fact]
    public void A_pickup_pops_falls_hangs_then_flies_to_the_boat_and_is_credited_once_without_a_sound()
    {
        var arena = new EnemyArena(Game);
        var loot = Drop(arena, 5, new Vector3(2f, -4f, 0f));
        var move = loot.lootMove!;
        // Pulled in from further than the hulls touch, so the absorb range collects it, silently.
        move.absorbRange = 3f;
        Assert.True(move.isDropping);
        // A pickup still on its way keeps the level from counting as cleared; the same check turns
        // true once the boat has it.
        Assert.False(CombatService.instance.IsLevelCleared());

        Game.RunUntil(() => move.isHanging, 200, "the pickup to hang");
        Game.RunUntil(() => !loot.IsAlive(), 600, "the pickup to reach the boat");

        Assert.Equal(5, Gold(arena));
        Assert.Equal(0, PickupSounds());
        Assert.True(CombatService.instance.IsLevelCleared());
        // Both calls could pay a second time, since ClearUnits credits pickups that are still out.
        // The total must stay at 5, not become 10.
        loot.Recycle();
        CombatService.instance.ClearUnits();
        Assert.Equal(5, Gold(arena));
    }

    [Fact]
    public void A_destroyed_enemy_scatters_a_pickup_per_drop_and_an_empty_one_past_each_show_threshold()
    {
        var arena = new EnemyArena(Game);
        var enemy = arena.SpawnAt("Normal", new Vector3(0f, -6f, 0f));
        var drops = EnemyService.instance.GetPrototype(enemy)!.dropData;
        // The drop list belongs to the prototype held by EnemyService, not to this enemy alone, so
        // it is put back in the finally block even if Die throws.
        var shipped = drops.dropItems;
        // Chances of 2 and -1 lie outside 0 to 1 and take luck out of the result: the first and
        // third items drop, the second does not.
        drops.dropItems =
        [
            new EnemyPrototype.DropItem { chance = 2f, item = new Item(20, "Gold"), amountNotAffectByRatio = true },
            new EnemyPrototype.DropItem { chance = -1f, item = new Item(5, "Diamond") },
            new EnemyPrototype.DropItem { chance = 2f, item = new Item(1, "Pearl"), amountNotAffectByRatio = true },
        ];
        try
        {
            enemy.death!.Die(false);
        }
        finally
        {
            drops.dropItems = shipped;
        }

        // Sorting makes the comparison independent of spawn order. The 20 gold bring two extra
        // pickups of amount 0, the single pearl none. The drop index starts at 1 and skips the
        // missed diamond, so the pearl has 2, and empty pickups share the index of their drop.
        var pickups = arena.ActiveLoot().Select(l => (l.itemId, l.amount, l.lootMove!.dropIndex)).Order().ToList();
        Assert.Equal([("Gold", 0, 1), ("Gold", 0, 1), ("Gold", 20, 1), ("Pearl", 1, 2)], pickups);
    }

    [Fact]
    public void Sweeping_the_field_credits_every_pickup_still_in_flight()
    {
        var arena = new EnemyArena(Game);
        // Four pickups of 3 make 12. The fifth holds nothing and adds nothing, but the sweep has
        // to remove it as well.
        for (var i = 0; i < 4; i++) Drop(arena, 3, new Vector3(i, -8f, 0f));
        Drop(arena, 0, new Vector3(5f, -8f, 0f));
        arena.StepSeconds(0.2f);

        CombatService.instance.ClearUnits();

        Assert.Equal(12, Gold(arena));
        Assert.Empty(arena.ActiveLoot());
    }

    [Fact]
    public void A_pickup_touched_by_the_boat_is_collected_with_its_sound()
    {
        var arena = new EnemyArena(Game);
        var loot = Drop(arena, 7, new Vector3(0f, -8f, 0f));
        // The contact is reported directly, without waiting for the flight. Unlike collection by
        // absorb range, this way plays the sound.
        loot.collision!.OnContact(arena.Boat.collision!);

        Assert.Equal(1, PickupSounds());
        Assert.False(loot.IsAlive());
        Assert.Equal(7, Gold(arena));
    }

    [Fact]
    public void Pickups_ignore_kill_zones()
    {
        var arena = new EnemyArena(Game);
        var loot = Drop(arena, 2, new Vector3(0f, -8f, 0f));
        // The kill zone is reported directly too; the pickup must stay alive and nothing may be
        // credited.
        loot.collision!.OnCollidedKillzone();

        Assert.True(loot.IsAlive());
        Assert.Equal(0, Gold(arena));
    }
}
