namespace Platform.Scenes;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// The build list of scenes and their loading. A scene is made by the builder registered under its name.
/// Loads take effect at the start of the next frame; an asynchronous load reaches 0.9, waits there while
/// activation is held back, and builds its scene in the frame after activation is allowed.
/// </summary>
public sealed class SceneManager
{
    readonly Runtime runtime;
    readonly List<string> buildList = [];
    readonly Dictionary<string, Action<Scene>> builders = [];
    readonly List<Scene> loaded = [];
    readonly List<PendingLoad> pending = [];
    readonly List<(Scene Scene, AsyncOperation Op)> pendingUnloads = [];

    /// <summary>Where objects live that survive single loads.</summary>
    public Scene Persistent { get; }
    /// <summary>Where templates are kept; nothing in it is live.</summary>
    internal Scene TemplateStore { get; }
    Scene? active;
    /// <summary>The scene used while no scene has been loaded yet.</summary>
    readonly Scene untitled;

    /// <summary>Raised after a scene was built, with the scene and how it was loaded.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene(runtime, "DontDestroyOnLoad", -1) { IsLoaded = true };
        TemplateStore = new Scene(runtime, "Templates", -1, live: false) { IsLoaded = true };
        untitled = new Scene(runtime, "Untitled", -1) { IsLoaded = true };
        loaded.Add(untitled);
    }

    public Scene ActiveScene => active ?? untitled;
    public IReadOnlyList<Scene> LoadedScenes => loaded;
    public int SceneCount => loaded.Count;
    public IReadOnlyList<string> BuildList => buildList;

    /// <summary>Objects created now go here (the template store while a template is being built).</summary>
    internal Scene SceneForNewObjects => templateBuildDepth > 0 ? TemplateStore : ActiveScene;
    internal int templateBuildDepth;

    /// <summary>Sets the build list; index 0 is the boot scene.</summary>
    public void SetBuildList(params string[] names)
    {
        buildList.Clear();
        buildList.AddRange(names);
    }

    public void Register(string name, Action<Scene> builder)
    {
        builders[name] = builder;
        if (!buildList.Contains(name)) buildList.Add(name);
    }

    /// <summary>Whether a builder is registered under the name, so that a load of it can succeed.</summary>
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public int BuildIndexOf(string name) => buildList.IndexOf(name);
    public string? NameAt(int index) => index >= 0 && index < buildList.Count ? buildList[index] : null;

    public Scene? GetSceneByName(string name) => loaded.Find(s => s.Name == name);

    public bool SetActiveScene(Scene scene)
    {
        if (!loaded.Contains(scene)) return false;
        active = scene;
        return true;
    }

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(name, mode, immediate: true);
    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Queue(NameAt(buildIndex) ?? "", mode, immediate: true);

    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(name, mode, immediate: false);
    public AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Queue(NameAt(buildIndex) ?? "", mode, immediate: false);

    /// <summary>
    /// Destroys the scene's objects in the next frame and removes it from the loaded scenes. The last loaded
    /// scene stays: without it new objects would belong to no loaded scene.
    /// </summary>
    public AsyncOperation UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene == null)
        {
            Log.Warning($"[SceneManager] UnloadSceneAsync: scene '{name}' is not loaded.");
            return AsyncOperation.Done();
        }
        var op = new AsyncOperation();
        pendingUnloads.Add((scene, op));
        return op;
    }

    AsyncOperation Queue(string name, LoadSceneMode mode, bool immediate)
    {
        var op = new AsyncOperation();
        if (!builders.ContainsKey(name))
        {
            Log.Error($"[SceneManager] Scene '{name}' is not in the build list.");
            op.Finish();
            return op;
        }
        pending.Add(new PendingLoad(name, mode, op, immediate));
        return op;
    }

    /// <summary>Runs at the start of every frame: advances and activates pending loads, carries out unloads.</summary>
    internal void ProcessPending()
    {
        for (int i = 0; i < pendingUnloads.Count; i++)
        {
            var (scene, op) = pendingUnloads[i];
            if (loaded.Count == 1 && loaded[0] == scene) Log.Warning($"[SceneManager] UnloadSceneAsync: '{scene.Name}' is the last loaded scene and stays.");
            else if (loaded.Contains(scene)) Unload(scene);
            op.Finish();
        }
        pendingUnloads.Clear();

        for (int i = 0; i < pending.Count; i++)
        {
            var load = pending[i];
            if (!load.Immediate && !load.Advance()) continue;
            pending.RemoveAt(i--);
            Build(load.Name, load.Mode);
            load.Op.Finish();
        }
    }

    void Build(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in loaded.ToArray()) Unload(scene);
        }
        var created = new Scene(runtime, name, BuildIndexOf(name)) { IsLoaded = true };
        loaded.Add(created);
        var previousActive = ActiveScene;
        active = created;
        runtime.Time.MarkLevelLoaded();
        try { builders[name](created); }
        catch (Exception e) { Log.Error($"[SceneManager] Building scene '{name}' failed: {e}"); }
        if (mode == LoadSceneMode.Additive && loaded.Contains(previousActive)) active = previousActive;
        SceneLoaded?.Invoke(created, mode);
    }

    void Unload(Scene scene)
    {
        scene.DestroyAll();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene) active = loaded.Count > 0 ? loaded[0] : null;
        if (scene != untitled) SceneUnloaded?.Invoke(scene);
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.ownerScene == Persistent) return;
        root.ownerScene?.RemoveRoot(root);
        root.ownerScene = Persistent;
        Persistent.AddRoot(root);
    }

    // ---- lookup ----

    IEnumerable<Scene> SearchOrder()
    {
        foreach (var s in loaded) yield return s;
        yield return Persistent;
    }

    internal GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        if (nameOrPath.Contains('/'))
        {
            var trimmed = nameOrPath.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var scene in SearchOrder())
                foreach (var root in scene.RootObjects)
                {
                    if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                    var found = slash < 0 ? root.Transform : root.Transform.Find(trimmed[(slash + 1)..]);
                    if (found != null && found.GameObject.ActiveInHierarchy) return found.GameObject;
                }
            return null;
        }
        foreach (var scene in SearchOrder())
            foreach (var root in scene.RootObjects)
            {
                var found = FindByName(root, nameOrPath);
                if (found != null) return found;
            }
        return null;
    }

    static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.ActiveSelf) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindByName(child.GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var go in AllObjects(includeInactive: false))
            if (go.Tag == tag) return go;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
        => [.. AllObjects(includeInactive: false).Where(go => go.Tag == tag)];

    /// <summary>
    /// The first live component of type <typeparamref name="T"/> in the search order, parents before children;
    /// walked in place, so a search that finds nothing allocates nothing.
    /// </summary>
    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        for (int s = 0; s <= loaded.Count; s++)
        {
            var roots = (s < loaded.Count ? loaded[s] : Persistent).RootObjects;
            for (int i = 0; i < roots.Count; i++)
                if (FirstOfType<T>(roots[i], includeInactive) is { } found) return found;
        }
        return null;
    }

    static T? FirstOfType<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.ActiveSelf) return null;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (Matches<T>(components[i], includeInactive)) return (T)(object)components[i];
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (FirstOfType<T>(children[i].GameObject, includeInactive) is { } found) return found;
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        foreach (var go in AllObjects(includeInactive))
            foreach (var c in go.Components)
                if (Matches<T>(c, includeInactive)) result.Add((T)(object)c);
        return result;
    }

    static bool Matches<T>(Component c, bool includeInactive) where T : class
        => c is T && !c.IsDestroyed && (includeInactive || c is not Behaviour { Enabled: false });

    /// <summary>Every object of the loaded scenes and the persistent scene, parents before children.</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (var scene in SearchOrder())
            for (int i = 0; i < scene.RootObjects.Count; i++)
                foreach (var go in Walk(scene.RootObjects[i], includeInactive)) yield return go;
    }

    static IEnumerable<GameObject> Walk(GameObject go, bool includeInactive)
    {
        if (!includeInactive && !go.ActiveSelf) yield break;
        yield return go;
        for (int i = 0; i < go.Transform.Children.Count; i++)
            foreach (var d in Walk(go.Transform.Children[i].GameObject, includeInactive)) yield return d;
    }

    sealed class PendingLoad(string name, LoadSceneMode mode, AsyncOperation op, bool immediate)
    {
        public string Name { get; } = name;
        public LoadSceneMode Mode { get; } = mode;
        public AsyncOperation Op { get; } = op;
        public bool Immediate { get; } = immediate;

        /// <summary>One frame of loading; true when the scene should be built now.</summary>
        public bool Advance()
        {
            if (Op.Progress < 0.9f)
            {
                Op.Progress = Math.Min(0.9f, Op.Progress + 0.45f);
                return false;
            }
            return Op.AllowSceneActivation;
        }
    }
}
