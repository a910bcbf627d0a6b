/*
 * Gates the inherited attack on the module's spinning part and launches along a direction whose
 * lean switches sides with every shot.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>Fires only while its turret spins, leaning each shot forward and back in turn by a random amount.</summary>
public sealed class ToughEnemyAttack : EnemyAttack
{
    public ActivableSpecialModule? asm;
    public float spiltFactor = 1.4f;
    public bool _lastAttackIsRight;

    public override void ResetState()
    {
        base.ResetState();
        _lastAttackIsRight = false;
    }

    public override void Attack()
    {
        // A missing module, a missing rb and a disabled rb all fail this pattern.
        if (asm?.rb is not { enabled: true }) return;
        base.Attack();
    }

    public override void LaunchAttack()
    {
        var r = self.scene.Random.Range(0f, spiltFactor);
        if (_lastAttackIsRight) r = -r;
        _lastAttackIsRight = !_lastAttackIsRight;
        var model = self.move?.rotateAlignMove?.model ?? self.move?.rotateAlignMove?.transform ?? transform;
        // A roll of 0.7 gives up plus 0.7 forward, about 35 degrees off the model's up.
        CreateTorDir(Vector3.Zero, r * model.forward + model.up);
    }
}
