namespace Platform;

[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    DontSave = 2,
    NotEditable = 4,
}

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null through
/// <c>==</c>, <c>!=</c> and the bool conversion, so callers can keep testing references they hold
/// (pattern matching with <c>is null</c> and <c>?.</c> bypass this and see the dead object).
/// </summary>
public abstract class EngineObject
{
    static int nextInstanceId;

    public int InstanceId { get; } = Interlocked.Increment(ref nextInstanceId);
    public virtual string Name { get; set; } = "";
    public HideFlags HideFlags { get; set; }
    public bool IsDestroyed { get; internal set; }

    static bool IsNone(EngineObject? o) => o is null || o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        if (ReferenceEquals(a, b)) return true;
        return IsNone(a) && IsNone(b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => !IsNone(o);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;
    public override int GetHashCode() => InstanceId;
    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys an object or component at the end of the frame, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (IsNone(obj)) return;
        Runtime.Current.Destroyer.Enqueue(obj!, Runtime.Current.Time.ScaledTimeAsDouble + Math.Max(0f, delay));
    }

    /// <summary>Destroys an object or component now, running OnDisable and OnDestroy inside the call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (IsNone(obj)) return;
        switch (obj)
        {
            case GameObject go: go.DestroyTree(); break;
            case Component c: c.DestroyComponent(); break;
            default: obj!.IsDestroyed = true; break; // assets (textures, materials, clips): backends free their copies
        }
    }

    /// <summary>Keeps a root object (or the root of a component's object) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.GameObject, _ => null };
        if (IsNone(go)) return;
        go!.Runtime.Scenes.MoveToPersistent(go.Transform.Root.GameObject);
    }

    /// <summary>Copies an object tree with its components; references inside the tree point to the copies.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
        => ObjectCloner.Instantiate(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var copy = ObjectCloner.Instantiate(original, parent, false);
        var t = copy switch { GameObject g => g.Transform, Component c => c.Transform, _ => null };
        if (t != null) { t.Position = position; t.Rotation = rotation; }
        return copy;
    }
}
