using Tidewarden.Engine;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>A carrier: every shot puts a laser launcher out of its hatch, which rises and fires the beam itself.</summary>
public sealed class LaserAttack : EnemyAttack
{
    public override void LaunchAttack()
    {
        if (string.IsNullOrEmpty(projectileId)) return;
        var go = PoolingService.instance.GetInstance(projectileId);
        if (go is null) return;
        var launcher = go.GetComponent<Enemy>();
        if (launcher is null)
        {
            Log.Error("LaserAttack: the pool " + projectileId + " holds no enemy");
            PoolingService.instance.Recycle(go);
            return;
        }

        go.transform.position = muzzlePosition;
        launcher.InitSpawned(projectileId);
    }
}
