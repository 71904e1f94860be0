using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Animation;

/// <summary>
/// A named set of curves with a settings record, stored as a built-in resource:
/// <c>{"curves": {"animX": &lt;curve&gt;, …}, "info": {…}}</c> (see <see cref="AnimationCurve.FromJson"/> for a curve).
/// Flight curves ("Popup/GoldFlyCurve") and curve templates ("CurveTemplate/…") are such assets; the code that
/// flies things decides what the curves and the info mean. A curve the asset does not hold has no keys.
/// </summary>
public sealed class CurveAsset
{
    static readonly ConditionalWeakTable<Runtime, HashSet<string>> reported = new();

    static readonly AnimationCurve NoKeys = new();

    public CurveAsset(string name, IReadOnlyDictionary<string, AnimationCurve> curves, DataRecord info)
    {
        Name = name;
        Curves = curves;
        Info = info;
    }

    public string Name { get; }
    public IReadOnlyDictionary<string, AnimationCurve> Curves { get; }
    public DataRecord Info { get; }

    /// <summary>The named curve, or a curve without keys.</summary>
    public AnimationCurve Curve(string name) => Curves.GetValueOrDefault(name) ?? NoKeys;

    /// <summary>The longest key time of all curves.</summary>
    public float Length => Curves.Count == 0 ? 0f : Curves.Values.Max(c => c.Length);

    public static bool Exists(string resourcePath) => Runtime.Current.Resources.Exists(resourcePath);

    /// <summary>The asset at a built-in resource path, or null with one log line per path when it is missing or unreadable.</summary>
    public static CurveAsset? Load(string resourcePath)
    {
        var text = Runtime.Current.Resources.LoadText(resourcePath);
        if (text == null) return Fail(resourcePath, "there is no such resource");
        try
        {
            using var doc = JsonDocument.Parse(text);
            return Read(Path.GetFileName(resourcePath), doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            return Fail(resourcePath, e.Message);
        }
    }

    public static CurveAsset Read(string name, JsonElement root)
    {
        var curves = new Dictionary<string, AnimationCurve>(StringComparer.Ordinal);
        if (root.TryGetProperty("curves", out var list))
            foreach (var c in list.EnumerateObject()) curves[c.Name] = AnimationCurve.FromJson(c.Value);
        var info = root.TryGetProperty("info", out var i) ? DataRecord.Of(i) : DataRecord.Empty;
        return new CurveAsset(name, curves, info);
    }

    /// <summary>Logs, once per path, why an asset cannot be used; answers null.</summary>
    internal static CurveAsset? Fail(string path, string why)
    {
        if (reported.GetOrCreateValue(Runtime.Current).Add(path)) Log.Warning($"[Curves] Cannot load curve asset '{path}': {why}.");
        return null;
    }
}
