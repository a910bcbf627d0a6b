namespace Tidewarden.Engine.Physics;

/// <summary>The trigger volumes of a scene and their contacts.</summary>
public sealed class PhysicsWorld(Scene scene)
{
    public Scene Scene { get; } = scene;

    internal void Add(Collider collider)
    {
    }

    internal void Remove(Collider collider)
    {
    }

    internal void Step()
    {
    }
}
