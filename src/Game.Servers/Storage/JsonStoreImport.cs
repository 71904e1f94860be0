using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Servers.Gateway;
using Platform;
using Platform.Phone;

namespace Game.Servers.Storage;

/// <summary>
/// Moves the JSON stores of earlier versions into the database once: "gateway/&lt;uid&gt;.json" per player and
/// "ranks.json". Each file is imported in one transaction and then renamed to ".imported". Every record is
/// read on its own: a damaged one is logged and its file kept as ".bad", the readable rest is imported.
/// </summary>
public static class JsonStoreImport
{
    public const string ImportedSuffix = ".imported";
    public const string DamagedSuffix = ".bad";
    static readonly string[] RankKinds = ["common", "limited"];

    public static void Run(IServerStore store, string serversDirectory)
    {
        var players = Path.Combine(serversDirectory, "gateway");
        if (Directory.Exists(players))
            foreach (var file in Directory.GetFiles(players, "*.json")) ImportPlayer(store, file);
        var ranks = Path.Combine(serversDirectory, "ranks.json");
        if (File.Exists(ranks)) ImportRanks(store, ranks);
    }

    static void ImportPlayer(IServerStore store, string file)
    {
        if (ReadText(file) is not { } text) return;
        var uid = Path.GetFileNameWithoutExtension(file);
        if (!LoginToken.IsValidUid(uid) || PlayerRecord.Parse(text) is not { } record)
        {
            Log.Error($"[JsonStoreImport] {Path.GetFileName(file)} is not a readable player record; keeping it as {DamagedSuffix}.");
            Move(file, file + DamagedSuffix);
            return;
        }
        store.Run(session =>
        {
            session.WritePlayer(uid, record.ToJsonString());
            return true;
        });
        Move(file, file + ImportedSuffix);
    }

    static void ImportRanks(IServerStore store, string file)
    {
        if (ReadText(file) is not { } text) return;
        if (StrictJson.Parse(text) is not { } root)
        {
            Log.Error($"[JsonStoreImport] {Path.GetFileName(file)} is unreadable; keeping it as {DamagedSuffix}.");
            Move(file, file + DamagedSuffix);
            return;
        }
        int damaged = store.Run(session => RankKinds.Sum(kind => ImportRankKind(session, kind, root[kind])));
        if (damaged > 0) Copy(file, file + DamagedSuffix);
        Move(file, file + ImportedSuffix);
    }

    /// <summary>Imports the readable scores of one kind and answers how many records were damaged.</summary>
    static int ImportRankKind(IServerSession session, string kind, JsonNode? tables)
    {
        if (tables == null) return 0;
        if (tables is not JsonObject byType) return Damaged(kind, "");
        int damaged = 0;
        foreach (var (type, scores) in byType)
        {
            if (scores is not JsonObject byUid)
            {
                damaged += Damaged(kind, type);
                continue;
            }
            foreach (var (uid, score) in byUid)
            {
                if (uid.Length > 0 && ScoreOf(score) is { } value) session.WriteScore(new RankTable(kind, type), uid, value);
                else damaged += Damaged(kind, $"{type}/{uid}");
            }
        }
        return damaged;
    }

    static double? ScoreOf(JsonNode? node)
        => node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double d) && double.IsFinite(d) ? d : null;

    static int Damaged(string kind, string record)
    {
        Log.Error($"[JsonStoreImport] ranks.json: the {kind} record \"{record}\" is damaged; leaving it out.");
        return 1;
    }

    static string? ReadText(string file)
    {
        try { return File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[JsonStoreImport] cannot read {Path.GetFileName(file)} ({e.Message}); trying again at the next start.");
            return null;
        }
    }

    static void Move(string from, string to) => FileStep(() => File.Move(from, to, overwrite: true), from);

    static void Copy(string from, string to) => FileStep(() => File.Copy(from, to, overwrite: true), from);

    static void FileStep(Action step, string file)
    {
        try { step(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[JsonStoreImport] cannot rename {Path.GetFileName(file)}: {e.Message}");
        }
    }
}
