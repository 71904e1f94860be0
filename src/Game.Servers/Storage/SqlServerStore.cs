using System.Data;
using System.Data.Common;
using Platform;

namespace Game.Servers.Storage;

/// <summary>How a store tells a damaged database from other failures, and how it sets the damaged one aside.</summary>
public sealed record StoreRenewal(Func<Exception, bool> IsDamage, Action SetAside);

/// <summary>
/// The servers' state in an SQL database through plain ADO.NET: players, accounts and their cloud archives, the level server's index and files, the declared emergency stop, rank scores (indexed by score so a
/// list or a place is a query, not a sort) and damaged records kept aside. Transactions run one at a time in
/// this process; the connection factory says which database. With a renewal, a database found damaged by any
/// read or write is set aside and replaced by an empty one (schema and seeds made again), and the work runs
/// again there, so the request is still answered.
/// </summary>
public sealed class SqlServerStore : IServerStore
{
    static readonly string[] Schema =
    [
        "CREATE TABLE IF NOT EXISTS players (uid TEXT NOT NULL PRIMARY KEY, data TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS rank_scores (kind TEXT NOT NULL, type TEXT NOT NULL, uid TEXT NOT NULL, score REAL NOT NULL, PRIMARY KEY (kind, type, uid))",
        "CREATE INDEX IF NOT EXISTS rank_scores_by_score ON rank_scores (kind, type, score DESC, uid)",
        "CREATE TABLE IF NOT EXISTS accounts (account TEXT NOT NULL PRIMARY KEY, uid TEXT NOT NULL UNIQUE, data TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS archives (uid TEXT NOT NULL PRIMARY KEY, data TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS club_world (id INTEGER NOT NULL PRIMARY KEY CHECK (id = 1), data TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS level_index (id INTEGER NOT NULL PRIMARY KEY CHECK (id = 1), data TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS level_files (id TEXT NOT NULL PRIMARY KEY, data BLOB NOT NULL)",
        "CREATE TABLE IF NOT EXISTS emergency_stop (id INTEGER NOT NULL PRIMARY KEY CHECK (id = 1), data TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS damaged_records (id INTEGER PRIMARY KEY, source TEXT NOT NULL, record_key TEXT NOT NULL, text TEXT NOT NULL, kept_at TEXT NOT NULL)",
    ];

    readonly Func<DbConnection> open;
    readonly Action? close;
    readonly StoreRenewal? renewal;
    readonly Lock gate = new();
    readonly List<Action> seeds = [];
    bool renewing;

    /// <param name="open">Makes a new, closed connection to the database.</param>
    /// <param name="close">Releases what the connections keep open once the store is done (a pool).</param>
    /// <param name="renewal">How damage is told and how the damaged database is set aside; none: damage throws.</param>
    public SqlServerStore(Func<DbConnection> open, Action? close = null, StoreRenewal? renewal = null)
    {
        this.open = open;
        this.close = close;
        this.renewal = renewal;
        Run(session => ((Session)session).CreateSchema());
    }

    public T Run<T>(Func<IServerSession, T> work)
    {
        lock (gate)
        {
            try
            {
                return RunOnce(work);
            }
            catch (Exception e) when (renewal != null && !renewing && renewal.IsDamage(e))
            {
                Renew(e);
                return RunOnce(work);
            }
        }
    }

    public void Seed(Action seed)
    {
        lock (gate) seeds.Add(seed);
        seed();
    }

    T RunOnce<T>(Func<IServerSession, T> work)
    {
        using var connection = OpenOutsideTheCaller(open);
        using var transaction = connection.BeginTransaction(IsolationLevel.Serializable);
        var result = work(new Session(connection, transaction));
        transaction.Commit();
        return result;
    }

    /// <summary>
    /// Makes and opens a connection without the caller's execution context: the first ones make the connection pools'
    /// timers, which would otherwise keep that context, and the game's runtime that flows in it, for the process's life.
    /// </summary>
    internal static DbConnection OpenOutsideTheCaller(Func<DbConnection> make)
    {
        using (ExecutionContext.SuppressFlow())
        {
            var connection = make();
            try { connection.Open(); }
            catch { connection.Dispose(); throw; }
            return connection;
        }
    }

    /// <summary>Sets the damaged database aside and starts an empty one with the schema and the seeds.</summary>
    void Renew(Exception damage)
    {
        renewing = true;
        try
        {
            Log.Error($"[SqlServerStore] The servers' database is damaged ({damage.Message}); it is kept aside and a new one is started.");
            close?.Invoke();
            renewal!.SetAside();
            RunOnce(session => ((Session)session).CreateSchema());
            foreach (var seed in seeds.ToArray()) seed();
        }
        finally { renewing = false; }
    }

    public void Dispose() => close?.Invoke();

    sealed class Session(DbConnection connection, DbTransaction transaction) : IServerSession
    {
        public bool CreateSchema()
        {
            foreach (var statement in Schema) Execute(statement);
            return true;
        }

        public string? ReadPlayer(string uid)
            => Scalar("SELECT data FROM players WHERE uid = @uid", ("uid", uid)) as string;

        public void WritePlayer(string uid, string json)
            => Execute("INSERT INTO players (uid, data) VALUES (@uid, @data) ON CONFLICT (uid) DO UPDATE SET data = excluded.data", ("uid", uid), ("data", json));

