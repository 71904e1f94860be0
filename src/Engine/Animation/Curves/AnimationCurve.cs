using System.Text.Json;
using Platform.Scenes;

namespace Platform.Animation;

/// <summary>
/// A keyframed curve: between two keys it follows the cubic Hermite segment given by their values and their out
/// and in tangents; before the first key and after the last it follows its wrap modes (clamped by default).
/// Without keys it evaluates to 0, with one key to that key's value. Curves are immutable once built, so templates
/// and their copies can share them.
/// </summary>
public sealed class AnimationCurve : ITemplateValue
{
    Keyframe[] keys;

    public AnimationCurve() => keys = [];

    public AnimationCurve(params Keyframe[] keys) : this(keys, WrapMode.Clamp, WrapMode.Clamp) { }

    public AnimationCurve(IEnumerable<Keyframe> keys, WrapMode preWrapMode, WrapMode postWrapMode)
    {
        this.keys = Sorted(keys);
        PreWrapMode = preWrapMode;
        PostWrapMode = postWrapMode;
    }

    public WrapMode PreWrapMode { get; private set; }
    public WrapMode PostWrapMode { get; private set; }

    public int KeyCount => keys.Length;
    public IReadOnlyList<Keyframe> Keys => keys;
    public Keyframe this[int index] => keys[index];

    /// <summary>The time of the last key (0 without keys): the curve's length.</summary>
    public float Length => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>A straight line between two points.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeEnd == timeStart) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0, slope), new Keyframe(timeEnd, valueEnd, slope, 0));
    }

    /// <summary>Two keys with flat tangents; from (0, 0) to (1, 1) it is 3t² − 2t³.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1) return keys[0].Value;
        float start = keys[0].Time, end = keys[^1].Time;
        if (time < start) time = Wrap(time, start, end, PreWrapMode);
        else if (time > end) time = Wrap(time, start, end, PostWrapMode);
        return EvaluateInside(time);
    }

    static float Wrap(float time, float start, float end, WrapMode mode)
    {
        float length = end - start;
        if (mode == WrapMode.Clamp || length <= 0f) return Math.Clamp(time, start, end);
        float offset = time - start;
        if (mode == WrapMode.Loop)
        {
            float r = offset % length;
            return start + (r < 0 ? r + length : r);
        }
        float period = 2f * length;
        float p = offset % period;
        if (p < 0) p += period;
        return start + (p <= length ? p : period - p);
    }

    float EvaluateInside(float time)
    {
        int i = SegmentIndex(time);
        return Hermite(keys[i], keys[i + 1], time);
    }

    /// <summary>The index of the key starting the segment that holds the time (binary search).</summary>
    int SegmentIndex(float time)
    {
        int lo = 0, hi = keys.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        float dt = b.Time - a.Time;
        if (dt <= 0f || time >= b.Time) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float s = (time - a.Time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1;
        float h10 = s3 - 2 * s2 + s;
        float h01 = -2 * s3 + 3 * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    /// <summary>Keys in time order; of two keys at the same time the later one given wins.</summary>
    static Keyframe[] Sorted(IEnumerable<Keyframe> source)
    {
        var list = new List<Keyframe>();
        foreach (var k in source)
        {
            if (float.IsNaN(k.Time)) continue;
            int at = list.FindIndex(x => x.Time == k.Time);
            if (at >= 0) list[at] = k; else list.Add(k);
        }
        list.Sort(static (x, y) => x.Time.CompareTo(y.Time));
        return [.. list];
    }

    /// <summary>Reads a curve: <c>{"keys": [[time, value, inTangent, outTangent], …], "preWrapMode", "postWrapMode"}</c>
    /// or the bare key array; a key may also be an object with "time", "value", "inTangent", "outTangent".</summary>
    public static AnimationCurve FromJson(JsonElement json)
    {
        var curve = new AnimationCurve();
        curve.Read(json);
        return curve;
    }

    void ITemplateValue.ReadTemplate(JsonElement value) => Read(value);

    void Read(JsonElement json)
    {
        var keyArray = json;
        if (json.ValueKind == JsonValueKind.Object)
        {
            PreWrapMode = ReadWrap(json, "preWrapMode");
            PostWrapMode = ReadWrap(json, "postWrapMode");
            if (!json.TryGetProperty("keys", out keyArray)) { keys = []; return; }
        }
        if (keyArray.ValueKind != JsonValueKind.Array) throw new FormatException("a curve needs an array of keys");
        keys = Sorted(keyArray.EnumerateArray().Select(ReadKey));
    }

    static WrapMode ReadWrap(JsonElement json, string name)
    {
        if (!json.TryGetProperty(name, out var v)) return WrapMode.Clamp;
        return Enum.TryParse<WrapMode>(v.GetString(), ignoreCase: true, out var mode) ? mode
            : throw new FormatException($"unknown wrap mode '{v.GetString()}'");
    }

    static Keyframe ReadKey(JsonElement k)
    {
        if (k.ValueKind == JsonValueKind.Array)
        {
            var a = k.EnumerateArray().ToArray();
            if (a.Length < 2) throw new FormatException("a key needs at least a time and a value");
            return new Keyframe(Number(a[0]), Number(a[1]), a.Length > 2 ? Number(a[2]) : 0, a.Length > 3 ? Number(a[3]) : 0);
        }
        if (k.ValueKind != JsonValueKind.Object) throw new FormatException("a key is an array or an object");
        return new Keyframe(Member(k, "time"), Member(k, "value"), Member(k, "inTangent"), Member(k, "outTangent"));
    }

    static float Member(JsonElement k, string name) => k.TryGetProperty(name, out var v) ? Number(v) : 0f;

    /// <summary>A number, or the texts "Infinity" and "-Infinity" for step tangents.</summary>
    static float Number(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Number => v.GetSingle(),
        JsonValueKind.String when v.GetString() is "Infinity" or "inf" => float.PositiveInfinity,
        JsonValueKind.String when v.GetString() is "-Infinity" or "-inf" => float.NegativeInfinity,
        _ => throw new FormatException($"'{v.GetRawText()}' is not a number"),
    };
}
