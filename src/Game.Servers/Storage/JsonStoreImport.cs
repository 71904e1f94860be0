/*
 * Finds the old JSON files, checks their records and writes them through the store's sessions. Run
 * hands each player file to ImportPlayer and the score file to ImportRanks; both read the text,
 * parse it, write inside store.Run and only then rename the file. The new suffix takes a file out
 * of what Run looks for, so the names on disk are the only memory of what is done. A file that
 * cannot be read keeps its name and is met again by the next Run.
 */
using System.Text.Json;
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

    /// <summary>
    /// An exception from the store leaves this method and ends the import; files renamed before it
    /// stay done, the others are still there for the next call.
    /// </summary>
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
        // The rename waits until this returns: if the transaction throws, the file keeps its name
        // and its data.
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
        JsonDocument document;
        // Scores sit three objects deep (kind, type, uid), well within the 16 levels; deeper
        // nesting throws JsonException and is handled like broken syntax.
        try { document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 }); }
        catch (JsonException)
        {
            Log.Error($"[JsonStoreImport] {Path.GetFileName(file)} is unreadable; keeping it as {DamagedSuffix}.");
            Move(file, file + DamagedSuffix);
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"[JsonStoreImport] {Path.GetFileName(file)} is not an object; keeping it as {DamagedSuffix}.");
                Move(file, file + DamagedSuffix);
                return;
            }
            // Both kinds share one transaction. The count is the work's result, so if the store
            // runs the work again it starts from zero.
            int damaged = store.Run(session => RankKinds.Sum(kind => ImportRankKind(session, kind, document.RootElement)));
            // The copy must come before the move, which takes the source name away. A partly
            // damaged file thus ends up under both suffixes.
            if (damaged > 0) Copy(file, file + DamagedSuffix);
        }
        Move(file, file + ImportedSuffix);
    }

    /// <summary>Imports the readable scores of one kind and answers how many records were damaged.</summary>
    static int ImportRankKind(IServerSession session, string kind, JsonElement root)
    {
        // A missing kind is not damage and counts zero.
        if (!root.TryGetProperty(kind, out var tables)) return 0;
        if (tables.ValueKind != JsonValueKind.Object) return Damaged(kind, "");
        int damaged = 0;
        var seenTypes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var typeProperty in tables.EnumerateObject())
        {
            if (!TryName(typeProperty, out var type) || !seenTypes.Add(type) || typeProperty.Value.ValueKind != JsonValueKind.Object)
            {
                damaged += Damaged(kind, type);
                continue;
            }
            var seenUids = new HashSet<string>(StringComparer.Ordinal);
            foreach (var score in typeProperty.Value.EnumerateObject())
            {
                // The uid is marked as seen before its score is checked, so {"u1":"x","u1":5}
                // counts two damaged records and imports none; with two good scores the first one
                // stays.
                if (TryName(score, out var uid) && uid.Length > 0 && seenUids.Add(uid) && ScoreOf(score.Value) is { } value)
                    session.WriteScore(new RankTable(kind, type), uid, value);
                else damaged += Damaged(kind, $"{type}/{uid}");
            }
        }
        return damaged;
    }

    /// <summary>The property's name; false for a name that is not valid text.</summary>
    static bool TryName(JsonProperty property, out string name)
    {
        // Reading Name throws InvalidOperationException when an escape cannot become text, such as
        // a lone surrogate.
        try
        {
            name = property.Name;
            return StrictJson.IsWellFormedText(name);
        }
        catch (InvalidOperationException)
        {
            name = "?";
            return false;
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetDouble throws on anything but a number; a literal
    /// like 1e999 can parse to infinity, which IsFinite turns into null.
    /// </summary>
    static double? ScoreOf(JsonElement element)
        => element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out double d) && double.IsFinite(d) ? d : null;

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

    /// <summary>
    /// A failed rename or copy is only logged, so the import goes on with the next step.
    /// </summary>
    static void FileStep(Action step, string file)
    {
        try { step(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[JsonStoreImport] cannot rename {Path.GetFileName(file)}: {e.Message}");
        }
    }
}
