/*
 * Tests the choice of a target on hand-built units in a bare scene, without the running combat
 * scene. Enemy and Shot add what they build to the unit list, and Find searches that list from the
 * origin with no boat. A candidate must be of the kind sought, alive, active and within the field,
 * and the nearest one wins. The test of kinds calls Matches directly, so distance and field play
 * no part there.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Config;
using static Tidewarden.Game.Combat.Core.Unit;
using static Tidewarden.Game.Combat.Core.UnitCollision;
using EngineScene = Tidewarden.Engine.Scene;

namespace Tidewarden.Game.Tests.Combat.Weapons;

public sealed class TargetSearchTests
{
    /// <summary>
    /// An enemy may be beyond a bound by half its length, and its length is its size times 1.2.
    /// Size 1 is therefore accepted up to 14.6 and size 2 up to 15.2.
    /// </summary>
    private static readonly CombatConfig.LevelFieldParam Field = new() { boundLeft = -14f, boundRight = 14f, sizeLengthFactor = 1.2f };

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the scene and the list start
    /// empty.
    /// </summary>
    private readonly EngineScene _scene = new(new SeededRandom(3));
    private readonly List<Unit> _units = [];

    [Theory]
    [InlineData(15.19f, true)] // an enemy of size 2 is 2.4 long: up to 1.2 beyond a bound it may be sought
    [InlineData(15.21f, false)]
    [InlineData(-15.19f, true)]
    [InlineData(-15.21f, false)]
    public void An_enemy_partly_beyond_a_bound_can_be_sought_one_further_out_cannot(float x, bool found)
    {
        var enemy = Enemy(new Vector3(x, -5f, 0f), sizeFactor: 2f);
        Assert.Equal(found ? enemy : null, Find(SearchTargetType.Enemy));
    }

    [Fact]
    public void A_shot_counts_as_off_the_field_as_soon_as_it_is_beyond_a_bound()
    {
        // Only 0.01 outside, where an enemy of size 1 would still be found: shots get no allowance
        // for length.
        Shot(new Vector3(14.01f, -5f, 0f), CollisionFlag.EnemyProjectile);
        Assert.Null(Find(SearchTargetType.EnemyProjectile));
    }

    [Fact]
    public void The_nearest_in_three_dimensions_wins_and_on_equal_distance_the_first_registered()
    {
        Enemy(new Vector3(0f, -5f, 0f));
        // Its distance is the root of 9 + 15.21, about 4.92, just under the 5 of the first enemy.
        var nearerThroughDepth = Enemy(new Vector3(3f, 0f, 3.9f));
        Assert.Same(nearerThroughDepth, Find(SearchTargetType.Enemy));

        // Removes the earlier pair, so that only the two enemies at distance 4 compete. A later
        // unit must be strictly nearer to replace an earlier one.
        _units.Clear();
        var first = Enemy(new Vector3(-4f, 0f, 0f));
        Enemy(new Vector3(4f, 0f, 0f));
        Assert.Same(first, Find(SearchTargetType.Enemy));
    }

    [Fact]
    public void Dead_and_recycled_units_are_passed_over()
    {
        var dead = Enemy(new Vector3(1f, 0f, 0f));
        dead.death!.isDead = true;
        var recycled = Enemy(new Vector3(2f, 0f, 0f));
        // A recycled unit is one whose object is inactive. It and the dead one are both nearer
        // than the living enemy, so distance alone would pick wrongly.
        recycled.gameObject.SetActive(false);
        var alive = Enemy(new Vector3(6f, 0f, 0f));

        Assert.Same(alive, Find(SearchTargetType.Enemy));
    }

    [Theory]
    [InlineData(SearchTargetType.Enemy, "enemy boss")]
    [InlineData(SearchTargetType.EnemyProjectile, "torpedo ghost")]
    [InlineData(SearchTargetType.EnemyAndGhost, "enemy boss ghost")]
    [InlineData(SearchTargetType.PlayerBomb, "bomb")]
    [InlineData(SearchTargetType.PlayerProjectile, "bomb shot")]
    public void Each_kind_of_search_matches_its_own_units(SearchTargetType kind, string expected)
    {
        // The expected strings name the keys in the order they are added here. The boat is in none
        // of them, so these kinds must all reject it.
        var units = new Dictionary<string, Unit>
        {
            ["enemy"] = Enemy(Vector3.Zero),
            ["boss"] = TestField.Create(_scene, UnitKind.Boss),
            ["torpedo"] = Shot(Vector3.Zero, CollisionFlag.EnemyProjectile),
            ["ghost"] = Shot(Vector3.Zero, CollisionFlag.EnemyProjectile, DamageType.Ghost),
            ["bomb"] = PlayerBomb(),
            ["shot"] = Shot(Vector3.Zero, CollisionFlag.PlayerProjectile),
            ["boat"] = TestField.Create(_scene, UnitKind.Player, self: CollisionFlag.Player),
        };

        var matched = units.Where(u => TargetSearch.Matches(kind, u.Value)).Select(u => u.Key);
        Assert.Equal(expected, string.Join(" ", matched));
    }

    [Fact]
    public void A_search_for_the_boat_finds_it_while_it_is_afloat()
    {
        // Far beyond the bound of 14 and absent from the list, the boat is still found: it comes
        // from its own argument, and the field limit does not apply to it.
        var boat = TestField.Create(_scene, UnitKind.Player, new Vector3(40f, 0f, 0f));
        Assert.Same(boat, TargetSearch.Find(SearchTargetType.Player, _units, boat, Vector3.Zero, Field));

        boat.death!.isDead = true;
        Assert.Null(TargetSearch.Find(SearchTargetType.Player, _units, boat, Vector3.Zero, Field));
    }

    private Unit? Find(SearchTargetType kind) => TargetSearch.Find(kind, _units, null, Vector3.Zero, Field);

    /// <summary>
    /// Registers the enemy in order of creation, which decides ties. UnitDeath supplies the death
    /// state that a test can set.
    /// </summary>
    private Enemy Enemy(Vector3 position, float sizeFactor = 1f)
    {
        var go = _scene.CreateObject("Enemy");
        go.transform.position = position;
        var enemy = go.AddComponent(new Enemy { sizeFactor = sizeFactor });
        go.AddComponent<UnitDeath>();
        _units.Add(enemy);
        return enemy;
    }

    /// <summary>
    /// The collision flag decides whose shot it is, and the damage type sets a ghost apart from a
    /// torpedo.
    /// </summary>
    private TestUnit Shot(Vector3 position, CollisionFlag self, DamageType type = DamageType.Torpedo)
    {
        var shot = TestField.Create(_scene, UnitKind.Projectile, position, self: self, withHealth: false);
        shot.attack!.dmg.Set(shot, 1, type, true);
        _units.Add(shot);
        return shot;
    }

    /// <summary>
    /// A real Bomb, because a search for bombs must tell it from the player's other shots. It is
    /// not added to the list, as only Matches looks at it.
    /// </summary>
    private Bomb PlayerBomb()
    {
        var go = _scene.CreateObject("Bomb");
        var bomb = go.AddComponent<Bomb>();
        go.AddComponent<SphereCollider>();
        go.AddComponent(new ProjectileCollision { selfFlag = CollisionFlag.PlayerProjectile });
        return bomb;
    }
}
