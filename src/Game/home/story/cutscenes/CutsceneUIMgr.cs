using Platform;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// Makes the cutscene interface objects that the player's task progress calls for, each once, and holds the root
/// they are shown under. Entries whose condition fails are tried again at the next enabling.
/// </summary>
public sealed class CutsceneUIMgr : Behaviour
{
    public const string UIRootName = "uiRoot";

    static readonly QDRuna.RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder
    {
        public CutsceneUIMgr? instance;
    }

    /// <summary>The live manager, or none.</summary>
    public static CutsceneUIMgr? intsance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    public RectTransform? uiRoot;
    public List<PreLoadUI> preLoadUIList = [];

    protected override void Awake()
    {
        holder.Value.instance = this;
        uiRoot ??= Transform.Find(UIRootName) as RectTransform ?? Transform as RectTransform;
    }

    protected override void OnEnable() => UpdatePreLoadUI();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(holder.Value.instance, this)) holder.Value.instance = null;
    }

    /// <summary>Makes, names and deactivates each object not made yet whose task condition holds.</summary>
    public void UpdatePreLoadUI()
    {
        if (GameManager.Instance?.User is not { } user) return;
        foreach (var entry in preLoadUIList)
        {
            if (entry.ui != null || !user.IsAllActive(entry.activeTasks, entry.finishTasks)) continue;
            if (AssetUtility.InstantiatePrefab(entry.loadUIPath, true, true, true) is not { } made) continue;
            made.Name = entry.uiName;
            made.SetActive(false);
            entry.ui = made;
        }
    }
}
