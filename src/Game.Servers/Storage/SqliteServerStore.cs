using Microsoft.Data.Sqlite;
using Platform;

namespace Game.Servers.Storage;

/// <summary>
/// The servers' database as one SQLite file in write-ahead-log mode. A file that is not a readable database, or
/// whose pages a later read or write finds malformed, is kept as ".bad" (with its log files) and a new one is
/// started, so the servers come up and keep answering; other failures (a locked or full disk) are not mistaken
/// for damage.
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
        var renewal = new StoreRenewal(IsDamage, () => SetAside(file, connectionString));
        try { return Open(connectionString, renewal); }
        catch (Exception e) when (IsDamage(e))
        {
            Log.Error($"[SqliteServerStore] {Path.GetFileName(file)} cannot be opened ({e.Message}); keeping it as .bad and starting a new one.");
            SetAside(file, connectionString);
            return Open(connectionString, renewal);
        }
    }

    /// <summary>A database whose file is not one, or whose pages are malformed.</summary>
    static bool IsDamage(Exception e) => e is SqliteException { SqliteErrorCode: Corrupt or NotADatabase };

    /// <summary>Moves the database and its log files to ".bad", so that the next connection makes a new one.</summary>
    static void SetAside(string file, SqliteConnectionStringBuilder connectionString)
    {
        ClearPool(connectionString);
        foreach (var suffix in Companions)
            if (File.Exists(file + suffix)) File.Move(file + suffix, file + ".bad" + suffix, overwrite: true);
        OpenWal(connectionString);
    }

    static SqlServerStore Open(SqliteConnectionStringBuilder connectionString, StoreRenewal renewal)
    {
        OpenWal(connectionString);
        return new SqlServerStore(
            () => new SqliteConnection(connectionString.ToString()),
            () => ClearPool(connectionString),
            renewal);
    }

    /// <summary>Closes the pooled connections of the database, outside the caller's execution context as openings are.</summary>
    static void ClearPool(SqliteConnectionStringBuilder connectionString)
    {
        using (ExecutionContext.SuppressFlow()) SqliteConnection.ClearPool(new SqliteConnection(connectionString.ToString()));
    }

    static void OpenWal(SqliteConnectionStringBuilder connectionString)
    {
        using var connection = SqlServerStore.OpenOutsideTheCaller(() => new SqliteConnection(connectionString.ToString()));
        using var wal = connection.CreateCommand();
        wal.CommandText = "PRAGMA journal_mode=WAL";
        wal.ExecuteNonQuery();
    }
}
