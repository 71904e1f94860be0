using Platform;

namespace QDRuna.Utils;

/// <summary>
/// Transform helpers: parenting, position edits by component, child searches and removals, and a find that also
/// reaches objects below inactive roots. Every <c>local</c> flag picks the position relative to the parent over
/// the world position.
/// </summary>
public static class TransformUtil
{
    public static void AddChild(Transform parent, Transform child, bool worldPositionStays) => child.SetParent(parent, worldPositionStays);

    public static void SwapPosition(Transform t1, Transform t2, bool local)
    {
        var p1 = Get(t1, local);
        Set(t1, Get(t2, local), local);
        Set(t2, p1, local);
    }

    /// <summary>Exchanges x and y; each transform keeps its own z.</summary>
    public static void SwapPositionXY(Transform t1, Transform t2, bool local)
    {
        var p1 = Get(t1, local);
        var p2 = Get(t2, local);
        Set(t1, p1 with { X = p2.X, Y = p2.Y }, local);
        Set(t2, p2 with { X = p1.X, Y = p1.Y }, local);
    }

    public static void SetPositionX(Transform t, float value, bool local) => Set(t, Get(t, local) with { X = value }, local);
    public static void SetPositionY(Transform t, float value, bool local) => Set(t, Get(t, local) with { Y = value }, local);
    public static void SetPositionZ(Transform t, float value, bool local) => Set(t, Get(t, local) with { Z = value }, local);
    public static void SetPositionXY(Transform t, float newX, float newY, bool local) => Set(t, Get(t, local) with { X = newX, Y = newY }, local);

    public static void AddPositionX(Transform t, float delta, bool local) => SetPositionX(t, Get(t, local).X + delta, local);
    public static void AddPositionY(Transform t, float delta, bool local) => SetPositionY(t, Get(t, local).Y + delta, local);
    public static void AddPositionZ(Transform t, float delta, bool local) => SetPositionZ(t, Get(t, local).Z + delta, local);

    public static void AddPositionXY(Transform t, float deltaX, float deltaY, bool local)
    {
        var p = Get(t, local);
        SetPositionXY(t, p.X + deltaX, p.Y + deltaY, local);
    }

    public static Transform? FindSubChild(GameObject? parent, string childName) => parent ? FindSubChild(parent!.Transform, childName) : null;

    /// <summary>The first descendant of that name: the direct children first, then child by child inside each.</summary>
    public static Transform? FindSubChild(Transform? parent, string childName)
    {
        if (!parent) return null;
        foreach (var child in parent!.Children)
            if (child.Name == childName) return child;
        foreach (var child in parent.Children)
            if (FindSubChild(child, childName) is { } found) return found;
        return null;
    }

    /// <summary>Detaches and destroys every child, from the last to the first.</summary>
    public static void RemoveAllChildren(Transform? parent) => RemovePartChildren(parent, []);

    public static void RemovePartChildren(Transform? parent, Transform[]? exceptChildren)
    {
        if (!parent) return;
        for (int i = parent!.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            if (exceptChildren != null && Array.IndexOf(exceptChildren, child) >= 0) continue;
            child.SetParent(null);
            EngineObject.Destroy(child.GameObject);
        }
    }

    /// <summary>
    /// The active object found by name or "a/b" path; failing that, the root of the active scene named by the path's
    /// first segment (or the descendant below it named by the rest), which finds objects below inactive roots.
    /// </summary>
    public static Transform? Find(string name)
    {
        if (GameObject.Find(name) is { } active) return active.Transform;
        int slash = name.IndexOf('/');
        var rootName = slash < 0 ? name : name[..slash];
        foreach (var root in Runtime.Current.Scenes.ActiveScene.RootObjects)
        {
            if (root.Name != rootName) continue;
            return slash < 0 ? root.Transform : root.Transform.Find(name[(slash + 1)..]);
        }
        return null;
    }

    static System.Numerics.Vector3 Get(Transform t, bool local) => local ? t.LocalPosition : t.Position;

    static void Set(Transform t, System.Numerics.Vector3 value, bool local)
    {
        if (local) t.LocalPosition = value;
        else t.Position = value;
    }
}
