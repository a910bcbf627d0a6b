using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// An enemy's gun: each attack (fired by the script) launches its projectile from the muzzle, plays its
/// feedback and may end the enemy's life. A limited count of attacks runs out; −1 never does.
/// </summary>
public class EnemyAttack : UnitAttack
{
    /// <summary>What the enemy does after each attack.</summary>
    public enum AttackAction { None = 0, DieSilent = 1, DieUnSilent = 2 }

    public AttackAction postAction;

    /// <summary>Pool id of what it fires.</summary>
    public string projectileId = "";

    /// <summary>Shot direction relative to the model: x forward, y up, z right.</summary>
    public Vector3 dirPrime = Vector3.UnitY;

    public int _damage;
    public Transform? muzzlePos;
    public bool hasMuzzleEffect = true;
    public string muzzleEffectId = "basic muzzle";
    public int attackCount = -1;
    public int _attackCounter;

    public void Init(int damage) => _damage = damage;

    public override void ResetState() => _attackCounter = attackCount;

    public override void Attack()
    {
        if (!self.IsAlive() || _attackCounter == 0) return;
        _attackCounter--;
        LaunchAttack();
        AttackFeedback();
        switch (postAction)
        {
            case AttackAction.DieSilent:
                self.death?.Die(true);
                break;
            case AttackAction.DieUnSilent:
                self.death?.Die(false);
                break;
        }
    }

    public virtual void LaunchAttack() => CreateTorDir(Vector3.Zero, GetRelativeDirection(dirPrime));

    public virtual void AttackFeedback()
    {
        base.Attack();
        if (hasMuzzleEffect) EnemyEffects.Spawn(muzzleEffectId, muzzlePosition);
    }

    /// <summary>One projectile from the muzzle (moved by <paramref name="offset"/>) along <paramref name="primeDir"/>.</summary>
    public virtual void CreateTorDir(Vector3 offset, Vector3 primeDir) =>
        EnemyProjectiles.LaunchTorpedo(projectileId, muzzlePosition + offset, primeDir, _damage, null);

    /// <summary>A direction in the model's frame: x along its forward, y along its up, z along its right.</summary>
    public Vector3 GetRelativeDirection(Vector3 baseDir)
    {
        var model = self.move?.rotateAlignMove?.model ?? self.move?.rotateAlignMove?.transform ?? transform;
        return baseDir.X * model.forward + baseDir.Y * model.up + baseDir.Z * model.right;
    }

    public Vector3 muzzlePosition => (muzzlePos ?? transform).position;
}
