/*
 * Keeps each entry in memory as a kind plus its text. The constructor fills the dictionary from
 * the file, getters parse the text back, and setters and deletions change only memory and raise a
 * flag. Nothing reaches the disk until Save runs, which rebuilds the whole file from the
 * dictionary. An int 5 is stored as {"t": "Int", "v": "5"}.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Platform.Storage;

/// <summary>
/// The key-value preferences store: int, float and text values by key, kept in one JSON file written
/// safely on <see cref="Save"/>. A key holds one kind of value; reading it as another kind gives the default.
/// </summary>
public sealed class Preferences
{
    /// <summary>
    /// These names are written to the file as "t", so renaming one makes entries already saved
    /// under it unreadable.
    /// </summary>
    enum Kind { Int, Float, String }

    readonly string file;
    readonly Dictionary<string, (Kind Kind, string Value)> values = new(StringComparer.Ordinal);
    bool dirty;

    public Preferences(string file)
    {
        this.file = file;
        Load();
    }

    public string FilePath => file;

    public int GetInt(string key, int defaultValue = 0)
        => values.TryGetValue(key, out var v) && v.Kind == Kind.Int && int.TryParse(v.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => values.TryGetValue(key, out var v) && v.Kind == Kind.Float && float.TryParse(v.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Value : defaultValue;

    public void SetInt(string key, int value) => Set(key, Kind.Int, value.ToString(CultureInfo.InvariantCulture));
    /// <summary>
    /// "R" gives text that parses back to the same float, and the invariant culture keeps the
    /// decimal point the same under each locale.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, Kind.Float, value.ToString("R", CultureInfo.InvariantCulture));
    /// <summary>
    /// Null is stored as empty text, so a later GetString returns "" and not the caller's default.
    /// </summary>
    public void SetString(string key, string value) => Set(key, Kind.String, value ?? "");

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }

    public void DeleteAll() { values.Clear(); dirty = true; }

    void Set(string key, Kind kind, string value)
    {
        // The kind is replaced along with the text: after SetInt and then SetString on one key,
        // GetInt gives its default.
        values[key] = (kind, value);
        dirty = true;
    }

    /// <summary>Writes the store to its file when anything changed since the last save.</summary>
    public void Save()
    {
        if (!dirty) return;
        var root = new JsonObject();
        foreach (var (key, (kind, value)) in values)
            root[key] = new JsonObject { ["t"] = kind.ToString(), ["v"] = value };
        JsonFile.WriteObject(file, root);
        // Cleared only once the write has returned, so a write that throws leaves the changes
        // pending for the next Save.
        dirty = false;
    }

    void Load()
    {
        bool whole = true;
        foreach (var (key, node) in JsonFile.ReadObject(file, "Preferences"))
        {
            if (TryReadEntry(node, out var entry)) values[key] = entry;
            else whole = false;
        }
        if (!whole) Log.Warning($"[Preferences] {file}: unreadable entries were skipped.");
    }

    static bool TryReadEntry(JsonNode? node, out (Kind Kind, string Value) entry)
    {
        entry = default;
        if (node is not JsonObject o || o["t"] is not JsonValue t || !t.TryGetValue<string>(out var kindName)) return false;
        // Enum.TryParse also accepts numeric text such as "7", which IsDefined then turns away.
        if (!Enum.TryParse<Kind>(kindName, out var kind) || !Enum.IsDefined(kind)) return false;
        string value = "";
        // A missing or null "v" reads as empty text; for a number kind that fails to parse later,
        // so the getter gives its default.
        if (o["v"] is { } v)
        {
            if (v is not JsonValue jv || !jv.TryGetValue<string>(out var text)) return false;
            value = text;
        }
        entry = (kind, value);
        return true;
    }
}
