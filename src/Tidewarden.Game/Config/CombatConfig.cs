namespace Tidewarden.Game.Config;

public sealed class CombatConfig
{
    public PlayerParam playerParam = new();
    public LevelFieldParam levelFieldParam = new();
    public SinkParam playerSinkParam = new();
    public SinkParam enemySinkParam = new();

    /// <summary>Revives allowed per level.</summary>
    public int reviveMaxCount = 2;

    /// <summary>Radius of the projectile clearing around an enemy killed by a torpedo.</summary>
    public float aoeRangeTor = 4.8f;

    /// <summary>The same for a kill by a bomb.</summary>
    public float aoeRangeBomb = 4.9f;

    /// <summary>Radius of the area blast of a bomb hit.</summary>
    public float aoeRangeExplodeBomb = 5f;

    public sealed class PlayerParam
    {
        public string defaultShipId = "";
        public int maxLevel;
        public Formula expByLevel = new();
        public int torTraceNum;
        public int torDirNum;
        public int bombStorage;
        public float bombInterval;
        public int minLevelFromToGainTalentPoint;

        /// <summary>Paid for every player level left, besides the talent point.</summary>
        public Persistence.Records.Item levelUpBaseReward = new();
        public float lowHealthProtectMinValue;
        public int vignetteShowPercentage;
        public float vignetteShowAlpha;
        public int reviveDiamond1;
        public int reviveDiamond2;
    }

    public sealed class LevelFieldParam
    {
        public float boundRight;
        public float boundLeft;
        public float ShowUpDistX;
        public float z;
        public float ShowUpDistZ;
        public float sizeLengthFactor;
    }

    /// <summary>How a destroyed boat or enemy sinks.</summary>
    public sealed class SinkParam
    {
        public float acc;
        public float rotateAcc;
        public float rotateZFactor;
        public float rotateYFactor;
        public string effectId = "";
        public float rotateXSpeedMax;
    }
}
