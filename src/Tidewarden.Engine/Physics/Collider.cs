namespace Tidewarden.Engine.Physics;

/// <summary>A trigger volume. Filled in by the physics layer.</summary>
public abstract class Collider : Component
{
}
