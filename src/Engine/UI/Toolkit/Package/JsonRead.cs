/*
 * Reads named members of JSON package descriptions as typed values, with a fallback, null or an
 * empty sequence where a member is absent or of the wrong kind. Apart from Has, the readers reach
 * the member through Child, directly or by way of Str or Array, so a JSON null and a lookup on
 * something that is not an object count as missing. A default JsonElement therefore works as an
 * empty description, which ObjectFactory relies on.
 */
using System.Numerics;
using System.Text.Json;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>Tolerant readers for package descriptions: a missing or mistyped value gives the default.</summary>
internal static class JsonRead
{
    /// <summary>
    /// True also for a member written as null, which Child reports as missing.
    /// </summary>
    public static bool Has(this JsonElement e, string name) => e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out _);

    public static JsonElement? Child(this JsonElement e, string name)
        => e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null ? v : null;

    /// <summary>
    /// Numbers and booleans come back as their text, so a title written as 12 reads as "12".
    /// </summary>
    public static string? Str(this JsonElement e, string name)
        => e.Child(name) is { } v ? v.ValueKind == JsonValueKind.String ? v.GetString() : v.ToString() : null;

    public static float Float(this JsonElement e, string name, float fallback = 0)
        => e.Child(name) is { ValueKind: JsonValueKind.Number } v ? v.GetSingle() : fallback;

    /// <summary>
    /// A number that is not a whole 32-bit value, such as 2.5, gives the fallback and is not
    /// rounded.
    /// </summary>
    public static int Int(this JsonElement e, string name, int fallback = 0)
        => e.Child(name) is { ValueKind: JsonValueKind.Number } v && v.TryGetInt32(out var i) ? i : fallback;

    public static bool Bool(this JsonElement e, string name, bool fallback = false)
        => e.Child(name) is { } v && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    public static float? OptFloat(this JsonElement e, string name)
        => e.Child(name) is { ValueKind: JsonValueKind.Number } v ? v.GetSingle() : null;

    /// <summary>A pair written as [x, y] (or one number for both).</summary>
    public static Vector2? Vec2(this JsonElement e, string name)
    {
        if (e.Child(name) is not { } v) return null;
        if (v.ValueKind == JsonValueKind.Number) return new Vector2(v.GetSingle());
        // [3, 4, 9] gives (3, 4), while [3] gives null.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() < 2) return null;
        var a = v[0]; var b = v[1];
        return a.ValueKind == JsonValueKind.Number && b.ValueKind == JsonValueKind.Number ? new Vector2(a.GetSingle(), b.GetSingle()) : null;
    }

    public static float[]? Floats(this JsonElement e, string name)
    {
        if (e.Child(name) is not { ValueKind: JsonValueKind.Array } v) return null;
        var list = new List<float>();
        // Entries that are not numbers are dropped and later ones move up: [1, "x", 2] gives two
        // values.
        foreach (var item in v.EnumerateArray()) if (item.ValueKind == JsonValueKind.Number) list.Add(item.GetSingle());
        return [.. list];
    }

    public static Color? Color(this JsonElement e, string name)
        => e.Str(name) is { } text && Rendering.Color.TryParse(text, out var c) ? c : null;

    public static IEnumerable<JsonElement> Array(this JsonElement e, string name)
        => e.Child(name) is { ValueKind: JsonValueKind.Array } v ? v.EnumerateArray() : [];

    public static IEnumerable<string> Strings(this JsonElement e, string name)
        => e.Array(name).Where(x => x.ValueKind == JsonValueKind.String).Select(x => x.GetString()!);

    public static IEnumerable<JsonProperty> Members(this JsonElement e, string name)
        => e.Child(name) is { ValueKind: JsonValueKind.Object } v ? v.EnumerateObject() : [];

    public static T Enum<T>(this JsonElement e, string name, T fallback) where T : struct, System.Enum
    {
        var text = e.Str(name);
        if (text == null) return fallback;
        // Dashes, underscores and case are ignored, so "single-column" matches SingleColumn.
        // TryParse also accepts numeric text, and IsDefined turns away numbers that name no
        // member.
        if (System.Enum.TryParse<T>(text.Replace("-", "").Replace("_", ""), ignoreCase: true, out var value) && System.Enum.IsDefined(value)) return value;
        Log.Warning($"[UI] Unknown {typeof(T).Name} '{text}'.");
        return fallback;
    }
}
