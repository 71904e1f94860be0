using Platform;
using Platform.Animation;

namespace QDRuna.UI;

/// <summary>
/// Makes curve templates by name from the built-in resources "CurveTemplate/&lt;name&gt;" and keeps the stopped
/// ones for reuse: a reused template starts from the default settings (it was reset), with the asset's curves. A
/// kept template that goes with its scene leaves the pool: it would hold the scene it stood in.
/// </summary>
public static class CurveTemplates
{
    static readonly RuntimeScoped<Dictionary<string, List<CurveTemplate>>> pool = new(() => []);

    /// <summary>A free pooled template of that name, or a new one; null (logged once) when the asset is missing.</summary>
    public static CurveTemplate? Create(string name)
    {
        if (pool.Value.TryGetValue(name, out var free))
            while (free.Count > 0)
            {
                var reused = free[^1];
                free.RemoveAt(free.Count - 1);
                if (reused == null) continue;
                reused.GameObject.SetActive(true);
                return reused;
            }
        var asset = CurveTemplateAsset.Load(name);
        if (asset == null) return null;
        var template = new GameObject(name).AddComponent<CurveTemplate>();
        template.templateName = name;
        template.Apply(asset);
        return template;
    }

    /// <summary>Parks a stopped template for the next <see cref="Create"/> of its name.</summary>
    internal static void Release(CurveTemplate template)
    {
        if (template.GameObject.IsDestroyed) return;
        template.GameObject.SetActive(false);
        if (!pool.Value.TryGetValue(template.templateName, out var free)) pool.Value[template.templateName] = free = [];
        free.Add(template);
    }

    /// <summary>Takes a template that goes out of the pool, if it was kept there.</summary>
    internal static void Forget(CurveTemplate template)
    {
        if (pool.Value.TryGetValue(template.templateName, out var free)) free.RemoveAll(kept => ReferenceEquals(kept, template));
    }
}
