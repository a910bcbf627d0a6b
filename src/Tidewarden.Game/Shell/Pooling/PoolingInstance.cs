using Tidewarden.Engine;

namespace Tidewarden.Game.Shell.Pooling;

/// <summary>Marks a pooled copy with the id of the pool it came from.</summary>
public sealed class PoolingInstance : Component
{
    public string id = "";
}
