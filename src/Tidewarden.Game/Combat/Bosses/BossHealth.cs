using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Weapons;

namespace Tidewarden.Game.Combat.Bosses;

/// <summary>
/// A boss's hit points: the ultimate is queued once below half health, and the last point is kept for the
/// finishing volley, whose camera torpedo alone destroys the boss while the boat lives.
/// </summary>
public sealed class BossHealth : EnemyHealth
{
    /// <summary>Seconds the cinematic view stays on after the finishing torpedo has hit.</summary>
    public const float KillSwitchBackTime = 2f;

    public float hpRatioToUseUltra = 0.5f;
    public BossSkillPrototype? ultra;
    public bool _usedUltra;
    public bool _receivedBossCinematicTor;
    public bool _luredBossCinematicTor;

    public bool isKillStaged => _luredBossCinematicTor;

    public override void ResetState()
    {
        base.ResetState();
        _usedUltra = false;
        _receivedBossCinematicTor = false;
        _luredBossCinematicTor = false;
    }

    protected override void Tick()
    {
        base.Tick();
        if (!_usedUltra && HealthRatio < hpRatioToUseUltra) TryUseUltra();
    }

    public void TryUseUltra()
    {
        if (ultra is not null && self.ai is BossAi ai) ai.SetQueuedSkill(ultra);
        _usedUltra = true;
    }

    public override bool TryDie()
    {
        if (hp > 0) return false;
        if (CanTriggerBossKill())
        {
            TriggerBossKill();
            if (hp <= 0) hp = 1;
            hb?.Hide();
            return false;
        }

        ClearHealth();
        self.death?.Die(false);
        return true;
    }

    /// <summary>
    /// The boat lives and the finishing torpedo has not hit. Once the volley is out, only while its view is up:
    /// a camera torpedo that missed must not leave the boss at its last point for ever.
    /// </summary>
    public bool CanTriggerBossKill()
    {
        var boat = CombatService.instance.playerShip;
        if (boat is null || !boat.IsAlive() || _receivedBossCinematicTor) return false;
        return !_luredBossCinematicTor || CameraControllerBehaviour.instance is not { } camera || camera.isCinematic;
    }

    public void TriggerBossKill()
    {
        if (_luredBossCinematicTor) return;
        hb?.Hide();
        (CombatService.instance.playerShip?.attack as PlayerAttack)?.LaunchBossCinematicTors();
        _luredBossCinematicTor = true;
        CombatService.instance.ClearLevelForBossSlay();
    }

    public override void SetHealthBar(float r)
    {
        if (_luredBossCinematicTor) hb?.Hide();
        else base.SetHealthBar(r);
    }

    public override void OnReceiveDamage(Damage? damage)
    {
        if (damage is null) return;
        if (damage.isBossKiller)
        {
            _receivedBossCinematicTor = true;
            CameraControllerBehaviour.instance?.SetSwitchBackTimer(KillSwitchBackTime);
            hp = -1;
            CombatService.instance.ClearLevelForBossSlay();
        }

        base.OnReceiveDamage(damage);
    }
}
