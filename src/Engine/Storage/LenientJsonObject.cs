using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Storage;

/// <summary>
/// A top-level JSON object read entry by entry, for files where one damaged entry must not cost the others: a
/// repeated key keeps its first value, an entry whose name or value does not read is dropped, and a text that
/// breaks off keeps the entries before the break. Problems name the entry's key, never its value.
/// </summary>
public static class LenientJsonObject
{
    /// <summary>One entry as found in the text; <see cref="Value"/> is null when it did not read.</summary>
    public readonly record struct Entry(string? Key, JsonNode? Value);

    /// <summary>The readable entries of <paramref name="bytes"/>, first value of a key kept; every problem goes to <paramref name="problems"/>.</summary>
    public static JsonObject Read(byte[] bytes, List<string> problems)
    {
        var root = new JsonObject();
        foreach (var entry in Scan(bytes, problems))
        {
            if (entry.Key == null) problems.Add("an entry whose name does not read was dropped");
            else if (entry.Value == null && !root.ContainsKey(entry.Key)) problems.Add($"the value of '{entry.Key}' does not read and was dropped");
            else if (root.ContainsKey(entry.Key)) problems.Add($"'{entry.Key}' is repeated; its first value is kept");
            else root[entry.Key] = entry.Value;
        }
        return root;
    }

    /// <summary>Every readable text value written under <paramref name="key"/>, repeats included, in file order.</summary>
    public static IReadOnlyList<string> TextsOf(byte[] bytes, string key)
        => [.. Scan(bytes, []).Where(e => e.Key == key && e.Value is JsonValue v && v.GetValueKind() == JsonValueKind.String)
            .Select(e => e.Value!.GetValue<string>())];

    /// <summary>Every entry of the object in file order, up to the first point where the text stops being JSON.</summary>
    public static List<Entry> Scan(byte[] bytes, List<string> problems)
    {
        var entries = new List<Entry>();
        var text = bytes.AsSpan();
        if (text.StartsWith(Encoding.UTF8.Preamble)) text = text[Encoding.UTF8.Preamble.Length..];
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add("not a JSON object");
                return entries;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = TextOrNull(ref reader);
                reader.Read();
                entries.Add(new Entry(key, ValueOrNull(ref reader)));
            }
        }
        catch (JsonException e)
        {
            problems.Add($"the text breaks off or stops being JSON at line {(e.LineNumber ?? 0) + 1}; the entries before it are kept");
        }
        return entries;
    }

    static string? TextOrNull(ref Utf8JsonReader reader)
    {
        try { return reader.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    static JsonNode? ValueOrNull(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String) return TextOrNull(ref reader) is { } text ? JsonValue.Create(text) : null;
        var node = JsonNode.Parse(ref reader);
        return JsonFile.TryTouch(node) ? node : null;
    }
}
