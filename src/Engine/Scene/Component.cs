namespace Platform;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? gameObject;

    internal bool awoken;
    /// <summary>OnEnable (or OnActivated) ran and was not yet matched by OnDisable (or OnDeactivated).</summary>
    internal bool activated;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public Runtime Runtime => GameObject.Runtime;

    public override string Name { get => gameObject?.Name ?? ""; set { if (gameObject != null) gameObject.Name = value; } }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    internal virtual void Attach(GameObject owner) => gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Called once, when the component first lives on an active object.</summary>
    protected internal virtual void OnAwake() { }
    /// <summary>Called when the component is destroyed, if it was awoken.</summary>
    protected internal virtual void OnDestroyed() { }
    /// <summary>Called when the object's active-in-hierarchy state or the component's enabled state turns on.</summary>
    protected internal virtual void OnActivated() { }
    /// <summary>The reverse of <see cref="OnActivated"/>.</summary>
    protected internal virtual void OnDeactivated() { }

    internal void DestroyComponent()
    {
        if (IsDestroyed) return;
        if (this is Transform)
        {
            Log.Error($"[Destroy] {Name}: a transform is destroyed only with its object.");
            return;
        }
        if (gameObject != null && gameObject.ActiveInHierarchy) Lifecycle.Deactivate(this);
        Lifecycle.Destroyed(this);
        gameObject?.RemoveComponentEntry(this);
    }
}
