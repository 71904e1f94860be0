using System.Numerics;
using System.Text.Json;
using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// Settings read from a JSON object of content data (a curve template's info, a cutscene item's or a state
/// behaviour's fields). Each getter answers the given default when the key is missing; a value of the wrong
/// kind logs one line and answers the default too.
/// </summary>
public sealed class DataRecord
{
    readonly JsonElement json;

    public static DataRecord Empty { get; } = new(default);

    DataRecord(JsonElement json) => this.json = json;

    /// <summary>A record of a JSON object (cloned, so the document may be disposed); anything else gives an empty record.</summary>
    public static DataRecord Of(JsonElement json) => json.ValueKind == JsonValueKind.Object ? new DataRecord(json.Clone()) : Empty;

    public bool Has(string key) => json.ValueKind == JsonValueKind.Object && json.TryGetProperty(key, out _);

    public float Float(string key, float fallback = 0f) => Read(key, fallback, JsonValueKind.Number, v => v.GetSingle());

    public int Int(string key, int fallback = 0) => Read(key, fallback, JsonValueKind.Number, v => v.TryGetInt32(out var i) ? i : (int)v.GetDouble());

    public bool Bool(string key, bool fallback = false)
    {
        if (!TryGet(key, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        return WrongKind(key, fallback);
    }

    public string String(string key, string fallback = "") => Read(key, fallback, JsonValueKind.String, v => v.GetString() ?? fallback);

    public Vector2 Vector2(string key, Vector2 fallback = default)
    {
        var f = Floats(key);
        return f is { Length: >= 2 } ? new Vector2(f[0], f[1]) : f == null ? fallback : WrongKind(key, fallback);
    }

    public Vector3 Vector3(string key, Vector3 fallback = default)
    {
        var f = Floats(key);
        return f is { Length: >= 2 } ? new Vector3(f[0], f[1], f.Length > 2 ? f[2] : 0) : f == null ? fallback : WrongKind(key, fallback);
    }

    /// <summary>A colour written "#RRGGBB[AA]" or as [r, g, b, a] in 0..1.</summary>
    public Color Color(string key, Color fallback)
    {
        if (!TryGet(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String && Rendering.Color.TryParse(v.GetString()!, out var c)) return c;
        var f = Floats(key);
        return f is { Length: >= 3 } ? new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f) : WrongKind(key, fallback);
    }

    public DataRecord Record(string key) => TryGet(key, out var v) ? Of(v) : Empty;

    public IReadOnlyList<string> Strings(string key)
        => TryGet(key, out var v) && v.ValueKind == JsonValueKind.Array
            ? [.. v.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!)]
            : [];

    public bool TryGet(string key, out JsonElement value)
    {
        value = default;
        return json.ValueKind == JsonValueKind.Object && json.TryGetProperty(key, out value) && value.ValueKind != JsonValueKind.Null;
    }

    float[]? Floats(string key)
    {
        if (!TryGet(key, out var v)) return null;
        if (v.ValueKind != JsonValueKind.Array) return [];
        var list = new List<float>();
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number) return [];
            list.Add(e.GetSingle());
        }
        return [.. list];
    }

    T Read<T>(string key, T fallback, JsonValueKind kind, Func<JsonElement, T> read)
    {
        if (!TryGet(key, out var v)) return fallback;
        return v.ValueKind == kind ? read(v) : WrongKind(key, fallback);
    }

    static T WrongKind<T>(string key, T fallback)
    {
        Log.Warning($"[Data] '{key}' does not hold a {typeof(T).Name}; using {fallback}.");
        return fallback;
    }

    public override string ToString() => json.ValueKind == JsonValueKind.Undefined ? "{}" : json.GetRawText();
}
