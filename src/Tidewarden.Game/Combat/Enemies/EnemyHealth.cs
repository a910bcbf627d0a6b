using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Config;
using Tidewarden.Game.Progression;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// An enemy's hit points. Incoming hits first take the player's talent and ability bonuses; bomb hits may set
/// off an area blast, kills may clear enemy fire around the wreck, and torpedo hits may leave damage over time.
/// </summary>
public class EnemyHealth : UnitHealth
{
    public const string BarPoolId = "health bar enemy";
    public const string AoeBlastEffectId = "exp small aoe";
    public const string ProjectileClearEffectId = "exp aoe";

    /// <summary>Seconds a torpedo's damage over time lasts.</summary>
    public const float DotSeconds = 4f;

    public float _sizeFactor = 1f;
    public int _hitByTorCount;
    public int _hitByBombCount;
    public float _dotTimer;
    public int _dotDamagePerTick;

    private EnemyPrototype.Tier _tier;
    private readonly Damage _aoeDamage = new();

    /// <summary>Fresh counters for a new life, with the enemy's size and class.</summary>
    public void Setup(float sizeFactor, EnemyPrototype.Tier tier)
    {
        _hitByBombCount = 0;
        _dotTimer = 0f;
        _sizeFactor = sizeFactor;
        _hitByTorCount = 0;
        _tier = tier;
    }

    public override void ResetState()
    {
        _hitByTorCount = 0;
        _hitByBombCount = 0;
        _dotTimer = 0f;
        if (hb is null) AttachHealthBar();
        base.ResetState();
    }

    protected override void Tick()
    {
        RegTick();
        CheckDot();
    }

    public override int RefineDamageValue(Damage damage)
    {
        var attri = CombatService.instance.playerAttri;
        var talents = attri.ttModifier;
        var a = 0;
        if (damage.type == DamageType.Bomb)
            a = _tier == EnemyPrototype.Tier.Light ? talents.bombDmgAdd_lightTier : talents.bombDmgAdd_heavyTier;
        if (damage.type == DamageType.Torpedo)
        {
            if (HealthRatio <= 0.5f) a += Math.Max(0, talents.torDmgAdd_below50p);
            if (_hitByTorCount >= 1) a += Math.Max(0, talents.torDmgAdd_multiHit);
            _hitByTorCount++;
        }
        else if (damage.type == DamageType.Bomb)
        {
            if (talents.bombAoeDmg >= 1 && _hitByBombCount % 5 == 0)
            {
                var combat = ConfigService.instance.combatConfig;
                CreateAoeDamage(combat.aoeRangeExplodeBomb, MathGame.GetPercentage(damage.value, talents.bombAoeDmg));
            }

            if (HealthRatio > 0.5f) a += attri.cabModifier.detonateDmgAdd;
            _hitByBombCount++;
        }

        damage.ModifyPercentage(a);
        return GetDamageAfterArmor(damage);
    }

    protected override void postDamaged(Damage damage, int delta)
    {
        OnHitFeedBack(delta);
        var talents = CombatService.instance.playerAttri.ttModifier;
        var combat = ConfigService.instance.combatConfig;
        if (hp <= 0)
        {
            if (damage.type == DamageType.Torpedo && talents.torAoeMaxHit > 0)
                CreateAoeToProjectiles(combat.aoeRangeTor, talents.torAoeMaxHit);
            else if (damage.type == DamageType.Bomb && talents.bombAoeMaxHit > 0)
                CreateAoeToProjectiles(combat.aoeRangeBomb, talents.bombAoeMaxHit);
            return;
        }

        if (damage.type == DamageType.Torpedo && talents.torDotPercent > 0) StartDot(talents.torDotPercent, damage.value);
    }

    /// <summary>A new torpedo hit restarts the burn with the new amount; every tick takes at least 1 point.</summary>
    private void StartDot(int percent, int value)
    {
        _dotTimer = DotSeconds;
        var ticks = TickTime > 0f ? DotSeconds / TickTime : 1f;
        var n = (int)MathF.Round(percent * value / 100f / ticks, MidpointRounding.ToEven);
        _dotDamagePerTick = n < 2 ? 1 : n;
    }

    /// <summary>Every other enemy within range takes the blast; enemy fire and the hit enemy itself do not.</summary>
    public void CreateAoeDamage(float range, int aoeDmgValue)
    {
        var at = self.fieldPosition;
        EnemyEffects.Spawn(AoeBlastEffectId, at);
        _aoeDamage.Set(null, aoeDmgValue, DamageType.None, true);
        CombatService.instance.AoeDamageToEnemy(false, _aoeDamage, range, at, self);
    }

    public void CreateAoeToProjectiles(float range, int maxHit)
    {
        var at = self.fieldPosition;
        EnemyEffects.Spawn(ProjectileClearEffectId, at);
        CombatService.instance.AoeDamageToProjectiles(at, range, maxHit);
    }

    public void CheckDot()
    {
        if (!self.IsAlive() || _dotTimer <= 0f) return;
        _dotTimer -= TickTime;
        OnHealthChange(-_dotDamagePerTick);
        shakeBehaviour?.Shake();
    }

    /// <summary>Hands the bar back to its pool and forgets it.</summary>
    public void DetachHealthBar()
    {
        if (hb is null) return;
        var pool = PoolingService.instance.GetInstantiateData(BarPoolId);
        if (pool is not null) hb.transform.SetParent(pool.parent);
        PoolingService.instance.Recycle(hb.gameObject);
        hb = null;
    }

    private void AttachHealthBar()
    {
        var pools = PoolingService.instance;
        if (pools?.GetInstantiateData(BarPoolId) is null) return;
        var go = pools.GetInstance(BarPoolId);
        hb = go?.GetComponent<HealthBar>();
        if (hb is null) return;
        hb.transform.SetParent(self.transform);
        hb.transform.localPosition = new Vector3(0f, _sizeFactor * 0.5f + 0.3f, 0f);
        hb.transform.localScale = new Vector3(_sizeFactor * 0.01f, 0.01f, 0.01f);
    }
}
