using Microsoft.Data.Sqlite;

namespace Game.Servers.Storage;

/// <summary>The servers' database as one SQLite file in write-ahead-log mode.</summary>
public static class SqliteServerStore
{
    public const string FileName = "servers.db";

    public static SqlServerStore Open(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        using (var connection = new SqliteConnection(connectionString))
        {
            connection.Open();
            using var wal = connection.CreateCommand();
            wal.CommandText = "PRAGMA journal_mode=WAL";
            wal.ExecuteNonQuery();
        }
        return new SqlServerStore(
            () => new SqliteConnection(connectionString),
            () => SqliteConnection.ClearPool(new SqliteConnection(connectionString)));
    }
}
