/*
 * Reads the enemy config afresh on each call and keeps no copy; a unit is resolved through its id.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>The enemy prototypes by id.</summary>
public sealed class EnemyService : Service<EnemyService>
{
    public EnemyPrototype? GetPrototype(string id) => ConfigService.instance.enemyConfig.GetPrototype(id);

    public EnemyPrototype? GetPrototype(Enemy unit) => GetPrototype(unit.id);
}
