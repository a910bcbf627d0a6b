/*
 * Checks what the boat's attack does without the player's hand: launching torpedo pairs and
 * missiles, and refilling the bomb store. Tests set the abilities, initialise the weapons, step
 * frames and watch the projectile pools, where a launch shows as a rise in active copies.
 * LaunchFrames turns those rises into frame numbers, and the fixed frame length, tick time and
 * random source make them repeatable.
 */
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.Weapons;

/// <summary>
/// The boat's attack ticks every 0.25 s of counted time; at frames of 0.125 s a tick comes every third frame,
/// so a count of n ticks spans exactly 3n frames.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class AutomaticWeaponTests : WeaponsSceneTest
{
    /// <summary>
    /// Two frames add up to exactly 0.25 s, which is not yet enough; the third takes the count past
    /// it.
    /// </summary>
    private const int FramesPerTick = 3;

    public AutomaticWeaponTests()
    {
        Game.Host.FrameSeconds = 0.125f;
        Attack.TickTime = 0.25f;
        Game.Scene.Random = new QueuedRandom(0.9f);
    }

    [Fact]
    public void The_automatic_pair_comes_every_four_seconds_of_ticks_starting_a_full_interval_after_the_set_up()
    {
        Abilities.autoTor = true;
        Attack.InitTor(30, 1, 1);

        var launches = LaunchFrames(ProjectilePrefabs.TorpedoTraceId, 200, perLaunch: 2);

        // Four seconds are 16 ticks, or 48 frames. The set-up may fall up to two frames into a
        // running tick, hence 46 to 48.
        Assert.InRange(launches[0], 16 * FramesPerTick - 2, 16 * FramesPerTick);
        // Pairs each launch with the next to get the gaps; 200 frames hold four launches, so three
        // gaps.
        Assert.Equal([48, 48, 48], launches.Zip(launches.Skip(1), (a, b) => b - a));
    }

    [Fact]
    public void The_automatic_missile_comes_every_three_seconds_of_ticks_with_its_share_of_the_damage()
    {
        Abilities.autoMissile = true;
        Abilities.autoMissileDmgPercent = 50;
        Attack.InitTor(30, 1, 1);

        var launches = LaunchFrames(ProjectilePrefabs.MissileId, 160, perLaunch: 1);

        Assert.InRange(launches[0], 12 * FramesPerTick - 2, 12 * FramesPerTick);
        Assert.Equal([36, 36, 36], launches.Zip(launches.Skip(1), (a, b) => b - a));
        Game.RunUntil(() => Pool(ProjectilePrefabs.MissileId).activeInstances.Count > 0, 40, "the next missile");
        var missile = Active<Torpedo>(ProjectilePrefabs.MissileId).Single();
        // Half of the torpedo's 30 damage.
        Assert.Equal((15, DamageType.None), (missile.attack!.dmg.value, missile.attack.dmg.type));
    }

    [Fact]
    public void Nothing_fires_or_refills_outside_a_fight_or_once_the_boat_is_down()
    {
        Abilities.autoTor = true;
        Abilities.autoMissile = true;
        Attack.InitBomb(10, 2, 0.5f);
        Attack.InitTor(30, 1, 1);
        Attack.TryUseBomb();

        GameFlowService.instance.SetWindowState(GameFlowService.WindowState.Main);
        // Ninety frames are 30 ticks, or 7.5 s of counted time: longer than the bomb, missile and
        // torpedo intervals.
        Game.Step(90);
        GameFlowService.instance.SetWindowState(GameFlowService.WindowState.Gameplay);
        // The fight is back on by now, so only the boat's death can hold the weapons.
        Ship.death!.isDead = true;
        Game.Step(90);

        Assert.Equal(1, Attack.bombCount);
        Assert.Empty(Pool(ProjectilePrefabs.TorpedoTraceId).activeInstances);
        Assert.Empty(Pool(ProjectilePrefabs.MissileId).activeInstances);
    }

    [Fact]
    public void The_store_shows_on_the_display_and_refills_while_the_boat_fights()
    {
        Attack.InitBomb(10, 3, 1f);
        var display = BombContainer.instance;
        Assert.Equal((3, 3), (display.shownCount, display.restCount));

        Attack.TryUseBomb();
        Attack.TryUseBomb();
        Assert.Equal(1, display.restCount);

        // A refill needs more than 1 s, so five ticks of 0.25 s: ten ticks for two bombs and one
        // to spare, 33 frames.
        Game.Step(5 * FramesPerTick * 2 + FramesPerTick);
        Assert.Equal((3, 3), (display.shownCount, display.restCount));
    }

    /// <summary>The frames, counted from now, on which a pool handed out a launch's worth of copies at once.</summary>
    private List<int> LaunchFrames(string poolId, int frames, int perLaunch)
    {
        var launches = new List<int>();
        // The pool may not exist before the first launch, which counts as no active copies.
        var before = Pools.GetInstantiateData(poolId)?.activeInstances.Count ?? 0;
        for (var frame = 1; frame <= frames; frame++)
        {
            Game.Step();
            var now = Pools.GetInstantiateData(poolId)!.activeInstances.Count;
            if (now >= before + perLaunch) launches.Add(frame);
            // Comparing with the last frame lets copies go back to their pool without upsetting
            // later counts.
            before = now;
        }

        return launches;
    }
}
