namespace Tidewarden.Engine;

/// <summary>
/// An object template: a name and a builder that puts the components on a fresh object.
/// Instantiating it always makes a new, independent copy.
/// </summary>
public sealed class Prefab(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    public void BuildInto(GameObject target) => build(target);
}
