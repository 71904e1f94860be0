/*
 * Turns the JSON of a state-machine asset into an AnimatorControllerData. Read takes the
 * parameters first, then the clips, then the layers, because states look up clips by name and
 * transition conditions look up parameters. Nothing is kept between calls; the finished lists and
 * the clip dictionary are handed down as arguments. A bad asset ends the whole read with an
 * exception, which AnimatorControllers catches, logs and caches as null, so a new check here
 * should throw one of the types caught there.
 */
using System.Text.Json;

namespace Platform.Animation;

/// <summary>
/// Reads a state-machine asset:
/// <code>
/// { "parameters": [{ "name": "Walk", "type": "Bool", "default": false }],
///   "clips": { "&lt;name&gt;": { "length": s, "loop": true,
///       "curves": [{ "path": "", "property": "localPosition.y", "keys": &lt;curve&gt; }],
///       "events": [{ "time": s, "function": "SetState", "string": "1" }] } },
///   "layers": [{ "name": "Base Layer", "default": "Idle",
///       "states": [{ "name": "Idle", "clip": "Idle", "speed": 1, "behaviours": [{ "kind": "…", "fields": { … } }] }],
///       "transitions": [{ "from": "Idle" or "Any", "to": "Walk", "conditions": [{ "parameter": "Walk", "mode": "If", "threshold": 0 }],
///                         "duration": 0.25, "fixedDuration": true, "hasExitTime": false, "exitTime": 1 }] }] }
/// </code>
/// A clip's length defaults to its longest curve. Unknown clip, state or parameter names and unknown properties
/// make the asset invalid.
/// </summary>
public static class AnimatorJson
{
    /// <summary>
    /// The asset's name comes from the caller, not from the JSON. Parameters, clips and layers may
    /// each be absent and then give empty lists.
    /// </summary>
    public static AnimatorControllerData Read(string name, JsonElement root)
    {
        var parameters = ReadParameters(root);
        var clips = ReadClips(root);
        var layers = new List<AnimatorLayerData>();
        if (root.TryGetProperty("layers", out var list))
            foreach (var l in list.EnumerateArray()) layers.Add(ReadLayer(l, clips, parameters));
        return new AnimatorControllerData(name, parameters, layers, [.. clips.Values]);
    }

    static List<AnimatorParameter> ReadParameters(JsonElement root)
    {
        var list = new List<AnimatorParameter>();
        if (!root.TryGetProperty("parameters", out var items)) return list;
        foreach (var p in items.EnumerateArray())
        {
            // Enum.Parse is case-sensitive here: "Bool" parses, while "bool" throws an
            // ArgumentException. A type that is absent or not a string counts as Float.
            var type = Enum.Parse<AnimatorParameterType>(Text(p, "type") ?? "Float");
            // Defaults of every type are stored as a float: true becomes 1, false 0, and a number
            // stays as it is. Text or null makes GetSingle throw.
            float value = p.TryGetProperty("default", out var d)
                ? d.ValueKind switch { JsonValueKind.True => 1, JsonValueKind.False => 0, _ => d.GetSingle() } : 0;
            list.Add(new AnimatorParameter(Required(p, "name"), type, value));
        }
        return list;
    }

    /// <summary>
    /// Keyed by clip name for the lookup in ReadLayer; if the JSON repeats a name, the later clip
    /// replaces the earlier one.
    /// </summary>
    static Dictionary<string, AnimationClip> ReadClips(JsonElement root)
    {
        var clips = new Dictionary<string, AnimationClip>();
        if (!root.TryGetProperty("clips", out var items)) return clips;
        foreach (var c in items.EnumerateObject())
        {
            var curves = new List<(ClipBinding, AnimationCurve)>();
            if (c.Value.TryGetProperty("curves", out var cs))
                foreach (var curve in cs.EnumerateArray())
                {
                    var property = Required(curve, "property");
                    var binding = ClipBinding.Create(Text(curve, "path") ?? "", property)
                        ?? throw new FormatException($"clip '{c.Name}' animates unknown property '{property}'");
                    // GetProperty throws KeyNotFoundException when "keys" is absent, so a curve
                    // entry without keys rejects the asset.
                    curves.Add((binding, AnimationCurve.FromJson(curve.GetProperty("keys"))));
                }
            // A stated length wins even if it is shorter than the curves. Without one, curves
            // whose last keys lie at 0.5 and 1.2 give 1.2. The count test is needed because Max
            // throws on an empty list.
            float length = c.Value.TryGetProperty("length", out var len) ? len.GetSingle() : curves.Count == 0 ? 0 : curves.Max(x => x.Item2.Length);
            var clip = new AnimationClip(c.Name, length, c.Value.TryGetProperty("loop", out var loop) && loop.GetBoolean(), curves);
            if (c.Value.TryGetProperty("events", out var events))
                foreach (var e in events.EnumerateArray())
                    clip.AddEvent(new AnimationEvent(e.GetProperty("time").GetSingle(), Required(e, "function"), Text(e, "string") ?? ""));
            clips[c.Name] = clip;
        }
        return clips;
    }

