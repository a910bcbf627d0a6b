using System.Numerics;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Core;

/// <summary>The moving kind: translates its object along a direction at <see cref="Speed"/> per second of game time.</summary>
public class UnitMove : UnitComponent
{
    public RotateAlignMove? rotateAlignMove;
    public float Speed = 3f;

    /// <summary>The current direction; its length scales the speed.</summary>
    public Vector3 dir;

    public void SetDir(Vector3 d) => dir = d;

    public virtual void Translate(Vector3 d)
    {
        AlignDir(d);
        transform.position += d * Speed * GameTime.deltaTime;
    }

    public virtual void AlignDir(Vector3 d) => rotateAlignMove?.LookAlong(d);

    public virtual void Move() => Translate(dir);

    public virtual void MoveLeft() => Translate(-Vector3.UnitX);

    public virtual void MoveRight() => Translate(Vector3.UnitX);
}
