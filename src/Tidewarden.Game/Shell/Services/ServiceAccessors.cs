using Tidewarden.Engine;

namespace Tidewarden.Game.Shell.Services;

/// <summary>
/// Every static service accessor of the process, so that a scene teardown can be checked: once a scene is
/// gone, none of its services may still be reachable.
/// </summary>
public static class ServiceAccessors
{
    private static readonly object Gate = new();
    private static readonly List<Func<Component?>> Readers = [];

    internal static void Track(Func<Component?> reader)
    {
        lock (Gate) Readers.Add(reader);
    }

    /// <summary>The services currently held by an accessor.</summary>
    public static List<Component> Assigned()
    {
        lock (Gate)
        {
            var assigned = new List<Component>();
            foreach (var read in Readers)
                if (read() is { } service) assigned.Add(service);
            return assigned;
        }
    }
}

/// <summary>The accessor storage of one service class.</summary>
internal static class ServiceSlot<T> where T : Component
{
    static ServiceSlot() => ServiceAccessors.Track(() => current);

    public static T? current;

    public static void Register(T service) => current = service;

    public static void Unregister(T service)
    {
        if (ReferenceEquals(current, service)) current = null;
    }
}
