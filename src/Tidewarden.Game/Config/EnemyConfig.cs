namespace Tidewarden.Game.Config;

public sealed class EnemyConfig
{
    public List<EnemyPrototype> list = [];

    public EnemyPrototype? GetPrototype(string id) => list.Find(p => p.id == id);
}
