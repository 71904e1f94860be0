using Microsoft.Data.Sqlite;
using Platform;

namespace Game.Servers.Storage;

/// <summary>
/// The servers' database as one SQLite file in write-ahead-log mode. A file that is not a readable database is
/// kept as ".bad" (with its log files) and a new one is started, so the servers come up; other failures (a
/// locked or full disk) are not mistaken for damage.
/// </summary>
public static class SqliteServerStore
{
    public const string FileName = "servers.db";
    static readonly string[] Companions = ["", "-wal", "-shm"];
    const int Corrupt = 11;
    const int NotADatabase = 26;

    public static SqlServerStore Open(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        };
        try { return Open(connectionString); }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
        {
            Log.Error($"[SqliteServerStore] {Path.GetFileName(file)} cannot be opened ({e.Message}); keeping it as .bad and starting a new one.");
            SqliteConnection.ClearPool(new SqliteConnection(connectionString.ToString()));
            foreach (var suffix in Companions)
                if (File.Exists(file + suffix)) File.Move(file + suffix, file + ".bad" + suffix, overwrite: true);
            return Open(connectionString);
        }
    }

    static SqlServerStore Open(SqliteConnectionStringBuilder connectionString)
    {
        using (var connection = new SqliteConnection(connectionString.ToString()))
        {
            connection.Open();
            using var wal = connection.CreateCommand();
            wal.CommandText = "PRAGMA journal_mode=WAL";
            wal.ExecuteNonQuery();
        }
        return new SqlServerStore(
            () => new SqliteConnection(connectionString.ToString()),
            () => SqliteConnection.ClearPool(new SqliteConnection(connectionString.ToString())));
    }
}