        public double? ReadScore(RankTable table, string uid)
            => Scalar("SELECT score FROM rank_scores WHERE kind = @kind AND type = @type AND uid = @uid", Keys(table, uid)) is { } v and not DBNull
                ? Convert.ToDouble(v, System.Globalization.CultureInfo.InvariantCulture)
                : null;

        public void WriteScore(RankTable table, string uid, double score)
            => Execute("INSERT INTO rank_scores (kind, type, uid, score) VALUES (@kind, @type, @uid, @score) ON CONFLICT (kind, type, uid) DO UPDATE SET score = excluded.score",
                [.. Keys(table, uid), ("score", score)]);

        public IReadOnlyList<(string Uid, double Score)> TopScores(RankTable table, int limit)
        {
            using var command = Command("SELECT uid, score FROM rank_scores WHERE kind = @kind AND type = @type ORDER BY score DESC, uid LIMIT @limit",
                ("kind", table.Kind), ("type", table.Type), ("limit", limit));
            using var reader = command.ExecuteReader();
            var rows = new List<(string, double)>();
            while (reader.Read()) rows.Add((reader.GetString(0), reader.GetDouble(1)));
            return rows;
        }

        public int PlaceOf(RankTable table, string uid)
        {
            if (ReadScore(table, uid) is not { } score) return 0;
            var above = Scalar("SELECT COUNT(*) FROM rank_scores WHERE kind = @kind AND type = @type AND (score > @score OR (score = @score AND uid < @uid))",
                [.. Keys(table, uid), ("score", score)]);
            return Convert.ToInt32(above, System.Globalization.CultureInfo.InvariantCulture) + 1;
        }

        public string? ReadAccount(string account)
            => Scalar("SELECT data FROM accounts WHERE account = @account", ("account", account)) as string;

        public void WriteAccount(string account, string uid, string json)
            => Execute("INSERT INTO accounts (account, uid, data) VALUES (@account, @uid, @data) ON CONFLICT (account) DO UPDATE SET data = excluded.data",
                ("account", account), ("uid", uid), ("data", json));

        public bool IsAccountUid(string uid)
            => Convert.ToInt32(Scalar("SELECT COUNT(*) FROM accounts WHERE uid = @uid", ("uid", uid)), System.Globalization.CultureInfo.InvariantCulture) > 0;

        public string? ReadArchive(string uid)
            => Scalar("SELECT data FROM archives WHERE uid = @uid", ("uid", uid)) as string;

        public void WriteArchive(string uid, string json)
            => Execute("INSERT INTO archives (uid, data) VALUES (@uid, @data) ON CONFLICT (uid) DO UPDATE SET data = excluded.data", ("uid", uid), ("data", json));

        public string? ReadClubWorld() => Scalar("SELECT data FROM club_world WHERE id = 1") as string;

        public void WriteClubWorld(string json)
            => Execute("INSERT INTO club_world (id, data) VALUES (1, @data) ON CONFLICT (id) DO UPDATE SET data = excluded.data", ("data", json));

        public string? ReadLevelIndex() => Scalar("SELECT data FROM level_index WHERE id = 1") as string;

        public void WriteLevelIndex(string json)
            => Execute("INSERT INTO level_index (id, data) VALUES (1, @data) ON CONFLICT (id) DO UPDATE SET data = excluded.data", ("data", json));

        public byte[]? ReadLevelFile(string id) => Scalar("SELECT data FROM level_files WHERE id = @id", ("id", id)) as byte[];

        public void WriteLevelFile(string id, byte[] data)
            => Execute("INSERT INTO level_files (id, data) VALUES (@id, @data) ON CONFLICT (id) DO UPDATE SET data = excluded.data", ("id", id), ("data", data));

        public string? ReadEmergencyStop() => Scalar("SELECT data FROM emergency_stop WHERE id = 1") as string;

        public void WriteEmergencyStop(string? json)
        {
            if (json == null) Execute("DELETE FROM emergency_stop");
            else Execute("INSERT INTO emergency_stop (id, data) VALUES (1, @data) ON CONFLICT (id) DO UPDATE SET data = excluded.data", ("data", json));
        }

        public void KeepDamaged(string source, string key, string text)
            => Execute("INSERT INTO damaged_records (source, record_key, text, kept_at) VALUES (@source, @key, @text, @at)",
                ("source", source), ("key", key), ("text", text), ("at", DateTime.UtcNow.ToString("O")));

        static (string, object)[] Keys(RankTable table, string uid) => [("kind", table.Kind), ("type", table.Type), ("uid", uid)];

        void Execute(string sql, params (string Name, object Value)[] parameters)
        {
            using var command = Command(sql, parameters);
            command.ExecuteNonQuery();
        }

        object? Scalar(string sql, params (string Name, object Value)[] parameters)
        {
            using var command = Command(sql, parameters);
            return command.ExecuteScalar();
        }

        DbCommand Command(string sql, params (string Name, object Value)[] parameters)
        {
            var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = sql;
            foreach (var (name, value) in parameters)
            {
                var parameter = command.CreateParameter();
                parameter.ParameterName = "@" + name;
                parameter.Value = value;
                command.Parameters.Add(parameter);
            }
            return command;
        }
    }
}
