using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Platform.Storage;

namespace Platform.Device;

/// <summary>
/// Secrets (signing keys, save keys, token keys) kept in "secrets.json" of the data folder. A missing entry is
/// created on first use with the caller's default and written at once, so the game and the loopback servers
/// that share a data folder read the same value. A damaged file loses only the entries that do not read: it is
/// kept as "secrets.json.bad" and the readable entries are written back at once. Values are never logged; log
/// lines name only the key. The file's entries are read once and kept for the process, shared by every instance of
/// the folder: a later read only checks that the file is still as it was last read or written here (its size and
/// time of writing, or its "_temp" copy's when it is not there), and reads it again when something outside changed it.
/// </summary>
public sealed class SecretSettings
{
    public const string FileName = "secrets.json";

    /// <summary>One lock for every instance: the game and the servers of one process share the file.</summary>
    static readonly object Gate = new();

    readonly string file;

    // The entries of the file this process last read or wrote, as that file stood then; one file at a time, as the
    // game and its servers share one data folder. Guarded by the gate.
    static string? keptFile;
    static FileStamp keptStamp;
    static JsonObject? keptEntries;

    public SecretSettings(string dataDirectory) => file = Path.Combine(dataDirectory, FileName);

    public static SecretSettings For(Runtime runtime) => new(runtime.Paths.PersistentDataPath);

    /// <summary>The stored value of <paramref name="key"/>; stores and answers <paramref name="makeDefault"/>'s when absent.</summary>
    public string GetOrCreate(string key, Func<string> makeDefault)
    {
        lock (Gate)
        {
            var all = Load();
            if (all[key] is JsonValue v && v.TryGetValue(out string? existing) && !string.IsNullOrEmpty(existing)) return existing;
            var created = makeDefault();
            all[key] = created;
            Write(all);
            Log.Info($"[SecretSettings] Created the setting '{key}'.");
            return created;
        }
    }

    /// <summary>The stored, non-empty value of <paramref name="key"/>, without creating one.</summary>
    public bool TryGet(string key, out string value)
    {
        lock (Gate)
        {
            value = Load()[key] is JsonValue v && v.TryGetValue(out string? stored) ? stored : "";
            return value.Length > 0;
        }
    }

    /// <summary>
    /// Every text written under <paramref name="key"/> in the file and in the damaged copy kept beside it, repeats
    /// included, in file order: the values a lost setting may be recovered from.
    /// </summary>
    public IReadOnlyList<string> KeptValues(string key)
    {
        lock (Gate)
        {
            var found = new List<string>();
            foreach (var candidate in new[] { file, file + JsonFile.BadSuffix })
                if (File.Exists(candidate)) found.AddRange(LenientJsonObject.TextsOf(ReadBytes(candidate), key));
            return [.. found.Where(v => v.Length > 0).Distinct()];
        }
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing what was there.</summary>
    public void Set(string key, string value)
    {
        lock (Gate)
        {
            var all = Load();
            all[key] = value;
            Write(all);
            Log.Info($"[SecretSettings] Changed the setting '{key}'.");
        }
    }

    /// <summary>A stored key of <paramref name="hexDigits"/> lower-case hexadecimal digits, made at random when absent.</summary>
    public string GetOrCreateHexKey(string key, int hexDigits)
        => GetOrCreate(key, () => RandomHex(hexDigits));

    public static string RandomHex(int hexDigits)
        => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes((hexDigits + 1) / 2))[..hexDigits];

    /// <summary>The file as it is now, so that entries another instance added are kept.</summary>
    JsonObject Load()
    {
        if (keptEntries != null && keptFile == file && keptStamp == FileStamp.Of(file)) return keptEntries;
        var all = JsonFile.ReadObjectKeepingEntries(file, "SecretSettings", out var damaged);
        if (damaged) Write(all);
        else Keep(all);
        return all;
    }

    /// <summary>Writes the entries; they are kept only once the file holds them.</summary>
    void Write(JsonObject all)
    {
        keptEntries = null;
        JsonFile.WriteObject(file, all);
        Keep(all);
    }

    void Keep(JsonObject all)
    {
        keptFile = file;
        keptStamp = FileStamp.Of(file);
        keptEntries = all;
    }

    static byte[] ReadBytes(string path)
    {
        try { return File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SecretSettings] Could not read {Path.GetFileName(path)}: {e.Message}");
            return [];
        }
    }
}
