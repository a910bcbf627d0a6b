using Tidewarden.Engine;

namespace Tidewarden.Game.Shell.Services;

/// <summary>
/// A long-lived service: one scene object that stores itself in its class's static accessor at creation and
/// clears it when destroyed. Building a new scene replaces every accessor.
/// </summary>
public abstract class RegisteredService<T> : Component where T : RegisteredService<T>
{
    protected static T? Current => ServiceSlot<T>.current;

    protected sealed override void Awake()
    {
        ServiceSlot<T>.Register((T)this);
        OnAwake();
    }

    protected sealed override void OnDestroy()
    {
        OnDestroyed();
        ServiceSlot<T>.Unregister((T)this);
    }

    /// <summary>The service's own work at creation, after its accessor is set.</summary>
    protected virtual void OnAwake() { }

    protected virtual void OnDestroyed() { }
}

/// <summary>A service reached through <see cref="instance"/>.</summary>
public abstract class Service<T> : RegisteredService<T> where T : Service<T>
{
    public static T instance => Current!;
}

/// <summary>A service reached through <see cref="Instance"/>.</summary>
public abstract class InstanceService<T> : RegisteredService<T> where T : InstanceService<T>
{
    public static T Instance => Current!;
}
