using Tidewarden.Engine.Physics;

namespace Tidewarden.Game.Combat.Core;

/// <summary>
/// The contact kind. It must sit on the object of the unit's trigger volume. Both sides of a contact run the
/// handler, so a pair may be resolved twice; deal-once damage keeps the effect single.
/// </summary>
public class UnitCollision : UnitComponent
{
    /// <summary>What a unit is (<see cref="selfFlag"/>, one bit) and what it reacts to (<see cref="targetFlag"/>, any bits).</summary>
    [Flags]
    public enum CollisionFlag
    {
        None = 0,
        Player = 1,
        PlayerProjectile = 2,
        Enemy = 4,
        EnemyProjectile = 8,
        Killzone = 16,
    }

    public CollisionFlag targetFlag;
    public CollisionFlag selfFlag;
    public bool activeCollisionTest = true;
    public bool attackOnOtherUcIsCollided;

    protected override void OnTriggerEnter(Collider other)
    {
        var uc = other.GetComponent<UnitCollision>();
        if (uc is not null) OnContact(uc);
    }

    /// <summary>Resolves this unit's side of a contact with another unit's collision component.</summary>
    public void OnContact(UnitCollision other)
    {
        if (selfFlag == CollisionFlag.Killzone && other.selfFlag != CollisionFlag.Killzone)
        {
            other.OnCollidedKillzone();
            return;
        }

        if (!activeCollisionTest || other.selfFlag == CollisionFlag.None) return;
        if ((targetFlag & other.selfFlag) != other.selfFlag) return;
        OnCollided(other.self);
        other.OnCollided(self);
        if (attackOnOtherUcIsCollided) self.attack?.Attack();
    }

    public virtual void OnCollided(Unit target)
    {
    }

    /// <summary>A unit leaving through the field's edge goes back to its pool.</summary>
    public virtual void OnCollidedKillzone() => self.Recycle();
}
