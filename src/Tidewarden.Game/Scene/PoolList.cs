namespace Tidewarden.Game.Scene;

/// <summary>The authored pools, grouped by theme (content/config/pools.json).</summary>
public sealed class PoolList
{
    public List<PoolGroup> groups = [];

    public sealed class PoolGroup
    {
        public string name = "";
        public List<Pool> pools = [];
    }

    /// <summary>A pool by id; its template is registered in code under the same id.</summary>
    public sealed class Pool
    {
        public string id = "";
        public int count;
    }
}
