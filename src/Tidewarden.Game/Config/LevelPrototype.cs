using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Config;

/// <summary>One level: its waves, the level of its enemies and what passing it first gives. The id is its title key.</summary>
public sealed class LevelPrototype
{
    public enum LevelType { Campaign = 0, Boss = 1, Abysse = 2, Extra = 3 }

    public string id = "";
    public int enemyLevel;
    public bool needUnlock;
    public Item unlockPrice = new();
    public LevelType levelType;
    public List<Item> firstPassReward = [];
    public List<WavePrototype> waves = [];
    public MapViewData mapViewData = new();
    public RaidData raidData = new();
    public bool disableNextLevel;

    /// <summary>Enemy levels added per wave index.</summary>
    public int waveEnemyLevelAdd;

    public string title => id;

    public string desc => id + "_desc";

    public int waveCount => waves.Count;

    public List<Item> GetFirstPassReward() => Positive(firstPassReward);

    public List<Item> GetRaidRawReward() => Positive(raidData.reward);

    private static List<Item> Positive(List<Item> items) => items.Where(i => i.n > 0).Select(i => new Item(i.n, i.id)).ToList();
}

/// <summary>Where and how a level sits on the campaign map.</summary>
public sealed class MapViewData
{
    public Port.Map.MapNodePrototype.NodeViewType nodeViewType;

    /// <summary>The node's place on the map, in map pixels from the top centre, y down.</summary>
    public float offsetX;

    public float offsetY;

    /// <summary>How far the path to the next node bulges; positive bends it to the left of the way travelled.</summary>
    public float curveFactor;

    /// <summary>The node shows once the next campaign index reaches this.</summary>
    public int displayMinPassedLevelIndex;
}

/// <summary>What one raid of a passed level gives, before the star and flag bonuses.</summary>
public sealed class RaidData
{
    public List<Item> reward = [];
}

/// <summary>One wave: its own events plus its enemies, each spawned a delay after the one before.</summary>
public sealed class WavePrototype
{
    public List<LevelEvent> events = [];
    public List<SimpleEnemyEvent> enemies = [];

    /// <summary>No combat-ability choice after this wave.</summary>
    public bool disableCab;

    public int enemyLevelExtraOffset;

    /// <summary>A new list every call: the wave's events, then one "ene" per enemy at the running sum of delays.</summary>
    public List<LevelEvent> GetEvents()
    {
        var list = new List<LevelEvent>(events.Count + enemies.Count);
        list.AddRange(events);
        var time = 0f;
        foreach (var enemy in enemies)
        {
            time += enemy.delay;
            list.Add(new LevelEvent(LevelEvents.Enemy, time)
            {
                floatParam = [enemy.height],
                stringParam = [enemy.enemyType.ToString()],
                boolParam = [enemy.right, false],
            });
        }

        return list;
    }
}

/// <summary>An enemy of a wave: which kind, at what height, going which way, how long after the previous one.</summary>
public struct SimpleEnemyEvent
{
    public bool right;
    public EnemyType enemyType;
    public float height;
    public float delay;
}

/// <summary>The wave enemies; each name is also the pool id and prototype id of that enemy.</summary>
public enum EnemyType
{
    Normal = 0, Fast = 1, Weak = 2, Common = 3, Stealth = 4, Lurker = 5, Veteran = 6, Marshal = 7, Defender = 8,
    Angel = 9, Tiny = 10, Bonus = 11, Phantom = 12, Laser = 13, Shield = 14, Summoner = 15, Ghost = 16, Back = 17,
    Tough = 18, Micro = 19, BossCannon = 20, BossLaser = 21, BossGhost = 22, BossSwift = 23, BossWeak = 24,
}
