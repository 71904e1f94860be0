using Platform;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// Holds the windows' attribute sets: one <see cref="FGUIAttribute"/> per attribute class on the template
/// "FGUIAttributeManager", made on first use and kept across scene loads.
/// </summary>
public sealed class FGUIAttributeManager : Behaviour
{
    public const string TEMPLATE = "FGUIAttributeManager";

    sealed class Shared
    {
        public FGUIAttributeManager? instance;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The attribute sets of the template: the attribute components on its object and below it.</summary>
    public readonly List<FGUIAttribute> fGUIAttrs = [];

    /// <summary>The manager, made from its template when there is none; none (logged) when the template holds no manager.</summary>
    public static FGUIAttributeManager? Instance
    {
        get
        {
            if (shared.Value.instance is { IsDestroyed: false } live) return live;
            var created = AssetUtility.InstantiatePrefab(TEMPLATE);
            var manager = created?.GetComponent<FGUIAttributeManager>();
            if (manager == null)
            {
                QDDebug.LogError("[FGUIAttributeManager] The template " + TEMPLATE + " has no attribute manager.");
                if (created != null) Destroy(created);
                return null;
            }
            manager.GameObject.Name = TEMPLATE;
            return manager;
        }
    }

    protected override void Awake()
    {
        shared.Value.instance = this;
        DontDestroyOnLoad(GameObject);
        GameObject.GetComponentsInChildren(fGUIAttrs, true);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared.Value.instance, this)) shared.Value.instance = null;
    }

    /// <summary>The first attribute set of class <typeparamref name="T"/>, or none (logged) when the template has none.</summary>
    public T? GetAttr<T>() where T : FGUIAttribute
    {
        foreach (var attr in fGUIAttrs)
            if (attr is T found) return found;
        QDDebug.LogError("暂无     属性配置，请检查");
        return null;
    }
}
