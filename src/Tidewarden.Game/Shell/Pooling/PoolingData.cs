using Tidewarden.Engine;

namespace Tidewarden.Game.Shell.Pooling;

/// <summary>A themed group of pools; its object is the parent the group's copies are made under.</summary>
public sealed class PoolingData : Component
{
    public List<InstantiateData> data = [];
}
