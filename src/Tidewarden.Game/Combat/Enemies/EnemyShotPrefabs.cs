using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Combat;

/// <summary>
/// The templates of what enemies fire: a torpedo that leaves towards the boat within a limited angle, a tracing
/// torpedo that seeks the boat, and a ghost that rises to beside the boat by its aim offset.
/// </summary>
public static class EnemyShotPrefabs
{
    public const string TorpedoId = "enemyTorpedo";
    public const string TracingTorpedoId = "enemyTorpedoTrace";
    public const string GhostId = "ghost";

    /// <summary>Degrees an enemy torpedo may turn from straight up towards the boat at launch.</summary>
    public const float TorpedoAimDegrees = 30f;

    private static readonly TorpedoSetup Torpedo = new(TorpedoId, Combat.Torpedo.TorType.Direct)
    {
        startSpeed = 1.4f, speedMax = 2.4f, acc = 3f, selfFlag = UnitCollision.CollisionFlag.EnemyProjectile,
        targetFlag = UnitCollision.CollisionFlag.Player,
    };

    private static readonly TorpedoSetup Tracing = new(TracingTorpedoId, Combat.Torpedo.TorType.Trace)
    {
        startSpeed = 1.2f, speedMax = 2.2f, acc = 3f, angularSpeed = 1.5f, lifeTime = 8f, searchTargetType = SearchTargetType.Player,
        selfFlag = UnitCollision.CollisionFlag.EnemyProjectile, targetFlag = UnitCollision.CollisionFlag.Player,
    };

    private static readonly TorpedoSetup Ghost = new(GhostId, Combat.Torpedo.TorType.Direct)
    {
        startSpeed = 1f, speedMax = 1.8f, acc = 2f, hasFire = false, selfFlag = UnitCollision.CollisionFlag.EnemyProjectile,
        targetFlag = UnitCollision.CollisionFlag.Player,
    };

    public static List<(string id, Prefab prefab)> Create()
    {
        var torpedo = ShotModels.Torpedo();
        var ghost = new MeshBuilder().AddSphere(System.Numerics.Vector3.Zero, 0.22f, 1, Color.Hex("#CFE8FF")).Build("enemy ghost");
        return
        [
            (TorpedoId, Aimed(ProjectilePrefabs.TorpedoPrefab(Torpedo, torpedo), Combat.Torpedo.DirectAimType.PlayerLimitAngularDelta, TorpedoAimDegrees)),
            (TracingTorpedoId, ProjectilePrefabs.TorpedoPrefab(Tracing, torpedo)),
            (GhostId, Aimed(ProjectilePrefabs.TorpedoPrefab(Ghost, ghost), Combat.Torpedo.DirectAimType.PlayerWithFixedOffset, 0f)),
        ];
    }

    private static Prefab Aimed(Prefab shot, Combat.Torpedo.DirectAimType aim, float offset) => new(shot.Name, go =>
    {
        shot.BuildInto(go);
        var t = go.GetComponent<Combat.Torpedo>()!;
        t.directAimType = aim;
        t.directAimOffset = offset;
    });
}
