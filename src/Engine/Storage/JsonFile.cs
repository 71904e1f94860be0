using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Storage;

/// <summary>
/// JSON objects kept in files of the data folder, written through <see cref="SafeFile"/>. Reading parses the
/// whole file at once, so a key written twice or a broken escape is found here and not later when a value is
/// used. A target that does not parse falls back to its readable "_temp" copy; an unreadable file is kept aside
/// as ".bad" (never silently replaced) and the caller starts from its defaults, with one log line.
/// </summary>
public static class JsonFile
{
    public const string BadSuffix = ".bad";

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The object in the file (or its "_temp" copy); an empty object when there is none or it is unreadable.</summary>
    public static JsonObject ReadObject(string path, string owner)
    {
        var temp = path + SafeFile.TempSuffix;
        string? problem = null;
        if (File.Exists(path))
        {
            if (TryReadObject(path, out var root, out problem)) return root;
            if (File.Exists(temp) && TryReadObject(temp, out var copy, out _))
            {
                Log.Warning($"[{owner}] {Path.GetFileName(path)} is unreadable ({problem}); using its last written copy.");
                return copy;
            }
        }
        else if (File.Exists(temp))
        {
            if (TryReadObject(temp, out var copy, out problem)) return copy;
        }
        else return [];
        var bad = File.Exists(path) ? path : temp;
        KeepAside(bad);
        Log.Error($"[{owner}] {Path.GetFileName(path)} is unreadable ({problem}); kept as {Path.GetFileName(bad)}{BadSuffix}, starting from the defaults.");
        return [];
    }

    /// <summary>
    /// The object in the file, read strictly like <see cref="ReadObject"/> when it can be; otherwise the file (or its
    /// "_temp" copy when the file is gone) is kept as ".bad" and every entry that still reads is kept, with a log
    /// line per dropped entry that names its key and never its value.
    /// </summary>
    public static JsonObject ReadObjectKeepingEntries(string path, string owner, out bool damaged)
    {
        damaged = false;
        var temp = path + SafeFile.TempSuffix;
        if (File.Exists(path) && TryReadObject(path, out var root, out _)) return root;
        if (File.Exists(temp) && TryReadObject(temp, out var copy, out _)) return copy;
        var source = File.Exists(path) ? path : temp;
        if (!File.Exists(source)) return [];
        damaged = true;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(source); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[{owner}] {Path.GetFileName(path)} could not be read ({e.Message}); starting from the defaults.");
            return [];
        }
        KeepAside(source);
        var problems = new List<string>();
        var entries = LenientJsonObject.Read(bytes, problems);
        foreach (var problem in problems) Log.Warning($"[{owner}] {Path.GetFileName(source)}: {problem}.");
        Log.Error($"[{owner}] {Path.GetFileName(path)} is damaged; kept as {Path.GetFileName(source)}{BadSuffix}, {entries.Count} readable entries kept.");
        return entries;
    }

    /// <summary>Writes the object indented, as UTF-8 made straight from the tree.</summary>
    public static void WriteObject(string path, JsonObject root) => SafeFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(root, Indented));

    /// <summary>The text as a fully read JSON value; null when it is not JSON (or holds a repeated key or a broken string).</summary>
    public static JsonNode? Parse(string text) => TryParse(text, out var node, out _) ? node : null;

    public static bool TryParse(string text, out JsonNode? node, out string problem)
    {
        node = null;
        problem = "";
        try
        {
            node = JsonNode.Parse(text);
            Touch(node);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or FormatException)
        {
            node = null;
            problem = e.Message;
            return false;
        }
    }

    static bool TryReadObject(string file, out JsonObject root, out string problem)
    {
        root = [];
        string text;
        try { text = ReadText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
        if (!TryParse(text, out var node, out problem)) return false;
        if (node is JsonObject o) { root = o; return true; }
        problem = "not a JSON object";
        return false;
    }

    /// <summary>
    /// The file's text read in one go: UTF-8 with or without its byte order mark straight from the file's bytes, a file
    /// marked as UTF-16 or UTF-32 through the text reader, which decodes it by its mark.
    /// </summary>
    static string ReadText(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes is [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0, 0, 0xFE, 0xFF, ..]) return File.ReadAllText(file);
        return Encoding.UTF8.GetString(bytes.AsSpan(bytes is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0));
    }

    /// <summary>False when a member or string of <paramref name="node"/> does not read.</summary>
    internal static bool TryTouch(JsonNode? node)
    {
        try
        {
            Touch(node);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException) { return false; }
    }

    /// <summary>Reads every member and string, which the lazily built tree would otherwise only do on first use.</summary>
    static void Touch(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (_, child) in o) Touch(child);
                break;
            case JsonArray a:
                foreach (var child in a) Touch(child);
                break;
            case JsonValue v when v.GetValueKind() == JsonValueKind.String:
                v.GetValue<string>();
                break;
        }
    }

    static void KeepAside(string file)
    {
        try { File.Copy(file, file + BadSuffix, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[JsonFile] Could not keep {Path.GetFileName(file)} aside: {e.Message}");
        }
    }
}
