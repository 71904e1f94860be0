/*
 * Turns a parsed JSON document into the SkeletonData that skeletons share, calling on no state of
 * its own. Read works in dependency order: bones, then slots that sit on them, then skins keyed by
 * slot, then events, and last the animations, which refer to bones, slots and events. Each stage
 * hands a name lookup to the later ones, so names in the file become object references or list
 * indexes while reading. Small helpers at the end read single values and decide what a missing or
 * mistyped property means. Bad input ends the whole read with an exception, so no partly filled
 * data is returned.
 */
using System.Text.Json;
using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// Reads skeleton data from JSON:
/// <code>
/// { "bones": [{ "name": "root" }, { "name": "body", "parent": "root", "x", "y", "rotation", "scaleX", "scaleY" }],
///   "slots": [{ "name": "body", "bone": "body", "attachment": "body", "color": "#RRGGBBAA" }],
///   "skins": { "default": { "&lt;slot&gt;": { "&lt;attachment&gt;": { "sprite", "x", "y", "rotation", "scaleX", "scaleY", "width", "height", "color" } } } },
///   "events": { "&lt;name&gt;": { "int", "float", "string" } },
///   "animations": { "&lt;name&gt;": {
///       "duration": seconds (else the last key),
///       "bones": { "&lt;bone&gt;": { "rotate": [{ "time", "angle" }], "translate": [{ "time", "x", "y" }], "scale": [{ "time", "x", "y" }] } },
///       "slots": { "&lt;slot&gt;": { "color": [{ "time", "color" }], "attachment": [{ "time", "name" }] } },
///       "events": [{ "time", "name", "int", "float", "string" }] } } }
/// </code>
/// A key with "curve": "stepped" holds its value up to the next key. Bones list parents before children; slots
/// draw in their listed order. Unknown bone, slot, attachment or event names make the data invalid.
/// </summary>
public static class SkeletonJson
{
    /// <summary>
    /// Invalid content surfaces as FormatException, InvalidOperationException or ArgumentException,
    /// the types SkeletonAssets catches to log and answer null. A new kind of exception thrown from
    /// here would pass through that filter to the caller of Load.
    /// </summary>
    public static SkeletonData Read(string name, JsonElement root)
    {
        var bones = ReadBones(root);
        var boneIndex = bones.ToDictionary(b => b.Name);
        var slots = ReadSlots(root, boneIndex);
        // ReadSlots does not look for repeated names; ToDictionary rejects them here with an
        // ArgumentException. The event lookup below does the same for events.
        var slotIndex = slots.ToDictionary(s => s.Name);
        var skins = ReadSkins(root, slotIndex);
        var events = ReadEvents(root);
        var eventIndex = events.ToDictionary(e => e.Name);
        var animations = new List<AnimationData>();
        if (root.TryGetProperty("animations", out var anims))
            foreach (var a in anims.EnumerateObject()) animations.Add(ReadAnimation(a.Name, a.Value, boneIndex, slotIndex, eventIndex));
        // SkeletonData.DefaultSkin finds its skin by this exact name, so an empty one is added
        // when the file lists none. It goes in at the front, moving the listed skins up by one
        // position.
        if (!skins.Any(s => s.Name == SkeletonData.DefaultSkinName)) skins.Insert(0, new Skin(SkeletonData.DefaultSkinName));
        return new SkeletonData(name, bones, slots, skins, events, animations);
    }

    static List<BoneData> ReadBones(JsonElement root)
    {
        var bones = new List<BoneData>();
        var byName = new Dictionary<string, BoneData>();
        if (!root.TryGetProperty("bones", out var list)) return bones;
        foreach (var b in list.EnumerateArray())
        {
            var name = Text(b, "name") ?? throw new FormatException("a bone needs a name");
            BoneData? parent = null;
            // Only bones already read are in the lookup, so a bone naming itself or a later bone
            // fails. This is what guarantees parents come first. Without a parent text the bone
            // becomes a root.
            if (Text(b, "parent") is { } parentName && !byName.TryGetValue(parentName, out parent))
                throw new FormatException($"bone '{name}' names parent '{parentName}' before it is listed");
            // The count before adding is the bone's own position in the list; timelines later use
            // this index to reach the posed bone.
            var bone = new BoneData(bones.Count, name, parent)
            {
                X = Num(b, "x"), Y = Num(b, "y"), Rotation = Num(b, "rotation"),
                ScaleX = Num(b, "scaleX", 1), ScaleY = Num(b, "scaleY", 1),
            };
            if (!byName.TryAdd(name, bone)) throw new FormatException($"bone '{name}' is listed twice");
            bones.Add(bone);
        }
        return bones;
    }

