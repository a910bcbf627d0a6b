using System.Text.Json.Serialization;

namespace Tidewarden.Game.Config;

/// <summary>One page of the encyclopedia: an enemy, by its id, with the fill of its health and attack bars.</summary>
public sealed class PediaPrototype
{
    public string id = "";

    /// <summary>0 to 1.</summary>
    public float attackRate;

    /// <summary>0 to 1.</summary>
    public float hpRate;

    /// <summary>The enemy the page shows: the enemy prototype with this page's id.</summary>
    [JsonIgnore]
    public EnemyPrototype? eneProto => ConfigService.instance.enemyConfig.GetPrototype(id);
}
