using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Servers.Storage;

/// <summary>
/// Reads a JSON object from outside (a gateway body, an old store file): each key once and only well-formed
/// text (no half of a surrogate pair). Anything else is unreadable, so a stored record never holds text that
/// cannot be written back.
/// </summary>
public static class StrictJson
{
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 64 };

    public static JsonObject? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: Strict) is JsonObject body && IsWellFormed(body) ? body : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>True when every key and text in the tree is valid Unicode; walking it also reads every value once.</summary>
    static bool IsWellFormed(JsonNode? node) => node switch
    {
        JsonObject o => o.All(p => IsWellFormedText(p.Key) && IsWellFormed(p.Value)),
        JsonArray a => a.All(IsWellFormed),
        JsonValue v when v.GetValueKind() == JsonValueKind.String => IsWellFormedText(v.GetValue<string>()),
        _ => true,
    };

    /// <summary>True when the text holds no half of a surrogate pair.</summary>
    public static bool IsWellFormedText(string text)
    {
        for (int i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out _, out int used) != OperationStatus.Done) return false;
            i += used;
        }
        return true;
    }
}
