using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Models.Projectiles;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// The templates of what enemies fire: a torpedo that leaves towards the boat within a limited angle, one aimed
/// at a point beside the boat by its aim offset (a volley spreads around it), a tracing torpedo that seeks the
/// boat, a ghost aimed beside the boat by its offset, a ghost that rises straight up, and the boss's torpedo,
/// which keeps the direction it is fired in (a ring's sweep fans out instead of every shot turning up).
/// </summary>
public static class EnemyShotPrefabs
{
    public const string TorpedoId = "enemyTorpedo";
    public const string AimedTorpedoId = "enemyTorpedoAimed";
    public const string TracingTorpedoId = "enemyTorpedoTrace";
    public const string BossTorpedoId = "bossTorpedo";
    public const string GhostId = "ghost";
    public const string RisingGhostId = "ghostRise";

    /// <summary>Degrees an enemy torpedo may turn from straight up towards the boat at launch.</summary>
    public const float TorpedoAimDegrees = 30f;

    private static readonly TorpedoSetup Torpedo = new(TorpedoId, Combat.Projectiles.Torpedo.TorType.Direct)
    {
        startSpeed = 1.4f, speedMax = 2.4f, acc = 3f, selfFlag = UnitCollision.CollisionFlag.EnemyProjectile,
        targetFlag = UnitCollision.CollisionFlag.Player, glow = ProjectileModels.EnemyGlow,
    };

    private static readonly TorpedoSetup Aimed = Torpedo with { id = AimedTorpedoId };

    private static readonly TorpedoSetup Boss = Torpedo with { id = BossTorpedoId };

    private static readonly TorpedoSetup Tracing = new(TracingTorpedoId, Combat.Projectiles.Torpedo.TorType.Trace)
    {
        startSpeed = 1.2f, speedMax = 2.2f, acc = 3f, angularSpeed = 1.5f, lifeTime = 8f, searchTargetType = SearchTargetType.Player,
        selfFlag = UnitCollision.CollisionFlag.EnemyProjectile, targetFlag = UnitCollision.CollisionFlag.Player,
        glow = ProjectileModels.EnemyGlow,
    };

    private static readonly TorpedoSetup Ghost = new(GhostId, Combat.Projectiles.Torpedo.TorType.Direct)
    {
        startSpeed = 1f, speedMax = 1.8f, acc = 2f, hasFire = false, selfFlag = UnitCollision.CollisionFlag.EnemyProjectile,
        targetFlag = UnitCollision.CollisionFlag.Player, glow = ProjectileModels.GhostGlow,
    };

    private static readonly TorpedoSetup RisingGhost = Ghost with { id = RisingGhostId };

    public static List<(string id, Prefab prefab)> Create()
    {
        var torpedo = ProjectileModels.Get(CombatArtIds.EnemyTorpedo);
        var tracing = ProjectileModels.Get(CombatArtIds.EnemyTorpedoTrace);
        var ghost = ProjectileModels.Get(CombatArtIds.GhostShot);
        return
        [
            (TorpedoId, WithAim(ProjectilePrefabs.TorpedoPrefab(Torpedo, torpedo), Combat.Projectiles.Torpedo.DirectAimType.PlayerLimitAngularDelta, TorpedoAimDegrees)),
            (AimedTorpedoId, WithAim(ProjectilePrefabs.TorpedoPrefab(Aimed, torpedo), Combat.Projectiles.Torpedo.DirectAimType.PlayerWithFixedOffset, 0f)),
            (TracingTorpedoId, ProjectilePrefabs.TorpedoPrefab(Tracing, tracing)),
            (BossTorpedoId, ProjectilePrefabs.TorpedoPrefab(Boss, torpedo)),
            (GhostId, WithAim(ProjectilePrefabs.TorpedoPrefab(Ghost, ghost), Combat.Projectiles.Torpedo.DirectAimType.PlayerWithFixedOffset, 0f)),
            (RisingGhostId, ProjectilePrefabs.TorpedoPrefab(RisingGhost, ghost)),
        ];
    }

    private static Prefab WithAim(Prefab shot, Combat.Projectiles.Torpedo.DirectAimType aim, float offset) => new(shot.Name, go =>
    {
        shot.BuildInto(go);
        var t = go.GetComponent<Combat.Projectiles.Torpedo>()!;
        t.directAimType = aim;
        t.directAimOffset = offset;
        t.authoredAimOffset = offset;
    });
}
