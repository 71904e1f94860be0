using Platform;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>
/// A runtime with a manual clock over a temporary content folder whose task table is given by the test: rows are
/// written as "id": {row} pairs, each row completed with the list keys every row must carry.
/// </summary>
public sealed class TaskTableRuntime : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly string root = Path.Combine(Path.GetTempPath(), "task-table-tests-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;

    public ManualClock Clock { get; } = new(Start);

    /// <summary>The temporary content folder, for the tables and templates a test adds.</summary>
    public string ContentRoot => Path.Combine(root, "content");

    public long Now => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The group A, B, C (B and C building for 300 s), D waiting on A, and E waiting on D.</summary>
    public static readonly (string id, string row)[] House =
    [
        ("A", Row("\"intID\": 1001, \"active\": [], \"star\": 1")),
        ("B", Row("\"intID\": 1002, \"active\": [\"A\"], \"star\": 2, \"buildTime\": 300, \"groupPre\": \"A\"")),
        ("C", Row("\"intID\": 1003, \"active\": [\"B\"], \"star\": 2, \"buildTime\": 300, \"groupPre\": \"B\"")),
        ("D", Row("\"intID\": 2001, \"active\": [\"A\"], \"star\": 3")),
        ("E", Row("\"intID\": 3012, \"active\": [\"D\"], \"star\": 4, \"buildTime\": 60")),
    ];

    public static string Row(string keys, bool withLists = true)
        => "{" + keys + (withLists ? ", \"buildCharactors\": [], \"unLockCharactor\": [], \"unLockFunFact\": [], \"localMailWhenFinish\": []" : "") + "}";

    public TaskTableRuntime(params (string id, string row)[] rows)
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(root, "data"), ContentDirectory = Path.Combine(root, "content"), Clock = Clock });
        WriteTable(rows.Length == 0 ? House : rows);
    }

    /// <summary>Writes the table and reads it again.</summary>
    public void WriteTable(params (string id, string row)[] rows)
    {
        string path = Path.Combine(root, "content", "Resources", "GameConfig", "TaskConfig.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{\"TaskConfig\": {" + string.Join(",", rows.Select(r => $"\"{r.id}\": {r.row}")) + "}}");
        runtime.Resources.UnloadUnusedAssets();
        TaskConfig.Current.Init(false);
    }

    public static UserModel NewUser(bool current = true) => UserModel.Create(current, null, UserDataDeserializeType.Local);

    public void Dispose()
    {
        runtime.Dispose();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }
}