    static List<SlotData> ReadSlots(JsonElement root, Dictionary<string, BoneData> bones)
    {
        var slots = new List<SlotData>();
        if (!root.TryGetProperty("slots", out var list)) return slots;
        foreach (var s in list.EnumerateArray())
        {
            var name = Text(s, "name") ?? throw new FormatException("a slot needs a name");
            var boneName = Text(s, "bone") ?? "";
            if (!bones.TryGetValue(boneName, out var bone)) throw new FormatException($"slot '{name}' names unknown bone '{boneName}'");
            // The index is both the drawing position and the key under which skins store
            // attachments. The attachment name is kept as plain text, since skins are read only
            // afterwards.
            slots.Add(new SlotData(slots.Count, name, bone) { Color = ColorOf(s, "color"), AttachmentName = Text(s, "attachment") });
        }
        return slots;
    }

    static List<Skin> ReadSkins(JsonElement root, Dictionary<string, SlotData> slots)
    {
        var skins = new List<Skin>();
        if (!root.TryGetProperty("skins", out var list)) return skins;
        foreach (var skinJson in list.EnumerateObject())
        {
            var skin = new Skin(skinJson.Name);
            foreach (var slotJson in skinJson.Value.EnumerateObject())
            {
                var slot = Slot(slots, slotJson.Name);
                // An attachment without "sprite" uses its own name: "sword": {} shows the sprite
                // "sword". If a slot repeats an attachment name, the later entry replaces the
                // earlier one in Skin.Add.
                foreach (var a in slotJson.Value.EnumerateObject())
                    skin.Add(slot.Index, new Attachment(a.Name, Text(a.Value, "sprite") ?? a.Name)
                    {
                        X = Num(a.Value, "x"), Y = Num(a.Value, "y"), Rotation = Num(a.Value, "rotation"),
                        ScaleX = Num(a.Value, "scaleX", 1), ScaleY = Num(a.Value, "scaleY", 1),
                        Width = Num(a.Value, "width"), Height = Num(a.Value, "height"), Color = ColorOf(a.Value, "color"),
                    });
            }
            skins.Add(skin);
        }
        return skins;
    }

    static List<EventData> ReadEvents(JsonElement root)
    {
        var events = new List<EventData>();
        if (!root.TryGetProperty("events", out var list)) return events;
        // Integers pass through a float and are then cut towards zero, so 2.9 becomes 2, and whole
        // numbers beyond 16,777,216 may lose precision.
        foreach (var e in list.EnumerateObject())
            events.Add(new EventData(e.Name) { Int = (int)Num(e.Value, "int"), Float = Num(e.Value, "float"), String = Text(e.Value, "string") ?? "" });
        return events;
    }

    static AnimationData ReadAnimation(string name, JsonElement json, Dictionary<string, BoneData> bones,
        Dictionary<string, SlotData> slots, Dictionary<string, EventData> events)
    {
        var timelines = new List<Timeline>();
        if (json.TryGetProperty("bones", out var boneTimelines))
            foreach (var b in boneTimelines.EnumerateObject())
            {
                if (!bones.TryGetValue(b.Name, out var bone)) throw new FormatException($"animation '{name}' keys unknown bone '{b.Name}'");
                foreach (var t in b.Value.EnumerateObject()) timelines.Add(BoneTimeline(name, bone.Index, t.Name, t.Value));
            }
        if (json.TryGetProperty("slots", out var slotTimelines))
            foreach (var s in slotTimelines.EnumerateObject())
            {
                var slot = Slot(slots, s.Name);
                foreach (var t in s.Value.EnumerateObject()) timelines.Add(SlotTimeline(name, slot.Index, t.Name, t.Value));
            }
        var fired = new List<SkeletonEvent>();
        if (json.TryGetProperty("events", out var eventKeys))
            foreach (var e in eventKeys.EnumerateArray())
            {
                var eventName = Text(e, "name") ?? "";
                if (!events.TryGetValue(eventName, out var data)) throw new FormatException($"animation '{name}' fires unknown event '{eventName}'");
                // A key overrides the event's defaults value by value. Presence is tested first
                // because Num answers 0 for a missing number: with a default of 5, a key without
                // "int" fires 5, while "int": 0 fires 0.
                fired.Add(new SkeletonEvent(data, Num(e, "time"))
                {
                    Int = e.TryGetProperty("int", out _) ? (int)Num(e, "int") : data.Int,
                    Float = e.TryGetProperty("float", out _) ? Num(e, "float") : data.Float,
                    String = Text(e, "string") ?? data.String,
                });
            }
        // Event keys may be listed in any order, but EventTimeline.LastTime takes the last element
        // as the latest. The sort is not stable, so events at the same time may change places.
        fired.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        var eventTimeline = new EventTimeline([.. fired]);
        // Max throws on an empty sequence, hence the test for no timelines. With a last key at 1.2
        // and a last event at 1.5 the result is 1.5; an explicit "duration" replaces it, even a
        // shorter one.
        float last = Math.Max(eventTimeline.LastTime, timelines.Count == 0 ? 0f : timelines.Max(t => t.LastTime));
        return new AnimationData(name, Num(json, "duration", last), timelines, eventTimeline);
    }

