namespace Platform.Scenes;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = [];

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

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>Destroys every root now (a scene unload).</summary>
    internal void DestroyAll()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
            if (i < roots.Count) EngineObject.DestroyImmediate(roots[i]);
        roots.Clear();
    }

    public override string ToString() => $"Scene {Name} ({BuildIndex})";
}
