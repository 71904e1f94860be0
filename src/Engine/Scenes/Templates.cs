using System.Text.Json;

namespace Platform.Scenes;

/// <summary>
/// Scene-object templates by path. A path may carry the bundle prefix "Assets/" and the ".prefab" extension,
/// which are dropped to form the key. A template is made by a builder registered under its key, or read from
/// the data file "Templates/&lt;key&gt;.json" of the packaged data. Templates are built once and kept out of
/// every scene; callers copy them with Instantiate. A missing template logs one line and answers null.
/// </summary>
public sealed class Templates
{
    readonly Runtime runtime;
    readonly Dictionary<string, Func<GameObject>> builders = [];
    readonly Dictionary<string, GameObject?> built = [];
    readonly HashSet<string> reportedMissing = [];

    internal Templates(Runtime runtime) => this.runtime = runtime;

    public static string KeyOf(string path)
    {
        var key = path.Replace('\\', '/');
        if (key.StartsWith("Assets/", StringComparison.Ordinal)) key = key["Assets/".Length..];
        if (key.EndsWith(".prefab", StringComparison.OrdinalIgnoreCase)) key = key[..^".prefab".Length];
        return key;
    }

    /// <summary>Registers code that builds the template for a path; objects it creates go into the template store.</summary>
    public void Register(string path, Func<GameObject> builder)
    {
        var key = KeyOf(path);
        builders[key] = builder;
        built.Remove(key);
    }

    public bool Exists(string path)
    {
        var key = KeyOf(path);
        return builders.ContainsKey(key) || runtime.Paths.PackagedFileExists("Templates/" + key + ".json");
    }

    /// <summary>The template for a path, or null (with one log line per path) when there is none.</summary>
    public GameObject? Load(string path)
    {
        var key = KeyOf(path);
        if (built.TryGetValue(key, out var cached) && cached != null) return cached;
        var template = Build(key);
        if (template == null)
        {
            if (reportedMissing.Add(key)) Log.Warning($"[Templates] No template for '{path}'.");
            return null;
        }
        built[key] = template;
        return template;
    }

    /// <summary>Copies the template for a path into the active scene (or under a parent); null when missing.</summary>
    public GameObject? Instantiate(string path, Transform? parent = null)
    {
        var template = Load(path);
        return template == null ? null : EngineObject.Instantiate(template, parent);
    }

    /// <summary>
    /// Runs a builder whose objects go into the template store, out of every scene, for templates that come from
    /// elsewhere than this registry (asset bundles). The caller owns the result and destroys it when done.
    /// </summary>
    public GameObject? BuildDetached(Func<GameObject?> build)
    {
        runtime.Scenes.templateBuildDepth++;
        try { return build(); }
        finally { runtime.Scenes.templateBuildDepth--; }
    }

    GameObject? Build(string key)
    {
        runtime.Scenes.templateBuildDepth++;
        try
        {
            if (builders.TryGetValue(key, out var builder)) return builder();
            var text = runtime.Paths.ReadPackagedText("Templates/" + key + ".json");
            if (text == null) return null;
            using var doc = JsonDocument.Parse(text);
            return TemplateReader.Read(doc.RootElement);
        }
        catch (Exception e)
        {
            Log.Error($"[Templates] Building '{key}' failed: {e.Message}");
            return null;
        }
        finally { runtime.Scenes.templateBuildDepth--; }
    }
}
