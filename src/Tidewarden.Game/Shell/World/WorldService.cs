using Tidewarden.Engine;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Shell.World;

/// <summary>Holds the one instantiated world object under <see cref="worldParent"/>.</summary>
public sealed class WorldService : InstanceService<WorldService>
{
    public Transform worldParent = null!;

    private GameObject? _currentWorld;

    public GameObject? currentWorld => _currentWorld;

    /// <summary>Replaces the current world; the previous one is destroyed so that none is left orphaned.</summary>
    public GameObject CreateWorld(Prefab template)
    {
        ClearWorld();
        _currentWorld = scene.Instantiate(template, worldParent);
        return _currentWorld;
    }

    public void ClearWorld()
    {
        if (_currentWorld is null) return;
        scene.Destroy(_currentWorld);
        _currentWorld = null;
    }
}
