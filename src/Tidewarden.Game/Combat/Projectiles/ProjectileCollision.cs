using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// A projectile's contact side: a splash where it crosses the water surface, and its end on the first valid
/// contact. The damage itself is taken by the other side, through the deal-once validation.
/// </summary>
public sealed class ProjectileCollision : UnitCollision
{
    public const string WaterPlaneTag = "waterPlane";

    public bool waterCollision = true;
    public string waterCollisionEffectId = "out water";
    public bool waterCollisionDie;

    private bool _collided;

    public override void ResetState() => _collided = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (waterCollision && other.gameObject.tag == WaterPlaneTag) OnWaterCollided();
        base.OnTriggerEnter(other);
    }

    public void OnWaterCollided()
    {
        ProjectileEffects.Spawn(waterCollisionEffectId, self.fieldPosition);
        if (waterCollisionDie) self.death?.Die(false);
        else if (self is Projectile projectile) projectile.DetachBubble();
    }

    /// <summary>
    /// One end per projectile: a second contact (the same frame, or the other side of the same contact)
    /// changes nothing. A projectile with hit points is only destroyed by real damage.
    /// </summary>
    public override void OnCollided(Unit target)
    {
        if (!self.IsAlive()) return;
        if (target.isEnemy && !target.IsAlive()) return;
        if (_collided) return;
        _collided = true;
        if (self.health is not null) return;
        if (self.death is not null) self.death.Die(false);
        else self.Recycle();
    }
}
