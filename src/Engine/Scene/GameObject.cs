/*
 * Ties a transform, a component list and an active flag into one scene node, and reports changes
 * to Lifecycle, which runs the component callbacks. A new object starts as a root of its scene and
 * may be parented afterwards. Effective activity is computed on demand from its own flag, its
 * parents, its destroyed state and its scene, so SetActive and DestroyTree compare or read it
 * before they change anything. Component searches walk the list in order and the transform's
 * children depth-first, while the static lookups go to the current runtime's scenes.
 */
using Platform.Scenes;

namespace Platform;

/// <summary>A named node of a scene: a transform, components and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// The transform is put in first by the constructor and keeps its index even when it is swapped
    /// for a RectTransform.
    /// </summary>
    internal readonly List<Component> components = new(2);
    bool activeSelf = true;

    public Runtime Runtime { get; }
    public Transform Transform { get; internal set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene => Transform.Root.GameObject.ownerScene!;
    /// <summary>
    /// The Scene property reads this from the root object, so the value held by a child is not
    /// consulted there.
    /// </summary>
    internal Scene? ownerScene;

    public GameObject(string name = "GameObject") : this(name, Runtime.Current.Scenes.SceneForNewObjects) { }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        // The object is already in its scene here, so on an active object each component is awoken
        // before the next type in the array is added.
        foreach (var type in componentTypes) AddComponent(type);
    }

    internal GameObject(string name, Scene scene, bool rectTransform = false)
    {
        Name = name;
        Runtime = scene.Runtime;
        Transform = rectTransform ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        ownerScene = scene;
        scene.AddRoot(this);
    }

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/>.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, Runtime.Current.Scenes.SceneForNewObjects, rectTransform: true);
        // A null or destroyed parent leaves the new object as a root.
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active and it lives in a loaded scene.</summary>
    public bool ActiveInHierarchy => activeSelf && Transform.ParentActiveInHierarchy && !IsDestroyed && (Scene?.IsLive ?? false);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        bool now = ActiveInHierarchy;
        // Callbacks follow the effective state, not the flag: under an inactive parent, switching
        // from false to true leaves it false before and after, so nothing is called.
        if (was != now) Lifecycle.OnHierarchyActiveChanged(this, now);
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Sets the flag without callbacks; only for objects still being put together.</summary>
    internal void SetActiveFlagQuietly(bool value) => activeSelf = value;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        // An object has exactly one transform, so asking for either transform type returns the
        // existing one, converted to a RectTransform if needed, instead of adding a second.
        if (type == typeof(RectTransform)) return EnsureRectTransform();
        if (type == typeof(Transform)) return Transform;
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        // Comes after attaching and listing, so Awake can reach its GameObject and find the
        // component by type. On an inactive object, Awake waits for the activation walk.
        if (ActiveInHierarchy) Lifecycle.Activate(component);
    }

    RectTransform EnsureRectTransform()
    {
        if (Transform is RectTransform rect) return rect;
        var replacement = new RectTransform();
        Transform.ReplaceWith(replacement);
        // Looks up the old transform, so it must run before the property is reassigned.
        components[components.IndexOf(Transform)] = replacement;
        Transform = replacement;
        return replacement;
    }

    /// <summary>
    /// Returns the first match in list order; T may be an interface. Destroyed components are
    /// filtered by flag, since a null test on T would not use EngineObject's operator.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].IsDestroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        // A plain reference test is enough, because GetComponent already leaves out destroyed
        // components.
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return [.. found];
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>
    /// Checks this object first, then each child's whole subtree before the next sibling, and stops
    /// at the first match.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Skips the whole subtree, as nothing below an inactive object can be active. Matches are
        // appended, and results is not cleared.
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            // Goes on upwards instead of stopping: an object switched off under an active parent
            // is passed over, but the parent can still supply the match.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Calls the public or private method of that name with one text argument (or none) on every behaviour.</summary>
    public bool SendMessage(string method, object? argument = null) => MessageDispatch.Send(this, method, argument);

    // ---- lookup ----

    /// <summary>Finds an active object by name, or by a "/"-separated path from a root ("a/b/c", a leading "/" anchors at roots).</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.Scenes.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.Scenes.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.Scenes.FindAllWithTag(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => Runtime.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => [.. Runtime.Current.Scenes.FindObjectsOfType<T>(includeInactive)];

    // ---- destruction ----

    internal void DestroyTree()
    {
        if (IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        // Runs before anything is marked, so OnDisable still sees an intact tree. The active flag
        // is not changed, so ActiveInHierarchy can still read true in those callbacks.
        if (wasActive) Lifecycle.OnHierarchyActiveChanged(this, false);
        MarkDestroyed();
        // Left until last, so OnDestroy callbacks can still reach the parents and, through the
        // root, the scene.
        Transform.DetachFromParentOnDestroy();
    }

    void MarkDestroyed()
    {
        var children = Transform.children;
        // Children go first, so OnDestroy runs from the leaves up, and an object's own flag is set
        // only after its components are done.
        for (int i = 0; i < children.Count; i++) children[i].GameObject.MarkDestroyed();
        // Components are flagged but stay in the list, which keeps the index steady; the lookups
        // skip them by that flag.
        for (int i = 0; i < components.Count; i++) Lifecycle.Destroyed(components[i]);
        IsDestroyed = true;
    }

    internal void RemoveComponentEntry(Component component) => components.Remove(component);
}
