using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Persistence.Storage;

/// <summary>
/// The record types a boxed object may name. Stored text only ever resolves to a type registered here, never
/// to an arbitrary type of the process.
/// </summary>
public static class RecordTypes
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Type> ByName = new();

    static RecordTypes()
    {
        Register<SettingsData>();
        Register<AccountData>();
        Register<GameData>();
        Register<GameItemData>();
    }

    public static void Register<T>() where T : class
    {
        lock (Gate) ByName[NameOf(typeof(T))] = typeof(T);
    }

    public static string NameOf(Type type) => type.FullName ?? type.Name;

    public static Type? Resolve(string name)
    {
        lock (Gate) return ByName.GetValueOrDefault(name);
    }
}
