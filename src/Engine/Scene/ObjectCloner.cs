using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>
/// Deep copies of object trees. Every component is copied field by field; fields that refer to objects or
/// components inside the copied tree (directly, or in arrays, lists, dictionaries and sets) point to their copies.
/// Arrays, lists, dictionaries and sets are copied, so a copy never changes its original's collections; another
/// mutable standard collection is not shared either: the copy keeps the one its constructor made, with a log line.
/// Values marked <see cref="IFreshInCopies"/> are made anew; other values are shared.
/// Callbacks run once the whole copy stands, as for any new object.
/// </summary>
internal static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly ConcurrentDictionary<(Type, string), bool> reportedRefusals = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        if (original == null) throw new ArgumentNullException(nameof(original));
        var sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only objects and components can be copied.", nameof(original)),
        };
        var runtime = Runtime.Current;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var targetScene = runtime.Scenes.SceneForNewObjects;

        var copyRoot = CopyTree(sourceRoot, targetScene, map);
        foreach (var (source, copy) in map)
            if (source is Component sc && copy is Component cc && sc is not Transform) CopyFields(sc, cc, map);

        var t = copyRoot.Transform;
        var src = sourceRoot.Transform;
        t.RestorePose(src.LocalPosition, src.LocalRotation, src.LocalScale);
        if (parent != null)
        {
            if (worldPositionStays) { var pos = src.Position; var rot = src.Rotation; t.SetParent(parent, false); t.Position = pos; t.Rotation = rot; }
            else
            {
                t.SetParent(parent, false);
                if (t is RectTransform rect && src is RectTransform sourceRect) rect.AnchoredPosition = sourceRect.AnchoredPosition;
            }
        }
        if (copyRoot.ActiveInHierarchy) Lifecycle.OnHierarchyActiveChanged(copyRoot, true);

        return original is GameObject ? (T)(EngineObject)copyRoot : (T)map[original];
    }

    static GameObject CopyTree(GameObject source, Platform.Scenes.Scene scene, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.Name + (map.Count == 0 ? "(Clone)" : ""), scene, source.Transform is RectTransform);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.HideFlags = source.HideFlags;
        SetActiveQuietly(copy, source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        if (source.Transform is RectTransform sr && copy.Transform is RectTransform cr)
        {
            cr.AnchorMin = sr.AnchorMin; cr.AnchorMax = sr.AnchorMax; cr.Pivot = sr.Pivot; cr.SizeDelta = sr.SizeDelta;
        }
        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed) continue;
            var c = (Component)Activator.CreateInstance(component.GetType())!;
            c.Attach(copy);
            copy.components.Add(c);
            map[component] = c;
        }
        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(child.GameObject, scene, map);
            childCopy.Transform.SetParent(copy.Transform, false);
            childCopy.Transform.RestorePose(child.LocalPosition, child.LocalRotation, child.LocalScale);
            if (child is RectTransform rc && childCopy.Transform is RectTransform rcc) rcc.AnchoredPosition = rc.AnchoredPosition;
        }
        return copy;
    }

    /// <summary>The copy starts inactive while it is put together, so no callback sees half a tree.</summary>
    static void SetActiveQuietly(GameObject copy, bool active) => copy.SetActiveFlagQuietly(active);

    static void CopyFields(Component source, Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in Fields(source.GetType()))
        {
            var value = field.GetValue(source);
            if (IsUncopiedCollection(value))
            {
                if (reportedRefusals.TryAdd((source.GetType(), field.Name), true))
                    Log.Warning($"[Instantiate] {source.GetType().Name}.{field.Name}: a {value!.GetType().Name} is not copied; the copy keeps its own.");
                continue;
            }
            field.SetValue(copy, Remap(value, map));
        }
        if (copy is Behaviour b && source is Behaviour sb) b.SetEnabledQuietly(sb.Enabled);
        if (copy is ICloneAware aware) aware.OnCloned(source);
    }

    static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject eo: return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case IFreshInCopies owned: return owned.NewForCopy();
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (array.Rank == 1 && !array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            }
            case IDictionary dictionary when IsGeneric(value, typeof(Dictionary<,>)):
            {
                var copy = (IDictionary)Activator.CreateInstance(value.GetType(), value.GetType().GetProperty("Comparer")!.GetValue(value))!;
                foreach (DictionaryEntry entry in dictionary) copy.Add(Remap(entry.Key, map)!, Remap(entry.Value, map));
                return copy;
            }
            case IEnumerable set when IsGeneric(value, typeof(HashSet<>)):
            {
                var type = value.GetType();
                var copy = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
                var add = type.GetMethod("Add")!;
                foreach (var item in set) add.Invoke(copy, [Remap(item, map)]);
                return copy;
            }
            default: return value;
        }
    }

    static bool IsGeneric(object value, Type definition)
        => value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    /// <summary>A mutable standard collection that <see cref="Remap"/> does not copy (queues, stacks, sorted and linked ones, …).</summary>
    static bool IsUncopiedCollection(object? value)
    {
        if (value is not IEnumerable || value is string || value is Array) return false;
        if (IsGeneric(value, typeof(List<>)) || IsGeneric(value, typeof(Dictionary<,>)) || IsGeneric(value, typeof(HashSet<>))) return false;
        var type = value.GetType();
        if (type.Name.StartsWith("ReadOnly", StringComparison.Ordinal)) return false;
        return type.Namespace is "System.Collections" or "System.Collections.Generic" or "System.Collections.Concurrent" or "System.Collections.ObjectModel";
    }

    /// <summary>Instance fields of the component's classes below the platform's component bases.</summary>
    static FieldInfo[] Fields(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var c = t; c != null && c != typeof(Component) && c != typeof(Behaviour); c = c.BaseType)
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.GetCustomAttribute<NonCopiedAttribute>() == null && !IsEventField(c, f)) fields.Add(f);
        return [.. fields];
    });

    static bool IsEventField(Type owner, FieldInfo f) => owner.GetEvent(f.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) != null;
}

/// <summary>Marks a component field that copies start without (caches, handles to live resources).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonCopiedAttribute : Attribute;

/// <summary>A component that finishes its own copy after the field copy (deep-copying owned data, say).</summary>
public interface ICloneAware
{
    void OnCloned(Component source);
}
