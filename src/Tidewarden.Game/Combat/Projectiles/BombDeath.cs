namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>A bomb's end: with the shard ability it first throws its shard, then bursts like any projectile.</summary>
public sealed class BombDeath : ProjectileDeath
{
    public override void DieUnsilent()
    {
        (self as Bomb)?.TryCreateShards();
        base.DieUnsilent();
    }
}
