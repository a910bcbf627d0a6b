/*
 * Takes a boss through its staged death, in which a lethal hit does not kill but starts a
 * cinematic finish. Each test sets up the same field of boss, escort and enemy shot, then deals
 * damage directly to the boss's health. The first lethal hit holds the boss at one point, clears
 * the field, switches the camera and fires a volley with one marked torpedo. The remaining tests
 * cover what may end that state: the marked hit, a destroyed boat, or the camera view being over.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Bosses;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Combat.Bosses.BossContent;

namespace Tidewarden.Game.Tests.Combat.Bosses;

/// <summary>The staged kill: held at its last point, the field swept, the volley, and death by the camera torpedo.</summary>
[Collection(SceneCollection.Name)]
public sealed class BossKillTests() : SceneTestBase(WithCycle(100f, Skill("A", 1f)))
{
    private static CameraControllerBehaviour Camera => CameraControllerBehaviour.instance;

    /// <summary>
    /// 5000 is far above the boss's 1000 points. Each call makes a new object, because deal-once
    /// damage is handed out a single time and a reused one could not strike again.
    /// </summary>
    private static Damage Lethal() => new(null, 5000, DamageType.Torpedo, true);

    /// <summary>
    /// The flag filter leaves out enemy shots, and the list is a snapshot, so it has to be taken
    /// again after each hit.
    /// </summary>
    private static List<Torpedo> Volley() => CombatService.instance.units.OfType<Torpedo>()
        .Where(t => t.IsAlive() && t.selfFlag == UnitCollision.CollisionFlag.PlayerProjectile).ToList();

    /// <summary>
    /// The shot starts to the left of the boss and flies further left, so it does not run into the
    /// boss or the escort; if it is gone, the sweep removed it.
    /// </summary>
    private (Boss boss, Enemy escort, Torpedo shot) StageField()
    {
        var arena = new BossArena(Game);
        var boss = arena.SpawnAt(new Vector3(0f, -6f, 0f));
        var escort = arena.Arena.SpawnAt("Weak", new Vector3(5f, -4f, 0f));
        var shot = EnemyProjectiles.LaunchTorpedo("enemyTorpedo", new Vector3(-6f, -7f, 0f), -Vector3.UnitX, 10, null)!;
        return (boss, escort, shot);
    }

    [Fact]
    public void A_lethal_hit_on_a_boss_leaves_it_at_one_point_sweeps_the_field_and_fires_the_volley_once()
    {
        var (boss, escort, shot) = StageField();

        boss.health!.OnReceiveDamage(Lethal());

        Assert.Equal(1, boss.health.hp);
        Assert.True(boss.IsAlive());
        Assert.False(escort.IsAlive(), "the escort leaves the field");
        Assert.False(shot.IsAlive(), "enemy fire leaves the field");
        var volley = Volley();
        Assert.Equal(5, volley.Count);
        // One torpedo of the five carries the mark that is able to finish the boss.
        Assert.Single(volley, t => t.attack!.dmg.isBossKiller);
        Assert.True(Camera.isCinematic);

        // A second lethal hit during the view changes nothing: the boss stays at one point and the
        // volley count does not rise to 10.
        boss.health.OnReceiveDamage(Lethal());
        Assert.Equal(1, boss.health.hp);
        Assert.Equal(5, Volley().Count);
    }

    [Fact]
    public void The_boat_cannot_be_hurt_during_the_view_and_the_boss_dies_when_the_camera_torpedo_hits_it()
    {
        var (boss, _, _) = StageField();
        var boat = CombatService.instance.playerShip!;
        var score = LevelService.instance.runtimeLevel!.score;
        boss.health!.OnReceiveDamage(Lethal());
        // The hull is read once the view has begun, so damage taken earlier cannot blur the
        // comparison.
        var hull = boat.health!.hp;

        boat.health.OnReceiveDamage(new Damage(boss, 50, DamageType.Torpedo, true));
        Assert.Equal(hull, boat.health.hp);

        // The volley flies on its own here, up to 900 steps, with no further damage dealt by the
        // test.
        Game.RunUntil(() => !boss.IsAlive(), 900, "the camera torpedo reaching the boss");
        Assert.True(boss.death!.isDead);
        Assert.True(boss.bossHealth!._receivedBossCinematicTor, "destroyed by the camera torpedo, not an ordinary one");
        Assert.True(LevelService.instance.runtimeLevel!.score > score, "a destroyed boss pays its score");
        Assert.InRange(Camera.switchBackCineCamTimer, 0f, 2f);
    }

    [Fact]
    public void Ordinary_volley_hits_keep_the_boss_at_one_point_and_the_marked_one_destroys_it()
    {
        var (boss, _, _) = StageField();
        boss.health!.OnReceiveDamage(Lethal());
        // Both hits carry a value of 0, so the isBossKiller mark alone decides between surviving
        // and dying.
        var plain = new Damage(null, 0, DamageType.Torpedo, true);
        boss.health.OnReceiveDamage(plain);
        Assert.Equal(1, boss.health.hp);

        var killer = new Damage(null, 0, DamageType.Torpedo, true) { isBossKiller = true };
        boss.health.OnReceiveDamage(killer);

        Assert.True(boss.death!.isDead);
        Assert.Equal(0, boss.health.hp);
    }

    [Fact]
    public void With_the_boat_destroyed_a_later_lethal_hit_destroys_the_boss_normally()
    {
        var (boss, _, _) = StageField();
        boss.health!.OnReceiveDamage(Lethal());
        // Setting the flag is enough to mark the boat as destroyed, and the boss then no longer
        // waits for the marked torpedo.
        CombatService.instance.playerShip!.death!.isDead = true;

        boss.health.OnReceiveDamage(Lethal());

        Assert.True(boss.death!.isDead);
    }

    [Fact]
    public void A_boss_whose_camera_torpedo_missed_is_destroyed_by_the_next_hit_once_the_view_is_back()
    {
        var (boss, _, _) = StageField();
        boss.health!.OnReceiveDamage(Lethal());
        // Puts the view back before any torpedo of the volley has hit, which leaves the boss alive
        // at one point with nothing left to wait for. An unmarked hit of 10 must then be enough.
        Camera.SwitchToCinematicView(null, -1f);

        boss.health.OnReceiveDamage(new Damage(null, 10, DamageType.Torpedo, true));

        Assert.True(boss.death!.isDead);
    }

    [Fact]
    public void A_hit_that_leaves_points_is_an_ordinary_hit()
    {
        var (boss, escort, _) = StageField();
        boss.health!.OnReceiveDamage(new Damage(null, 300, DamageType.Torpedo, true));

        // 1000 − 300 leaves 700, so none of the staging may start: the escort lives, no volley
        // flies and the camera stays put.
        Assert.Equal(700, boss.health.hp);
        Assert.True(escort.IsAlive());
        Assert.Empty(Volley());
        Assert.False(Camera.isCinematic);
    }
}