    static Timeline BoneTimeline(string animation, int bone, string kind, JsonElement keys)
    {
        var (times, stepped) = Times(keys);
        // Fallbacks are the values that change nothing: 0 where the timeline adds to the set-up
        // pose, 1 where it multiplies. A scale key with only "x": 2 doubles the width factor and
        // leaves y at its set-up scale.
        return kind switch
        {
            "rotate" => new RotateTimeline(bone, times, stepped, Values(keys, "angle", 0)),
            "translate" => new TranslateTimeline(bone, times, stepped, Values(keys, "x", 0), Values(keys, "y", 0)),
            "scale" => new ScaleTimeline(bone, times, stepped, Values(keys, "x", 1), Values(keys, "y", 1)),
            _ => throw new FormatException($"animation '{animation}' has an unknown bone timeline '{kind}'"),
        };
    }

    static Timeline SlotTimeline(string animation, int slot, string kind, JsonElement keys)
    {
        var (times, stepped) = Times(keys);
        // A colour key without a colour text means white, not the slot's set-up colour. An
        // attachment key without a name text gives null, which hides the attachment. The stepped
        // flags are not passed on there, as that timeline holds every key.
        return kind switch
        {
            "color" => new ColorTimeline(slot, times, stepped, [.. keys.EnumerateArray().Select(k => ColorOf(k, "color"))]),
            "attachment" => new AttachmentTimeline(slot, times, [.. keys.EnumerateArray().Select(k => Text(k, "name"))]),
            _ => throw new FormatException($"animation '{animation}' has an unknown slot timeline '{kind}'"),
        };
    }

    static (float[] Times, bool[] Stepped) Times(JsonElement keys)
    {
        var list = keys.EnumerateArray().ToList();
        var times = list.Select(k => Num(k, "time")).ToArray();
        // Timeline.Locate searches these times by bisection, so they must not decrease. Equal
        // times are allowed and make a jump: with keys at 0, 1, 1, 2, time 1 lands on the second
        // of the pair.
        for (int i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new FormatException("keys must be listed in time order");
        return (times, [.. list.Select(k => Text(k, "curve") == "stepped")]);
    }

    /// <summary>
    /// Yields one value per key in file order, so the arrays stay parallel to Times and one key
    /// index fits them all.
    /// </summary>
    static float[] Values(JsonElement keys, string name, float fallback) => [.. keys.EnumerateArray().Select(k => Num(k, name, fallback))];

    static SlotData Slot(Dictionary<string, SlotData> slots, string name)
        => slots.TryGetValue(name, out var slot) ? slot : throw new FormatException($"unknown slot '{name}'");

    /// <summary>
    /// A property of another type counts as absent here, whereas Num throws for one, JSON null
    /// included.
    /// </summary>
    static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    static float Num(JsonElement e, string name, float fallback = 0f)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        return v.ValueKind == JsonValueKind.Number ? v.GetSingle() : throw new FormatException($"'{name}' must be a number");
    }

    /// <summary>
    /// White is the neutral factor when colours are multiplied for drawing, so a missing colour
    /// leaves the sprite untinted.
    /// </summary>
    static Color ColorOf(JsonElement e, string name)
    {
        var text = Text(e, name);
        if (text == null) return Color.White;
        return Color.TryParse(text, out var c) ? c : throw new FormatException($"'{text}' is not a colour");
    }
}
