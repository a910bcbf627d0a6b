using System.Numerics;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// A bomb's fall, or a shard's flight: thrown up and sideways, it slows under gravity, turns over and, once it
/// falls at <see cref="speedExit"/>, becomes an ordinary falling bomb that may hit enemies. With the defaults a
/// shard rises at 2 units per second first.
/// </summary>
public sealed class BombMove : UnitMove
{
    /// <summary>Negative: a shard starts upwards.</summary>
    public float shardUpwardStartSpeed = -2f;

    public float gravity = 10f;
    public float speedExit = 3.3f;
    public float shardRightDec = 1f;

    /// <summary>The shard's trail, drawn only while it flies as a shard.</summary>
    public TrailRenderer? tr;

    private bool _isShard;
    private float _shardUpwardSpeed;
    private float _shardRightSpeed;

    public bool isShard => _isShard;

    public void SetShard(bool enabled, float speedX)
    {
        if (tr is not null)
        {
            tr.Clear();
            tr.emitting = enabled;
        }

        _isShard = enabled;
        _shardRightSpeed = speedX;
        _shardUpwardSpeed = shardUpwardStartSpeed;
    }

    public override void Move()
    {
        if (_isShard) ShardMove();
        else Translate(dir);
    }

    public void ShardMove()
    {
        if (_shardUpwardSpeed >= speedExit)
        {
            ExitShardState();
            return;
        }

        var dt = GameTime.deltaTime;
        _shardUpwardSpeed += gravity * dt;
        // It may swing past 0 and back by one step's slowing; it never settles on more than that.
        if (MathF.Abs(_shardRightSpeed) > 1e-6f) _shardRightSpeed -= MathF.Sign(_shardRightSpeed) * shardRightDec * dt;
        AlignDir(new Vector3(_shardRightSpeed, -_shardUpwardSpeed, 0f));
        transform.position += new Vector3(_shardRightSpeed * dt, -_shardUpwardSpeed * dt, 0f);
    }

    /// <summary>From now on the shard falls like a bomb and may hit enemies.</summary>
    public void ExitShardState()
    {
        if (tr is not null) tr.emitting = false;
        _isShard = false;
        if (self.collision is null) return;
        self.collision.selfFlag = Bomb.SelfFlag;
        self.collision.targetFlag = UnitCollision.CollisionFlag.Enemy;
    }
}
