using Platform;

namespace QDRuna.Home;

/// <summary>
/// Shows the overlay of the home status just entered (opening the tabbed box on it when it lives there) and puts away the overlays of other statuses that are not
/// leaving by their own hide; a tabbed box left with none of its overlays to show closes with them. None and Cutscene show no overlay; Task shows its overlay only when an overlay hands
/// over to it, so the main window's task button, which opens the mission window itself, shows none. Overlays of
/// every subsystem register here when they are created.
/// </summary>
public sealed class MapUIRouter : Behaviour
{
    sealed class Registry
    {
        public readonly List<MapUIBase> overlays = [];
        public bool handingOver;
    }

    static readonly RuntimeScoped<Registry> registry = new(() => new Registry());

    public static IReadOnlyList<MapUIBase> Overlays => registry.Value.overlays;

    public static void Register(MapUIBase overlay)
    {
        if (!registry.Value.overlays.Contains(overlay)) registry.Value.overlays.Add(overlay);
    }

    public static void Unregister(MapUIBase overlay) => registry.Value.overlays.Remove(overlay);

    /// <summary>The overlays standing for <paramref name="status"/>.</summary>
    public static IEnumerable<MapUIBase> OverlaysOf(KelEnvStatus status)
        => registry.Value.overlays.Where(o => !o.IsDestroyed && o.kelEnvStatus == status);

    /// <summary>Sets the status as the end of an overlay's hide.</summary>
    public static void HandOver(KelEnvController home, KelEnvStatus status)
    {
        var r = registry.Value;
        r.handingOver = true;
        try { home.Status = status; }
        finally { r.handingOver = false; }
    }

    /// <summary>Registers the overlays laid out under the router, also those that start hidden, and follows the status.</summary>
    protected override void Awake()
    {
        foreach (var overlay in GetComponentsInChildren<MapUIBase>(true)) Register(overlay);
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnStatus);
    }

    /// <summary>Lays the overlays out for the status the home already has; its overlays play their entrance.</summary>
    protected override void Start()
    {
        if (KelEnvController.Current is { } home) Route(home.Status, false, true);
    }

    /// <summary>
    /// Follows the status no more, and lets go of the overlays that went with the map: one laid out hidden under the
    /// router and never shown never woke, so its own end never unregistered it.
    /// </summary>
    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnStatus);
        registry.Value.overlays.RemoveAll(overlay => overlay.IsDestroyed);
    }

    static MapUIInfo? BoxOf(MapUIBase overlay) => overlay.GetComponentInParent<MapUIInfo>(true);

    /// <summary>The tabbed boxes the registered overlays live in.</summary>
    static IEnumerable<MapUIInfo> Boxes()
        => registry.Value.overlays.Where(o => !o.IsDestroyed).Select(BoxOf).OfType<MapUIInfo>().Where(b => !b.IsDestroyed).Distinct();

    void OnStatus(KelEnvStatus status) => Route(status, registry.Value.handingOver);

    /// <summary>The overlays to show for a status entered by a hand-over or directly; none for the statuses without one.</summary>
    public static MapUIBase[] Targets(KelEnvStatus status, bool handOver) => status switch
    {
        KelEnvStatus.None or KelEnvStatus.Cutscene => [],
        KelEnvStatus.Task when !handOver => [],
        _ => [.. OverlaysOf(status)],
    };

    static void Route(KelEnvStatus status, bool handOver, bool entrance = false)
    {
        var targets = Targets(status, handOver);
        foreach (var overlay in registry.Value.overlays.ToArray())
            if (!targets.Contains(overlay) && !overlay.IsDestroyed && overlay.IsActive()) overlay.GameObject.SetActive(false);
        foreach (var box in Boxes().Where(b => b.GameObject.ActiveSelf && !targets.Any(t => BoxOf(t) == b))) box.GameObject.SetActive(false);
        foreach (var target in targets)
        {
            if (target.IsActive() && target.GameObject.ActiveInHierarchy && !entrance) continue;
            target.GameObject.SetActive(true);
            if (BoxOf(target) is { } box)
            {
                box.GameObject.SetActive(true);
                box.Show(status);
            }
            target.Show();
        }
    }
}