    static AnimatorLayerData ReadLayer(JsonElement l, Dictionary<string, AnimationClip> clips, List<AnimatorParameter> parameters)
    {
        var layerName = Text(l, "name") ?? "Base Layer";
        var states = new List<AnimatorStateData>();
        if (l.TryGetProperty("states", out var items))
            foreach (var s in items.EnumerateArray())
            {
                AnimationClip? clip = null;
                // A state without a clip name keeps a null clip and so has length 0; only a name
                // that is given but not found is an error.
                if (Text(s, "clip") is { } clipName && !clips.TryGetValue(clipName, out clip))
                    throw new FormatException($"state '{Text(s, "name")}' plays unknown clip '{clipName}'");
                var behaviours = new List<(string, DataRecord)>();
                if (s.TryGetProperty("behaviours", out var bs))
                    foreach (var b in bs.EnumerateArray())
                        behaviours.Add((Required(b, "kind"), b.TryGetProperty("fields", out var f) ? DataRecord.Of(f) : DataRecord.Empty));
                float speed = s.TryGetProperty("speed", out var sp) ? sp.GetSingle() : 1f;
                states.Add(new AnimatorStateData(layerName, Required(s, "name"), clip, speed, behaviours));
            }
        // Matches the short name exactly and takes the first of duplicates. It searches the
        // finished list, so the default state and the transitions must be resolved after the loop
        // above, which also lets a transition point to a state listed later.
        AnimatorStateData? State(string stateName)
            => states.FirstOrDefault(x => x.Name == stateName) ?? throw new FormatException($"layer '{layerName}' has no state '{stateName}'");
        // Without a "default" the first state listed is used, which is null for a layer with no
        // states.
        var layer = new AnimatorLayerData(layerName, states, Text(l, "default") is { } d ? State(d) : states.FirstOrDefault());
        if (l.TryGetProperty("transitions", out var ts))
            foreach (var t in ts.EnumerateArray())
            {
                // A null source means any state. "Any" is tested before the lookup, so a state of
                // that name cannot be a transition's source.
                var from = Text(t, "from") is null or "Any" ? null : State(Text(t, "from")!);
                var conditions = new List<AnimatorCondition>();
                if (t.TryGetProperty("conditions", out var cs))
                    foreach (var c in cs.EnumerateArray())
                    {
                        var parameter = Required(c, "parameter");
                        // Checked while loading, so that a misspelt parameter rejects the asset
                        // here.
                        if (parameters.All(p => p.Name != parameter)) throw new FormatException($"a transition tests unknown parameter '{parameter}'");
                        conditions.Add(new AnimatorCondition(parameter, Enum.Parse<AnimatorConditionMode>(Text(c, "mode") ?? "If"),
                            c.TryGetProperty("threshold", out var th) ? th.GetSingle() : 0));
                    }
                // With only "to" given, the result is a blend of 0 seconds with no exit time: an
                // absent "fixedDuration" counts as true, unlike "hasExitTime", which counts as
                // false. Transitions keep the order of the JSON.
                layer.Transitions.Add(new AnimatorTransition(from, State(Required(t, "to"))!, conditions,
                    t.TryGetProperty("duration", out var du) ? du.GetSingle() : 0,
                    !t.TryGetProperty("fixedDuration", out var fd) || fd.GetBoolean(),
                    t.TryGetProperty("hasExitTime", out var he) && he.GetBoolean(),
                    t.TryGetProperty("exitTime", out var et) ? et.GetSingle() : 1));
            }
        return layer;
    }

    /// <summary>
    /// A value of another type reads as null, just like an absent one, so callers apply their
    /// default to both. The element itself must be an object, or TryGetProperty throws.
    /// </summary>
    static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Rejects absent and non-string values, but lets an empty string through.
    /// </summary>
    static string Required(JsonElement e, string name) => Text(e, name) ?? throw new FormatException($"'{name}' is missing");
}
