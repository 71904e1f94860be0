/*
 * Turns parsed JSON into object trees: Read creates one object per node, sets its transform, adds
 * its components and calls itself for the children. SetMember and Convert call each other, so
 * records, lists and arrays can nest inside a component's fields. Component names go through
 * ComponentTypes, which scans the loaded assemblies when a name misses and keeps the table in
 * static fields behind a lock. An unknown component type or member costs one log line and the rest
 * is still built, whereas a malformed layer or transform value throws out of Read to its caller.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Platform.Scenes;

/// <summary>
/// Builds an object tree from template data:
/// <c>{"name", "active", "tag", "layer", "rect", "position": [x,y,z], "rotation": [x,y,z] (Euler degrees), "scale",
/// "anchorMin", "anchorMax", "pivot", "anchoredPosition", "sizeDelta", "components": [{"type", "fields": {…}}], "children": […]}</c>.
/// Component types are looked up among the loaded component classes by name; fields and settable
/// properties take numbers, texts, booleans, enum names, vectors and colours as arrays, sprites as art names, plain records (structs, and classes with
/// a parameterless constructor) as objects of their members, and lists of those.
/// </summary>
public static class TemplateReader
{
    public static GameObject Read(JsonElement node, Transform? parent = null)
    {
        bool rect = node.TryGetProperty("rect", out var r) && r.GetBoolean();
        var go = rect ? GameObject.CreateUI(Str(node, "name") ?? "GameObject") : new GameObject(Str(node, "name") ?? "GameObject");
        if (parent != null) go.Transform.SetParent(parent, false);
        if (Str(node, "tag") is { } tag) go.Tag = tag;
        if (node.TryGetProperty("layer", out var layer)) go.Layer = layer.GetInt32();

        var t = go.Transform;
        if (node.TryGetProperty("position", out var p)) t.LocalPosition = Vec3(p);
        if (node.TryGetProperty("rotation", out var rot)) t.LocalEulerAngles = Vec3(rot);
        if (node.TryGetProperty("scale", out var s)) t.LocalScale = Vec3(s);
        // Only objects made with "rect" true get here with a RectTransform; on others the anchor,
        // pivot and size keys are ignored without a log line.
        if (t is RectTransform rt)
        {
            if (node.TryGetProperty("anchorMin", out var a0)) rt.AnchorMin = Vec2(a0);
            if (node.TryGetProperty("anchorMax", out var a1)) rt.AnchorMax = Vec2(a1);
            if (node.TryGetProperty("pivot", out var pv)) rt.Pivot = Vec2(pv);
            if (node.TryGetProperty("sizeDelta", out var sd)) rt.SizeDelta = Vec2(sd);
            if (node.TryGetProperty("anchoredPosition", out var ap)) rt.AnchoredPosition = Vec2(ap);
        }

        if (node.TryGetProperty("components", out var comps))
            foreach (var c in comps.EnumerateArray()) AddComponent(go, c);
        if (node.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray()) Read(child, go.Transform);
        // Applied last, once components and children are in place, so the subtree is built before
        // this object is switched off. A missing key or true changes nothing.
        if (node.TryGetProperty("active", out var active) && !active.GetBoolean()) go.SetActive(false);
        return go;
    }

    static void AddComponent(GameObject go, JsonElement data)
    {
        var typeName = Str(data, "type") ?? "";
        var type = ComponentTypes.Resolve(typeName);
        if (type == null)
        {
            Log.Warning($"[Templates] Unknown component type '{typeName}' on {go.Name}.");
            return;
        }
        var component = go.AddComponent(type);
        if (!data.TryGetProperty("fields", out var fields)) return;
        // Members are set after AddComponent has returned, in document order, so a property setter
        // that depends on another member sees it only if that one stands earlier in the data.
        foreach (var field in fields.EnumerateObject()) SetMember(component, field.Name, field.Value);
    }

    /// <summary>
    /// Names match case-sensitively, non-public members included. A property without a setter is
    /// passed over for a field of the same name. A struct target arrives boxed, so the writes land
    /// in the box that Convert returns.
    /// </summary>
    static void SetMember(object target, string name, JsonElement value)
    {
        var type = target.GetType();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        try
        {
            // A null written to a value-type member sets that type's default, for example 0 for an
            // int.
            if (type.GetProperty(name, flags) is { CanWrite: true } prop) prop.SetValue(target, Convert(value, prop.PropertyType));
            else if (type.GetField(name, flags) is { } field) field.SetValue(target, Convert(value, field.FieldType));
            else Log.Warning($"[Templates] {type.Name} has no member '{name}'.");
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException or OverflowException)
        {
            // These four exception kinds cost only the one member, which keeps its earlier value;
            // any other kind ends the whole read.
            Log.Warning($"[Templates] {type.Name}.{name}: {e.Message}");
        }
    }

    /// <summary>
    /// The order of the tests matters: the special forms of vectors, colours, sprites and
    /// ITemplateValue types must be tried before the general record case at the end.
    /// </summary>
    public static object? Convert(JsonElement value, Type type)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        // An int? is read as an int, because a boxed int can be assigned to either.
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        // Values that are not strings keep their JSON spelling, so 1.50 becomes the text "1.50".
        if (underlying == typeof(string)) return value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText();
        if (underlying == typeof(bool)) return value.GetBoolean();
        if (underlying == typeof(int)) return value.GetInt32();
        if (underlying == typeof(long)) return value.GetInt64();
        if (underlying == typeof(float)) return value.GetSingle();
        if (underlying == typeof(double)) return value.GetDouble();
        // Names must match in case, and an unknown one throws ArgumentException. Numbers are taken
        // even when no enum name has that value.
        if (underlying.IsEnum)
            return value.ValueKind == JsonValueKind.String ? Enum.Parse(underlying, value.GetString()!) : Enum.ToObject(underlying, value.GetInt32());
        if (underlying == typeof(Vector2)) return Vec2(value);
        if (underlying == typeof(Vector3)) return Vec3(value);
        if (underlying == typeof(Vector4)) return Vec4(value);
        if (underlying == typeof(Rendering.Color)) return ColorOf(value);
        if (underlying == typeof(Rendering.Sprite) && value.ValueKind == JsonValueKind.String) return Art.ArtLibrary.Current.Sprite(value.GetString()!);
        if (typeof(ITemplateValue).IsAssignableFrom(underlying) && underlying.GetConstructor(Type.EmptyTypes) != null)
        {
            var read = (ITemplateValue)Activator.CreateInstance(underlying)!;
            read.ReadTemplate(value);
            return read;
        }
        if (underlying.IsArray)
        {
            var element = underlying.GetElementType()!;
            var items = value.EnumerateArray().Select(v => Convert(v, element)).ToArray();
            // The items are held in an object[], which cannot be assigned to a member of type
            // int[], so they are copied into an array of the exact element type.
            var array = Array.CreateInstance(element, items.Length);
            for (int i = 0; i < items.Length; i++) array.SetValue(items[i], i);
            return array;
        }
        if (underlying.IsGenericType && underlying.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = underlying.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(underlying)!;
            foreach (var v in value.EnumerateArray()) list.Add(Convert(v, element));
            return list;
        }
        // Structs need no declared constructor and start zeroed. Each member goes through
        // SetMember with its own guard: for two int members, {"a": 1, "b": "x"} gives a = 1, logs
        // b and leaves it at its default.
        if (value.ValueKind == JsonValueKind.Object && ((underlying.IsClass && underlying.GetConstructor(Type.EmptyTypes) != null) || (underlying.IsValueType && !underlying.IsPrimitive)))
        {
            var record = Activator.CreateInstance(underlying)!;
            foreach (var member in value.EnumerateObject()) SetMember(record, member.Name, member.Value);
            return record;
        }
        throw new InvalidOperationException($"values of type {type.Name} cannot be read from template data");
    }

    static Rendering.Color ColorOf(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.String) return Rendering.Color.Parse(v.GetString()!);
        var f = Floats(v);
        // Alpha is optional: [1, 0.5, 0] reads as opaque, with alpha 1.
        return new Rendering.Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
    }

    static float[] Floats(JsonElement v) => [.. v.EnumerateArray().Select(e => e.GetSingle())];
    static Vector2 Vec2(JsonElement v) { var f = Floats(v); return new Vector2(f[0], f[1]); }
    /// <summary>
    /// A missing z becomes 0, so [2, 5] reads as (2, 5, 0); numbers after the third are ignored.
    /// </summary>
    static Vector3 Vec3(JsonElement v) { var f = Floats(v); return new Vector3(f[0], f[1], f.Length > 2 ? f[2] : 0); }
    static Vector4 Vec4(JsonElement v) { var f = Floats(v); return new Vector4(f[0], f[1], f[2], f[3]); }
    /// <summary>
    /// A value of another kind counts as missing, so a numeric "name" yields the default name.
    /// </summary>
    static string? Str(JsonElement node, string name) => node.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    internal static string Invariant(float f) => f.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The component classes of the loaded assemblies, by short and full name. A scan publishes a new table that is never
/// changed after, so names already known resolve without the lock.
/// </summary>
public static class ComponentTypes
{
    static readonly object Gate = new();
    static volatile Dictionary<string, Type> byName = [];
    /// <summary>
    /// Assembly count at the last scan, read and written under Gate; it starts at 0 so that the
    /// first miss scans.
    /// </summary>
    static int scannedAssemblies;

    public static Type? Resolve(string name)
    {
        if (byName.TryGetValue(name, out var known)) return known;
        lock (Gate)
        {
            // Another thread may have finished a scan while this one waited for the lock.
            if (byName.TryGetValue(name, out var t)) return t;
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            // With no assembly added since the last scan the name cannot turn up, so repeated
            // misses cost no new scan.
            if (assemblies.Length == scannedAssemblies) return null;
            Scan(assemblies);
            return byName.GetValueOrDefault(name);
        }
    }

    static void Scan(Assembly[] assemblies)
    {
        var map = new Dictionary<string, Type>();
        foreach (var asm in assemblies)
        {
            Type[] types;
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = [.. e.Types.Where(x => x != null)!]; }
            foreach (var type in types)
            {
                if (type == null || type.IsAbstract || !typeof(Component).IsAssignableFrom(type)) continue;
                // The first class found keeps a short name, while full names are always written.
                // With A.Door scanned before B.Door, "Door" gives A.Door and "B.Door" still
                // reaches the other.
                map.TryAdd(type.Name, type);
                if (type.FullName != null) map[type.FullName] = type;
            }
        }
        byName = map;
        scannedAssemblies = assemblies.Length;
    }
}
