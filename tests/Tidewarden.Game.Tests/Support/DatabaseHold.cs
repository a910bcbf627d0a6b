using Microsoft.Data.Sqlite;

namespace Tidewarden.Game.Tests.Support;

/// <summary>
/// A second connection to a store's file that holds its write lock until disposed, as a slow or busy disk would:
/// the store's writer waits, and reads through the hold see the file as it was.
/// </summary>
public static class DatabaseHold
{
    public static SqliteConnection Connect(string databasePath)
    {
        var connection = new SqliteConnection($"Data Source={databasePath};Pooling=False");
        connection.Open();
        return connection;
    }

    public static SqliteConnection HoldWriteLock(string databasePath)
    {
        var holder = Connect(databasePath);
        using var begin = holder.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return holder;
    }
}
