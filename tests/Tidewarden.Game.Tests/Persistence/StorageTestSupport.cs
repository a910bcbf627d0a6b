using Tidewarden.Game.Persistence.Encrypted;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Persistence;

internal static class StorageTestSupport
{
    public static readonly ScrambleKey Key = new("Tw4rd3n!", "sQ7");

    /// <summary>A file back end over a data folder, initialised (its copies loaded) when asked.</summary>
    public static EncryptedFileStorage FileStorage(TemporaryDataFolder folder, bool init = true)
    {
        var storage = new EncryptedFileStorage(new PersistentFiles(folder.DataPath), Key);
        if (init) storage.Init();
        return storage;
    }
}
