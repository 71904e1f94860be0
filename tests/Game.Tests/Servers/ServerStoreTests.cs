/*
 * Tests the SQLite store beneath the gateway, ranks and clubs: how it opens, what it imports, and
 * how it recovers from damage. Most tests stop or restart the fixture's servers around a change
 * made to the files on disk, then ask the servers over HTTP what they now hold. Others open the
 * database directly to read or alter rows, or open a separate store to test its sessions. Damaged
 * input is expected to be set aside under another name or in a table while service goes on with
 * what is readable or with an empty start.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers.Gateway;
using Game.Servers.Storage;
using Microsoft.Data.Sqlite;
using Platform.Net;
using Platform.Phone;

namespace Game.Tests.Servers;

/// <summary>The servers' database: SQLite in WAL mode, the one-time import of the old JSON stores, and damaged records.</summary>
public sealed class ServerStoreTests : IDisposable
{
    readonly ServerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The folder the servers use inside the fixture's data directory; the tests plant old or
    /// broken files here.
    /// </summary>
    string Servers => Path.Combine(f.DataDirectory, "servers");
    string Database => Path.Combine(Servers, SqliteServerStore.FileName);

    JsonObject Signed(string body, string uid)
    {
        var request = WebRequest.Post(f.Servers.GatewayBaseUrl + "/gateway/v1", body);
        request.SetRequestHeader("sign", GameGateway.Sign(Encoding.UTF8.GetBytes(body), ServerFixture.SignKey));
        request.SetRequestHeader(LoginToken.HeaderName, LoginToken.Issue(uid, ServerFixture.TokenKey));
        request.Send();
        f.RunUntilDone(request);
        Assert.Equal(200, request.ResponseCode);
        return (JsonObject)JsonNode.Parse(request.Text)!;
    }

    /// <summary>
    /// Returns rows as "uid=score" in the order served, so one comparison covers both order and
    /// values. Common lists sit directly under data, limited ones under data.list.
    /// </summary>
    List<string> Ranked(string kind, string type)
    {
        var path = kind == "common" ? "ranks/getR" : "rankof/getRank";
        var request = WebRequest.Get($"{f.Servers.FirstRankBaseUrl}/{path}?channel_id=1&app_id=1&unlock=1&version=1&rank_type={type}&limit=100").Send();
        f.RunUntilDone(request);
        Assert.Equal(200, request.ResponseCode);
        var data = JsonNode.Parse(request.Text)!["data"]!;
        var rows = kind == "common" ? data.AsArray() : data["list"]!.AsArray();
        return [.. rows.Select(r => $"{r!["uid"]}={r["score"]}")];
    }

    SqliteConnection OpenDatabase()
    {
        // Without pooling, disposing the connection closes the file, so a test can replace or
        // delete it afterwards.
        var connection = new SqliteConnection($"Data Source={Database};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Gives the first column of the first row, or null without rows, and so also serves to run an
    /// UPDATE.
    /// </summary>
    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    [Fact]
    public void A_database_opened_in_a_runtime_does_not_keep_it_once_it_has_ended()
    {
        var ended = OpenInARuntimeThatEnds(Path.Combine(f.DataDirectory, "kept", SqliteServerStore.FileName));
        // Makes the fixture's runtime the current one, so that the ended runtime is not held by
        // that role.
        f.Runtime.MakeCurrent();
        // The first collection queues objects with finalizers, the wait lets those run, and the
        // second collection can then free what they held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(ended.TryGetTarget(out _));
    }

    /// <summary>
    /// Must not be inlined: the local variable would then belong to the caller's frame and could
    /// keep the runtime alive during the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference<Platform.Runtime> OpenInARuntimeThatEnds(string file)
    {
        var runtime = new Platform.Runtime(new Platform.RuntimeOptions { DataDirectory = Path.Combine(f.DataDirectory, "ended") });
        SqliteServerStore.Open(file).Run(session => 0);
        runtime.Dispose();
        return new WeakReference<Platform.Runtime>(runtime);
    }

    [Fact]
    public void The_native_sqlite_library_loads_and_the_database_runs_in_wal_mode()
    {
        using var connection = OpenDatabase();
        Assert.False(string.IsNullOrEmpty(Scalar(connection, "SELECT sqlite_version()") as string));
        // The mode is stored in the file, so a separate connection sees what the server set.
        Assert.Equal("wal", Scalar(connection, "PRAGMA journal_mode") as string);
    }

    [Fact]
    public void A_rank_list_is_an_indexed_query()
    {
        using var connection = OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = "EXPLAIN QUERY PLAN SELECT uid, score FROM rank_scores WHERE kind = 'common' AND type = 'lv' ORDER BY score DESC, uid LIMIT 10";
        using var reader = command.ExecuteReader();
        // Column 3 of a query plan row is its readable description.
        var plan = new StringBuilder();
        while (reader.Read()) plan.AppendLine(reader.GetString(3));
        Assert.Contains("rank_scores_by_score", plan.ToString());
        // SQLite reports a temporary B-tree when it has to sort by itself; without one, the index
        // supplies the order by score and uid.
        Assert.DoesNotContain("TEMP B-TREE", plan.ToString());
    }

    [Fact]
    public void Old_json_stores_are_imported_once_and_damaged_records_are_kept_as_bad()
    {
        var gateway = Directory.CreateDirectory(Path.Combine(Servers, "gateway")).FullName;
        // Alice's file is sound. The other three each break one rule: a counter that is text, one
        // that is 2147483648 and so one above the int range, and a field that appears twice.
        File.WriteAllText(Path.Combine(gateway, "alice.json"), """{"user":{"cash":30,"syncNum":2},"syncNum":2}""");
        File.WriteAllText(Path.Combine(gateway, "bob.json"), """{"user":{"cash":1},"syncNum":"NaN"}""");
        File.WriteAllText(Path.Combine(gateway, "carol.json"), """{"syncNum":2147483648}""");
        File.WriteAllText(Path.Combine(gateway, "dave.json"), """{"syncNum":1,"syncNum":2}""");
        // Of the entries under lv, a and e are usable. An object, a text and 1e309, which is
        // beyond double, are left out, the repeated a keeps its first value of 10, and "broken" is
        // no list of scores.
        File.WriteAllText(Path.Combine(Servers, "ranks.json"), """
            {"common":{"lv":{"a":10,"b":{},"c":"text","d":1e309,"a":99,"e":20},"broken":[]},
             "limited":{"ev":{"p1":3}}}
            """);
        // The old files were written while the servers were running; the import happens at the
        // next start.
        f.Restart();

        Assert.Equal(30, (int)Signed("""{"cmd":"userSyncCheck"}""", "alice")["cash"]!);
        // A player whose file was damaged is treated as new, with no data beyond the envelope.
        Assert.Equal(["ret", "cmd"], Signed("""{"cmd":"user"}""", "bob").Select(p => p.Key));
        Assert.Equal(["e=20", "a=10"], Ranked("common", "lv"));
        Assert.Equal(["p1=3"], Ranked("limited", "ev"));
        foreach (var name in new[] { "alice.json.imported", "bob.json.bad", "carol.json.bad", "dave.json.bad" })
            Assert.True(File.Exists(Path.Combine(gateway, name)), name);
        Assert.True(File.Exists(Path.Combine(Servers, "ranks.json.imported")));
        // A partly readable ranks file leaves both names behind: one for the scores taken over,
        // one for what was dropped.
        Assert.True(File.Exists(Path.Combine(Servers, "ranks.json.bad")));
        Assert.Empty(Directory.GetFiles(gateway, "*.json"));

        // Changes the cash from the imported 30 to 50. If the next start imported again, the old
        // value would return.
        Signed("""{"cmd":"save","cash":50}""", "alice");
        f.Restart();
        Assert.Equal(50, (int)Signed("""{"cmd":"userSyncCheck"}""", "alice")["cash"]!);
    }

    [Fact]
    public void An_unreadable_ranks_file_is_kept_as_bad_and_the_ranks_start_empty()
    {
        // The text breaks off in the middle, so nothing is taken from it, not even the score of 1
        // that can still be made out.
        File.WriteAllText(Path.Combine(Servers, "ranks.json"), """{"common":{"lv":{"a":1""");
        f.Restart();

        Assert.Empty(Ranked("common", "lv"));
        Assert.True(File.Exists(Path.Combine(Servers, "ranks.json.bad")));
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_kept_as_bad_and_a_new_one_serves()
    {
        // The servers must release the file before it is overwritten. Restart disposes them once
        // more, so their Dispose has to accept a second call.
        f.Servers.Dispose();
        File.WriteAllText(Database, new string('x', 8192));
        // The logs belong to the replaced database and must not be left beside the new contents.
        foreach (var log in new[] { "-wal", "-shm" }) File.Delete(Database + log);
        f.Restart();

        Assert.Equal(1, (int)Signed("""{"cmd":"save","cash":5}""", "frank")["syncNum"]!);
        Assert.True(File.Exists(Database + ".bad"));
    }

    /// <summary>
    /// Hands the request straight to the club handler without a network connection. The player
    /// comes from the token, the arguments travel as a JSON array of strings, and no signature is
    /// added.
    /// </summary>
    JsonObject Club(string uid, string service, string method, params string[] args)
    {
        var body = new JsonObject { ["args"] = new JsonArray([.. args.Select(a => (JsonNode?)a)]) };
        var headers = new Dictionary<string, string> { [LoginToken.HeaderName] = LoginToken.Issue(uid, ServerFixture.TokenKey) };
        var response = f.Servers.Clubs.Handle(new Game.Servers.Http.ServerRequest("POST", $"/club/{service}/{method}", "", headers, Encoding.UTF8.GetBytes(body.ToJsonString())));
        Assert.Equal(200, response.Status);
        return (JsonObject)JsonNode.Parse(response.Body)!;
    }

    /// <summary>
    /// Uploads a score as that player and returns the status field of the JSON reply, which is
    /// separate from the HTTP status checked before it.
    /// </summary>
    int SetCommonScore(string uid, int score)
    {
        var request = WebRequest.Get($"{f.Servers.FirstRankBaseUrl}/ranks/setRanks?channel_id=1&app_id=1&unlock=1&version=1&rank_type=lv&type=lv&score={score}&uid={uid}");
        request.SetRequestHeader(LoginToken.HeaderName, LoginToken.Issue(uid, ServerFixture.TokenKey));
        request.Send();
        f.RunUntilDone(request);
        Assert.Equal(200, request.ResponseCode);
        return (int)JsonNode.Parse(request.Text)!["status"]!;
    }

    [Fact]
    public void A_database_with_damaged_pages_is_kept_aside_and_every_request_is_answered_from_a_new_one()
    {
        Signed("""{"cmd":"save","cash":5}""", "grace");
        using (var connection = OpenDatabase())
        {
            using var fill = connection.CreateCommand();
            // Adds 3000 scores and 600 players so that the tables spread over many pages. The
            // checkpoint then moves everything from the log into the main file; otherwise intact
            // pages in the log could hide the damage done below.
            fill.CommandText = "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 3000) "
                + "INSERT INTO rank_scores (kind, type, uid, score) SELECT 'common', 'lv', 'p' || i, i FROM n; "
                + "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 600) "
                + "INSERT INTO players (uid, data) SELECT 'q' || i, '{\"user\":{\"cash\":' || i || '}}' FROM n; "
                + "PRAGMA wal_checkpoint(TRUNCATE);";
            fill.ExecuteNonQuery();
        }
        f.Servers.Dispose();
        // Closes pooled connections that could still hold the file open.
        SqliteConnection.ClearAllPools();

        // A few bytes changed at the start of every page after the header's page: the file still opens.
        var bytes = File.ReadAllBytes(Database);
        const int page = 4096;
        // Guards the setup: with few pages the damage might miss the tables that the requests use.
        Assert.True(bytes.Length > 20 * page);
        // A fixed seed gives the same sequence of damage on each run.
        var random = new Random(11);
        // Starts at the second page, which keeps the file header intact. Writes reach at most 11
        // bytes into a page, so the limit of 16 keeps them inside the array.
        for (int start = page; start + 16 <= bytes.Length; start += page)
            for (int i = 0; i < 6; i++) bytes[start + random.Next(12)] = (byte)random.Next(256);
        File.WriteAllBytes(Database, bytes);

        var log = new List<string>();
        // Servers log from their own threads, so the list is locked for writing here and for
        // reading at the end.
        Action<Platform.LogLevel, string> sink = (_, line) => { lock (log) log.Add(line); };
        Platform.Log.AddSink(sink);
        try
        {
            f.Restart();
            Assert.Equal(1, SetCommonScore("heidi", 42));
            Assert.Contains("heidi=42", Ranked("common", "lv"));
            // Grace had saved before the damage, so a counter of 1 instead of 2 shows that she is
            // now in a new database.
            Assert.Equal(1, (int)Signed("""{"cmd":"save","cash":9}""", "grace")["syncNum"]!);
            Assert.Equal(9, (int)Signed("""{"cmd":"userSyncCheck"}""", "grace")["cash"]!);
            Assert.Equal(1, (int)Club("heidi", "AccountAPI", "getUserInfo")["status"]!);
            Assert.Equal(1, (int)Club("heidi", "TeamAPI", "getRandTeam")["status"]!);
        }
        finally { Platform.Log.RemoveSink(sink); }

        Assert.True(File.Exists(Database + ".bad"));
        // Six requests to three services follow the damage, yet the store may report it just once.
        lock (log) Assert.Single(log, l => l.Contains("[SqlServerStore]") || l.Contains("[SqliteServerStore]"));
    }

    [Fact]
    public void A_damaged_player_row_is_kept_aside_and_the_player_is_served_again()
    {
        Signed("""{"cmd":"save","cash":5}""", "eve");
        // Alters the row behind the running servers' back, putting text where the counter should
        // be a number.
        using (var connection = OpenDatabase())
            Scalar(connection, """UPDATE players SET data = '{"syncNum":"NaN","user":{}}' WHERE uid = 'eve'""");

        Assert.Equal(0, (int)Signed("""{"cmd":"userSyncCheck"}""", "eve")["ret"]!);
        // The count begins again at 1, since the damaged record was set aside and not repaired.
        Assert.Equal(1, (int)Signed("""{"cmd":"save","cash":6}""", "eve")["syncNum"]!);
        // SQLite integers come back as long, hence 1L.
        using (var connection = OpenDatabase())
            Assert.Equal(1L, Scalar(connection, "SELECT COUNT(*) FROM damaged_records WHERE record_key = 'eve'"));
    }

    [Fact]
    public void Places_follow_the_score_with_ties_by_user_id_beyond_the_listed_rows()
    {
        using var store = SqliteServerStore.Open(Path.Combine(f.DataDirectory, "places.db"));
        var table = new RankTable("common", "lv");
        store.Run(s =>
        {
            // Scores repeat from 0 to 9, so five users share the top score of 9: u09, u19, u29,
            // u39 and u49.
            for (int i = 0; i < 50; i++) s.WriteScore(table, $"u{i:00}", i % 10);
            return true;
        });

        var (top, place, missing) = store.Run(s => (s.TopScores(table, 3), s.PlaceOf(table, "u19"), s.PlaceOf(table, "nobody")));

        Assert.Equal([("u09", 9.0), ("u19", 9.0), ("u29", 9.0)], top);
        // Among equal scores the lower uid comes first, which puts u19 second behind u09; a user
        // without a score gets 0.
        Assert.Equal(2, place);
        Assert.Equal(0, missing);
    }

    [Fact]
    public void Work_that_throws_leaves_the_database_unchanged()
    {
        using var store = SqliteServerStore.Open(Path.Combine(f.DataDirectory, "undo.db"));
        Assert.Throws<InvalidOperationException>(() => store.Run<bool>(s =>
        {
            // The write itself succeeds before the exception, so the null read below proves that
            // Run undid it. Run also passes the exception on to its caller.
            s.WritePlayer("p", "{}");
            throw new InvalidOperationException("halfway");
        }));
        Assert.Null(store.Run(s => s.ReadPlayer("p")));
    }
}
