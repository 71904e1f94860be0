/*
 * Places the tree area on a home map and reacts to events for as long as it exists.
 * InitSpringMapController places the object, whose Awake stores it in the shared slot, finds its
 * parts, subscribes to the events and sets up the bubble; OnDestroy undoes the subscriptions and
 * empties the slot. The chosen tree and water amount are shared with the watering half of the
 * class: they must be set before a cutscene reaches its events, since those act on whatever
 * CurrentTreeView returns.
 */
using Platform;
using Platform.Cutscenes;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>
/// The spring tree area on the home map: made from the spring sale's map-item row with the map's name put in, it
/// hides the map objects it replaces, holds the three tree views, the watering can and the water-can bubble that
/// leads the camera to the trees, starts the watering cutscenes, and hides itself during visits and for good once
/// the trees close. It goes as soon as the map starts changing.
/// </summary>
public sealed partial class SpringTreeMapController : ActivityMapBaseController
{
    public const string WaterCanIconPrefabPath = "Assets/Art/AbResources/Activity/SpringSale/SpringSale_GuideBubble.prefab";
    public const string WaterCanClickEventArg = "Activty_SpringSale_Tree_WaterCan_IconClick";
    public const string WATER_TREE_EVENT = "SPRING_WATER_TREE_EVENT";

    /// <summary>
    /// The scoped value is this holder, created once, so the controller inside can be swapped or
    /// cleared as areas come and go.
    /// </summary>
    sealed class Slot { public SpringTreeMapController? live; }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    /// <summary>
    /// A destroyed controller counts as none even while the slot still refers to it.
    /// </summary>
    public static SpringTreeMapController? Current => current.Value.live is { IsDestroyed: false } live ? live : null;

    public GameObject? _content, _bubbleRoot;
    public SpringTreeView? _appleTreeView, _cherryTreeView, _cacaoTreeView;
    public Transform? _waterCanTrans;
    public MapCameraViewPoint? _canViewPoint;

    ImaginationBubble? _waterCanBubble;
    /// <summary>
    /// WaterTree, SetCurrentTreeType, RemoveTree and the removal event all write this, and the last
    /// write decides which view CurrentTreeView returns.
    /// </summary>
    SpringTreeType _currentTree;
    int _waterNum = 1;
    /// <summary>
    /// Kept to recognise the end of a visit, which the new status alone does not tell.
    /// </summary>
    KelEnvStatus _lastStatus = KelEnvStatus.Normal;

    public SpringTreeType currentSpringTreeType => _currentTree;

    public int WaterNum => _waterNum;

    public ImaginationBubble? WaterCanBubble => _waterCanBubble;

    public SpringTreeDataModel? treeDataModel => SpringTreeController.Instance?.treeDataModel;

    /// <summary>Makes the tree area on a home map unless one lives; the live controller, or none.</summary>
    public static SpringTreeMapController? InitSpringMapController()
    {
        // CreatePrefab reports nothing back; success shows only in Current, which the new
        // controller's Awake fills.
        if (Current == null) CreatePrefab();
        return Current;
    }

    static void CreatePrefab()
    {
        // Without a user the house map is assumed; activity maps get no area.
        var map = GameManager.Instance?.User?.CurrentMap ?? MapType.House;
        if (AreaConfig.IsActivityMap(map)) return;
        if (ActivityMapItemPlacer.Place(ActivityType.Feature_Spring_Sale, map) is not { } made) return;
        // The placed object may already carry the controller, and a second one would subscribe to
        // every event again.
        if (made.GetComponent<SpringTreeMapController>() == null) made.AddComponent<SpringTreeMapController>();
        // Masking comes after placing, so the old map objects stay visible when no area could be
        // made.
        foreach (var name in SpringTreeMaskObjConf.Instance.GetMaskObjs(map) ?? [])
            if (!string.IsNullOrEmpty(name) && GameObject.Find(name) is { } masked) masked.SetActive(false);
    }

