using Tidewarden.Engine;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Progression;

namespace Tidewarden.Game.Config;

/// <summary>One enemy; its id is its pool id, its title key and, for wave enemies, an enemy type's name.</summary>
public class EnemyPrototype
{
    public string id = "";
    public EnemyCategory Category = new();
    public float speed;
    public int attack;
    public int hp;
    public EnemyLevelupData levelupData = new();
    public EnemyDropData dropData = new();

    /// <summary>The authored values of the enemy's components and its event script.</summary>
    public EnemySetup setup = new();

    public string title => id;

    public string desc => id + "_desc";

    public int GetAttack(int level) => MathGame.GetPercentageAdded(attack, levelupData.attackBoost * level);

    public int GetHp(int level) => MathGame.GetPercentageAdded(hp, levelupData.hpBoost * level);

    public int GetExp(int level) => MathGame.GetPercentageAdded(dropData.exp, levelupData.dropBoost * level);

    /// <summary>Each entry drops when its chance beats a fresh draw; amounts grow with the level unless marked.</summary>
    public List<Item> GetDrops(int level, IRandomSource random)
    {
        var drops = new List<Item>(dropData.dropItems.Count);
        foreach (var drop in dropData.dropItems)
            if (TryDrop(drop, level, random, out var amount)) drops.Add(new Item(amount, drop.item.id));

        return drops;
    }

    /// <summary>Whether one entry drops this time, drawing once, and how many it drops at the level.</summary>
    public bool TryDrop(DropItem drop, int level, IRandomSource random, out int amount)
    {
        var r = random.Value;
        amount = drop.amountNotAffectByRatio
            ? drop.item.n
            : MathGame.GetPercentageAdded(drop.item.n, levelupData.dropBoost * level);
        return drop.chance > r;
    }

    public sealed class EnemyCategory
    {
        /// <summary>Shown by the encyclopedia.</summary>
        public bool isMechanical;

        public Tier tier;
    }

    public enum Tier { Light = 0, Heavy = 1, Boss = 2 }

    /// <summary>Growth per enemy level, in percent.</summary>
    public sealed class EnemyLevelupData
    {
        public float dropBoost;
        public float attackBoost;
        public float hpBoost;
    }

    /// <summary>What a destruction gives.</summary>
    public sealed class EnemyDropData
    {
        public int score;
        public int exp;
        public List<DropItem> dropItems = [];
    }

    public sealed class DropItem
    {
        /// <summary>0 to 1.</summary>
        public float chance;

        public Item item = new();
        public bool amountNotAffectByRatio;
    }
}
