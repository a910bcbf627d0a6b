using Tidewarden.Engine.Effects;
using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// A vertical beam: each attack burns for <see cref="laserDuration"/> seconds, and on every attack tick it
/// damages the boat while the boat is within <see cref="range"/> of the beam across.
/// </summary>
public class LaserLauncherAttack : EnemyAttack
{
    /// <summary>The beam drawn upwards from the muzzle; its object is shown while it burns.</summary>
    public LineRenderer? lrl;

    public float laserDuration = 1f;
    public float _laserTimer;
    public float _dmgPerTick;
    public float range = 1.4f;

    private readonly Damage _beamDamage = new();

    public override void LaunchAttack()
    {
        _laserTimer = laserDuration;
        _dmgPerTick = TickTime * _damage;
    }

    public override void AttackFeedback()
    {
        base.AttackFeedback();
        lrl?.gameObject.SetActive(true);
    }

    public override void ResetState()
    {
        StopBeam();
        _attackCounter = attackCount;
    }

    protected override void Tick()
    {
        // A wreck's beam goes out with it.
        if (!self.IsAlive() || _laserTimer <= 0f)
        {
            StopBeam();
            return;
        }

        _laserTimer -= TickTime;
        var ship = CombatService.instance.playerShip;
        if (ship?.health is null) return;
        if (MathF.Abs(ship.fieldPosition.X - muzzlePosition.X) >= range) return;
        _beamDamage.Set(self, (int)_dmgPerTick, DamageType.Laser, true);
        ship.health.OnReceiveDamage(_beamDamage);
    }

    public bool isFiring => _laserTimer > 0f;

    private void StopBeam()
    {
        _laserTimer = 0f;
        lrl?.gameObject.SetActive(false);
    }
}