    protected override void Awake()
    {
        base.Awake();
        current.Value.live = this;
        // Parts already assigned are kept; the rest are searched by name, or by tree type for the
        // views.
        _content ??= Child("content");
        _bubbleRoot ??= Child("bubbleRoot");
        _waterCanTrans ??= Child("waterCan")?.Transform;
        _canViewPoint ??= Child("canViewPoint")?.GetComponent<MapCameraViewPoint>();
        var views = GetComponentsInChildren<SpringTreeView>(true);
        _appleTreeView ??= views.FirstOrDefault(v => v._treeType == SpringTreeType.Apple);
        _cherryTreeView ??= views.FirstOrDefault(v => v._treeType == SpringTreeType.Cherry);
        _cacaoTreeView ??= views.FirstOrDefault(v => v._treeType == SpringTreeType.Cacao);
        EventManager.RegisterEvent<SpringTreeType>(SpringSaleActivityEventName.SPRING_TREE_REMOVE_TREE, OnSpringTreeRemove);
        EventManager.RegisterEvent<string>(ImaginationBubble.OnClickEvent, OnClickWaterCanIcon);
        EventManager.RegisterEvent(SpringSaleActivityEventName.SPRING_TREE_CLOSE, OnTreeClose);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStart);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinished);
        EventManager.RegisterEvent(WATER_TREE_EVENT, OnWaterEvent);
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnZudEnvStatusChange);
        // Runs after the lookups because it needs the bubble root.
        SetUpBubble();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.UnregisterEvent<SpringTreeType>(SpringSaleActivityEventName.SPRING_TREE_REMOVE_TREE, OnSpringTreeRemove);
        EventManager.UnregisterEvent<string>(ImaginationBubble.OnClickEvent, OnClickWaterCanIcon);
        EventManager.UnregisterEvent(SpringSaleActivityEventName.SPRING_TREE_CLOSE, OnTreeClose);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStart);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinished);
        EventManager.UnregisterEvent(WATER_TREE_EVENT, OnWaterEvent);
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnZudEnvStatusChange);
        // The slot is cleared only if it still holds this controller, so destroying an old area
        // cannot drop a newer one.
        if (current.Value.live == this) current.Value.live = null;
    }

    GameObject? Child(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    /// <summary>
    /// OfType leaves out the views that were not found, so loops over this need no null check.
    /// </summary>
    IEnumerable<SpringTreeView> Views => new[] { _appleTreeView, _cherryTreeView, _cacaoTreeView }.OfType<SpringTreeView>();

    /// <summary>The bubble pads its picture while water is in stock and some tree still grows.</summary>
    public bool BubblePadding => (treeDataModel?.waterCount ?? 0) > 0 && treeDataModel?.trees.Exists(Growing) == true;

    /// <summary>
    /// A tree still waiting for its planting cutscene counts as growing too. With 3 water in stock
    /// and a Luxuriant tree as the only one, BubblePadding is false.
    /// </summary>
    static bool Growing(SpringTreeInfo tree) => tree.status is not (SpringTreeStatus.Expired or SpringTreeStatus.GotAward or SpringTreeStatus.Luxuriant);

    void SetUpBubble()
    {
        if (_bubbleRoot == null || BubbleExtension.Bubble<ImaginationBubble>(_bubbleRoot) is not { } bubble) return;
        // The field is set only once both bubble and picture exist; otherwise it stays null and
        // the later calls on it do nothing.
        if (AssetUtility.LoadAsset(WaterCanIconPrefabPath) is not { } picture) return;
        _waterCanBubble = bubble;
        bubble.Image(0, Instantiate(picture), false, BubblePadding, WaterCanClickEventArg);
    }

    /// <summary>
    /// The padding given at set-up is a snapshot, so the water event has it worked out again from
    /// the stock and the trees.
    /// </summary>
    void OnWaterEvent() => _waterCanBubble?.SetUsePadding(BubblePadding);

    /// <summary>The bubble's tap: the camera goes to the can's view point.</summary>
    public void OnClickWaterCanIcon(string arg)
    {
        // The click event is shared by bubbles and told apart by its argument, so taps meant for
        // others are passed over.
        if (arg != WaterCanClickEventArg) return;
        // Falls back to a view point on the area's own object when no child supplied one.
        _canViewPoint ??= GetComponent<MapCameraViewPoint>();
        if (_canViewPoint != null && MapManager.Current?.mapCamera is { } camera) camera.ViewViewPoint(_canViewPoint);
    }

    public SpringTreeView? CurrentTreeView()
    {
        var view = _currentTree switch
        {
            SpringTreeType.Apple => _appleTreeView,
            SpringTreeType.Cherry => _cherryTreeView,
            SpringTreeType.Cacao => _cacaoTreeView,
            _ => null,
        };
        // A type without a view is logged and gives null, which callers must handle.
        if (view == null) QDDebug.LogError("[SpringTreeMapController] CurrentTreeView为空，TreeType : " + _currentTree);
        return view;
    }

    public void SetCurrentTreeType(SpringTreeType treeType) => _currentTree = treeType;

    /// <summary>
    /// Only selects the tree; the redraw comes from the removal event's handler.
    /// </summary>
    public void RemoveTree(SpringTreeType treeType) => _currentTree = treeType;

    public Platform.Animation.SkeletonAnimation? GetTreeSpine() => CurrentTreeView()?.GetTreeSpine();

    /// <summary>
    /// Moves the can to the selected tree's water position, so the tree type has to be set
    /// beforehand.
    /// </summary>
    public void SetWaterCanPos()
    {
        if (_waterCanTrans != null && CurrentTreeView() is { } view) _waterCanTrans.Position = view.GetWaterPos();
    }

    /// <summary>No watering animation is chosen by the water alone.</summary>
    public List<string> GetGrowUpAnimsByWater(int water) => [];

    void OnSpringTreeRemove(SpringTreeType treeType)
    {
        // The tree must be selected first, because the redraw goes through CurrentTreeView.
        _currentTree = treeType;
        CurrentTreeView()?.UpdateDisplay(true);
    }

    void OnTreeClose()
    {
        foreach (var view in Views) view.GameObject.SetActive(false);
        // Hiding does not unsubscribe: the handlers stay registered until OnDestroy.
        GameObject.SetActive(false);
        _waterCanBubble?.Stop();
    }

    /// <summary>Visits hide the area; the bubble shows only on the normal home view while a tree is open; the icons follow.</summary>
    void OnZudEnvStatusChange(KelEnvStatus status)
    {
        if (_content == null) return;
        // Going from Visit to Normal shows the content again, while a change between two other
        // statuses leaves it alone. The last status is therefore overwritten only after this
        // comparison.
        if (status == KelEnvStatus.Visit) _content.SetActive(false);
        else if (_lastStatus == KelEnvStatus.Visit) _content.SetActive(true);
        _lastStatus = status;
        _waterCanBubble?.GameObject.SetActive(status == KelEnvStatus.Normal && SpringTreeController.Instance?.isOpen == true);
        foreach (var view in Views) view.UpdateShowIcon();
    }
}
