using System.Numerics;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Art;

/// <summary>Whose shot it is shows in the outline of its halo, not only in its colour.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShotShapeTests : SceneTestBase
{
    private static IEnumerable<string> ShotPools() =>
        GameContent.Load(ContentFolder.Shipped).pools.groups.Where(g => g.name == "Projectiles").SelectMany(g => g.pools).Select(p => p.id);

    /// <summary>The nearest and farthest the halo's outline comes to its middle, and how many points stick out of it.</summary>
    private static (float nearest, float farthest, int points) Outline(Mesh glow)
    {
        var rim = glow.positions.ToArray().Select(p => new Vector2(MathF.Round(p.X, 4), MathF.Round(p.Y, 4))).Where(p => p.Length() > 1e-3f).Distinct()
            .OrderBy(p => MathF.Atan2(p.Y, p.X)).Select(p => p.Length()).ToArray();
        var points = rim.Where((r, i) => r > rim[(i + rim.Length - 1) % rim.Length] + 0.05f && r > rim[(i + 1) % rim.Length] + 0.05f).Count();
        return (rim.Min(), rim.Max(), points);
    }

    [Fact]
    public void Enemy_shots_fly_in_a_spiked_star_and_the_players_in_a_round_halo()
    {
        Game.Step();
        var seen = new List<(string pool, bool enemy)>();
        foreach (var pool in ShotPools())
        {
            var shot = PoolingService.instance.GetInstance(pool)!;
            // Bombs and their shards fly bare: only the torpedoes have a halo to tell apart.
            if (shot.transform.Find(ProjectilePrefabs.GlowName)?.gameObject.GetComponent<MeshRenderer>()?.mesh is not { } glow) continue;
            var enemy = shot.GetComponent<ProjectileCollision>()!.selfFlag == UnitCollision.CollisionFlag.EnemyProjectile;
            seen.Add((pool, enemy));

            var (nearest, farthest, points) = Outline(glow);

            if (enemy)
            {
                Assert.True(nearest < 0.5f * farthest, $"{pool}'s star has shallow notches: {nearest:0.00} of {farthest:0.00}");
                Assert.True(points == 8, $"{pool}'s star has {points} points");
            }
            else
            {
                Assert.True(MathF.Abs(farthest - nearest) < 1e-3f, $"{pool}'s halo is not round: {nearest:0.00} to {farthest:0.00}");
                Assert.True(points == 0, $"{pool}'s halo has {points} points");
            }
        }

        Assert.Contains(seen, s => s.enemy);
        Assert.Contains(seen, s => !s.enemy);
    }
}
