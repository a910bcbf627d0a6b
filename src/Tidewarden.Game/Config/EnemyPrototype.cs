namespace Tidewarden.Game.Config;

/// <summary>One enemy; its id is its pool id, its title key and, for wave enemies, an enemy type's name.</summary>
public sealed class EnemyPrototype
{
    public string id = "";
    public EnemyDropData dropData = new();

    /// <summary>What a destruction gives.</summary>
    public sealed class EnemyDropData
    {
        public int score;
        public int exp;
    }
}
