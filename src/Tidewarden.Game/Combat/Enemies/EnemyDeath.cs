using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Items;
using Tidewarden.Game.Port.Missions;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// A destroyed enemy pays out (score, experience, loot pickups), explodes, vibrates the device, may fire a last
/// volley and sinks; it stays registered but dead until its wreck is taken away.
/// </summary>
public class EnemyDeath : UnitDeath
{
    public const string LootPoolId = "loot";

    public DeathExplosion deathExplosion = DeathExplosion.Small;
    public bool attackOnDeath;

    /// <summary>Seconds the combat camera shakes at the destruction; 0 for none.</summary>
    public float shakeTime;

    public bool hasLoot = true;

    // The drops of one destruction, all drawn before any pickup is placed; kept for the next destruction.
    private readonly List<(string id, int amount)> _drops = [];

    public override void ResetState()
    {
        hasLoot = true;
        base.ResetState();
    }

    public override void DieUnsilent()
    {
        SpawnLoot();
        MissionService.instance.PushDl(MissionKeys.Enemy, 1, true);
        // A wreck shows no warning light nor spinning turret.
        self.ToggleSpecialModule(false);
        Explode();
        Vibration.VibrateShort();
        if (attackOnDeath) self.attack?.Attack();
        if (self.move is EnemyMove move) move.StartSink();
        else self.Recycle();
        if (shakeTime > 0f) CombatCameraShake.Shake(shakeTime);
    }

    public void Explode() => EnemyEffects.Spawn(DeathExplosions.EffectId(deathExplosion), self.fieldPosition);

    /// <summary>Score and experience to the running level, and one pickup per drop (plus a few empty ones for show).</summary>
    public void SpawnLoot()
    {
        if (!hasLoot || self is not Enemy enemy) return;
        var p = EnemyService.instance.GetPrototype(enemy);
        if (p is null) return;
        var level = enemy.enemyLevel;
        _drops.Clear();
        foreach (var drop in p.dropData.dropItems)
            if (p.TryDrop(drop, level, self.scene.Random, out var amount)) _drops.Add((drop.item.id, amount));

        var levels = LevelService.instance;
        levels?.runtimeLevel?.AddLevelScore(p.dropData.score);
        levels?.AddLevelLoot(ItemIds.Exp, p.GetExp(level));
        for (var i = 0; i < _drops.Count; i++)
        {
            var (id, amount) = _drops[i];
            if (amount <= 0) continue;
            SpawnOneLoot(id, amount, i + 1);
            foreach (var threshold in ShowPickupThresholds)
                if (amount > threshold) SpawnOneLoot(id, 0, i + 1);
        }
    }

    // Amounts above these get one more empty pickup each, so a big drop looks big.
    private static readonly int[] ShowPickupThresholds = [2, 15, 300];

    public void SpawnOneLoot(string itemId, int amount, int indexCount)
    {
        if (string.IsNullOrEmpty(itemId)) return;
        var go = PoolingService.instance.GetInstance(LootPoolId);
        var loot = go?.GetComponent<Loot>();
        if (loot is null)
        {
            if (go is not null) PoolingService.instance.Recycle(go);
            return;
        }

        loot.transform.position = self.fieldPosition;
        loot.Init(itemId, amount, indexCount);
    }
}
