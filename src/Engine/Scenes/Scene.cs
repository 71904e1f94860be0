namespace Platform.Scenes;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = [];
    /// <summary>The roots again, for a membership test that does not walk the list.</summary>
    readonly HashSet<GameObject> rootSet = new(ReferenceEqualityComparer.Instance);

    public Runtime Runtime { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    /// <summary>False for the template store, whose objects never receive callbacks.</summary>
    public bool IsLive { get; }

    internal Scene(Runtime runtime, string name, int buildIndex, bool live = true)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        IsLive = live;
    }

    public IReadOnlyList<GameObject> RootObjects => roots;
    public int RootCount => roots.Count;

    internal void AddRoot(GameObject go) { if (rootSet.Add(go)) roots.Add(go); }

    /// <summary>Removes a root; searched from the end, where the newest roots and an unload's next victim are.</summary>
    internal void RemoveRoot(GameObject go)
    {
        if (!rootSet.Remove(go)) return;
        roots.RemoveAt(roots.LastIndexOf(go));
    }

    internal int IndexOfRoot(GameObject go) => rootSet.Contains(go) ? roots.IndexOf(go) : -1;

    internal void SetRootIndex(GameObject go, int index)
    {
        if (!rootSet.Add(go)) roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>Destroys every root now (a scene unload).</summary>
    internal void DestroyAll()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
            if (i < roots.Count) EngineObject.DestroyImmediate(roots[i]);
        roots.Clear();
        rootSet.Clear();
    }

    public override string ToString() => $"Scene {Name} ({BuildIndex})";
}
