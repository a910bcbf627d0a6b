using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Events;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// The authored values of an enemy's components, read once when its template is built: which variant fills
/// each slot, their tick intervals, and the event script that drives it.
/// </summary>
public sealed class EnemySetup
{
    /// <summary>The enemy's length in units of the field's size-length factor.</summary>
    public float sizeFactor = 1f;

    public MoveSetup move = new();
    public AttackSetup attack = new();
    public HealthSetup health = new();
    public DeathSetup death = new();

    /// <summary>Parts of the model that special-module events switch.</summary>
    public List<ActivableSpecialModule.SpecialModule> specialModules = [];

    public LifeTimeEventScript script = new();

    /// <summary>Seconds between ai ticks; 0 ticks every frame, so durations and accelerations follow game time.</summary>
    public float aiTickTime;

    public sealed class MoveSetup
    {
        public EnemyMoveKind kind;
        public bool hasFloat;
        public float floatFreq = 1f;
        public float floatAmplitude = 1f;
        public float llShowUpDec = 2f;
        public float llShowUpTime = 2f;
    }

    public sealed class AttackSetup
    {
        public EnemyAttackKind kind;
        public EnemyAttack.AttackAction postAction;
        public string projectileId = "";

        /// <summary>Shot direction relative to the model: x forward, y up, z right.</summary>
        public float[] dirPrime = [0f, 1f, 0f];

        public bool hasMuzzleEffect = true;
        public string muzzleEffectId = "basic muzzle";
        public int attackCount = -1;
        public string attackSound = "";

        /// <summary>Seconds between attack ticks (the beam's burn).</summary>
        public float tickTime = 0.1f;

        public float spiltFactor = 1.4f;
        public float offset1 = 1f;
        public float offset2 = 2f;
        public float offset3 = 3f;
        public float offsetSpawn = 1f;
        public bool randomizeGhostPosition;
        public float ghostOffset = 1.8f;
        public float laserDuration = 1f;
        public float range = 1.4f;
    }

    public sealed class HealthSetup
    {
        public EnemyHealthKind kind;
        public int armor;
        public int armor_hotWeapon;
        public float dmgReduce;
        public float dmgReduce_hotWeapon;
        public float reg;
        public float tickTime = 0.5f;
        public float durationVulnerable = 3f;
        public float durationAbsorb = 2f;
        public float durationShow = 1.5f;
        public int evtIndex;
    }

    public sealed class DeathSetup
    {
        public DeathExplosion deathExplosion = DeathExplosion.Small;
        public bool attackOnDeath;
        public float shakeTime;
    }
}
