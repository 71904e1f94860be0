using Platform;
using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>
/// The root component of a home-map template: it holds by id everything on the loaded map (objects, characters,
/// decor, points, areas, animal areas), steps objects and points each frame once started, applies the map's
/// pause a frame later (keeping the characters of a blocking cutscene running), turns taps into feedback
/// cutscenes and plays the map cutscene queued after a finished one. Its loading routine builds the map a slice
/// per frame (see <see cref="LoadResouce"/>).
/// </summary>
public sealed partial class MapManager : Behaviour
{
    public const string ON_CHARACTOR_LOADED_EVENT = "On_Charactor_Loaded_Event";
    public const string ROOM_COMPLETE_EVENT = "RoomCompleted";
    public const string MAP_OBJECT_ON_CLICK = "MAP_OBJECT_ON_CLICK";
    public const string WISHING_TREE_REFRUSH_EVENT = "WishingTree_ReFrush_Event";
    public const string TRANSFORM_ITEM_LOADED_EVENT = "Event_TransformItem_LoadedGameObject";
    /// <summary>The seconds a tap streak on one object lasts.</summary>
    public const float ClickStreakSeconds = 3f;

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public MapManager? instance;
    }

    /// <summary>The live map manager; the environment controller clears it when it unloads the map.</summary>
    public static MapManager? Current
    {
        get => live.Value.instance is { IsDestroyed: false } manager ? manager : null;
        set => live.Value.instance = value;
    }

    public readonly Dictionary<string, MapArea> mapArea = new(StringComparer.Ordinal);
    public readonly Dictionary<string, bool> mapAreaUnlockTags = new(StringComparer.Ordinal);
    public readonly Dictionary<string, MapPoint> MapPoints = new(StringComparer.Ordinal);
    public readonly Dictionary<string, MapObject> MapObjects = new(StringComparer.Ordinal);
    public readonly Dictionary<string, MapRoleObject> Charactors = new(StringComparer.Ordinal);
    public readonly Dictionary<string, MapEnviromentObject> Environments = new(StringComparer.Ordinal);
    public readonly Dictionary<string, MapIndicatorObject> Indicators = new(StringComparer.Ordinal);
    readonly HashSet<MapAnimalArea> _mapAnimalAreas = [];
    readonly Dictionary<string, HashSet<MapPoint>> _charactorIdelPoints = new(StringComparer.Ordinal);
    readonly List<MapPoint> _lockMapPoints = [];
    readonly HashSet<string> _pasusExceptKeys = new(StringComparer.Ordinal);
    List<ClickFeedbackItem> _clickFeedbackItems = [];

    bool _init;
    bool _pause;
    int _pauseDirtyFrameCount = -1;
    string _clickObjectId = "";
    int _clickObjectCount;
    double _clickObjectCooldown = -1;
    public string feedbackFige = "";
    public MapPoint? NextPoints;
    public string? NextCutsceneId;
    public float LoadResouceProgress;
    public string currControlCharactorId = "C1";
    public string tutorPointName = "1_C1_S_1";
    UserModel? _user;
    MapCamera? _mapCamera;
    /// <summary>This map's view bounds, handed to the camera.</summary>
    public MapCamera.ViewSize viewSize;
    /// <summary>Where the camera looks when the main character is absent: the child of that name, when the template has one.</summary>
    public string visitMapCameraViewPointName = "VisitViewPoint";
    public MapCameraViewPoint? visitMapCameraViewPoint;

    public IReadOnlyCollection<MapAnimalArea> MapAnimalAreas => _mapAnimalAreas;
    public IReadOnlyList<MapPoint> LockedMapPoints => _lockMapPoints;
    public IReadOnlyCollection<string> PauseExceptKeys => _pasusExceptKeys;
    public bool IsInit => _init;
    public int ClickObjectCount => _clickObjectCount;
    public string ClickObjectId => _clickObjectId;

    /// <summary>The user whose home is shown; a local user model is made once when none was set.</summary>
    public UserModel User
    {
        get => _user ??= UserModel.Create(false, null, UserDataDeserializeType.Local);
        set
        {
            if (ReferenceEquals(_user, value)) return;
            _user = value;
            UpdateViews();
            RefreshMapWishingTree();
        }
    }

    /// <summary>
    /// The camera; setting it hands over this map's view size, resets the zoom and switches the map's night canvases
    /// on, which bind themselves to it (the map's template holds them off until its camera is known).
    /// </summary>
    public MapCamera? mapCamera
    {
        get => _mapCamera;
        set
        {
            _mapCamera = value;
            if (value == null) return;
            value.SetViewSize(viewSize);
            value.SetOrthographicSizeToDefault();
            foreach (var night in GetComponentsInChildren<MapNightEff>(true)) night.GameObject.SetActive(true);
        }
    }

    public bool IsSelfMap() => ReferenceEquals(User, GameManager.Instance?.User);

    /// <summary>
    /// The name of the home shown, as the player knows its owner: the player's own, or during a visit the host's
    /// (the name the visit came with, else the host's own).
    /// </summary>
    public string OwnerName => !IsSelfMap() && KelEnvController.Current is { VisitFbName.Length: > 0 } home ? home.VisitFbName : User.PlayerName;

    protected override void Awake()
    {
        if (Current is { } other && !ReferenceEquals(other, this))
        {
            QDDebug.LogError("[MapManager] Awake Curr has exist!");
            Destroy(GameObject);
            return;
        }
        Log.Info("[MapManager] Awake 1");
        Current = this;
        if (visitMapCameraViewPoint == null && Transform.Find(visitMapCameraViewPointName) is { } point)
            visitMapCameraViewPoint = point.GameObject.GetComponent<MapCameraViewPoint>();
        EventManager.RegisterEvent<Platform.Cutscenes.Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStarted);
        EventManager.RegisterEvent<Platform.Cutscenes.Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinished);
        EventManager.RegisterEvent<Platform.Cutscenes.Cutscene, CutsceneStartType>(CutsceneManager.CutsceneCancelEvent, OnCutsceneCancel);
        EventManager.RegisterEvent<HashSet<string>>(MapObjectConfig.ITEMS_SPECIAL_ACTIVCE_COUNT_CHANGE, OnItemsSpecialActiveCountChange);
        EventManager.RegisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);
        EventManager.RegisterEvent<GameObject>(TRANSFORM_ITEM_LOADED_EVENT, TransformItemLoadGO);
        EventManager.RegisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnAssetDownloaded);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<Platform.Cutscenes.Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStarted);
        EventManager.UnregisterEvent<Platform.Cutscenes.Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinished);
        EventManager.UnregisterEvent<Platform.Cutscenes.Cutscene, CutsceneStartType>(CutsceneManager.CutsceneCancelEvent, OnCutsceneCancel);
        EventManager.UnregisterEvent<HashSet<string>>(MapObjectConfig.ITEMS_SPECIAL_ACTIVCE_COUNT_CHANGE, OnItemsSpecialActiveCountChange);
        EventManager.UnregisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);
        EventManager.UnregisterEvent<GameObject>(TRANSFORM_ITEM_LOADED_EVENT, TransformItemLoadGO);
        EventManager.UnregisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnAssetDownloaded);
        // The map it held goes with it: a level played meanwhile would keep the whole map alive.
        if (ReferenceEquals(live.Value.instance, this)) live.Value.instance = null;
    }

    /// <summary>A bundle arrived: the characters of open points it brings come onto the loaded map.</summary>
    void OnAssetDownloaded(AssetInfo? asset)
    {
        if (MapPoints.Count > 0) LoadUnlockCharactors();
    }

    /// <summary>Starts the loaded map once: views, wishing trees, visit information, birth points, walkers, the camera and the order actions.</summary>
    public void Init()
    {
        if (_init) return;
        UpdateViews();
        RefreshMapWishingTree();
        GameServerHelper.Instance?.GetVisitInfo();
        InitCharactorPositions();
        if (Charactors.TryGetValue("C1", out var main)) mapCamera?.ViewTarget(main.Transform, -1);
        else if (visitMapCameraViewPoint != null) mapCamera?.ViewViewPoint(visitMapCameraViewPoint);
        OrderActionManager.RegisterAction(new OrderActionBuildingCutscene());
        OrderActionManager.RegisterAction(new OrderActionBonusLevel());
        FeedbackConfig.Current.OnMapEntered();
        NextCutsceneId = EnterFeedbackCutscene();
        _init = true;
    }

    /// <summary>
    /// The feedback cutscene of entering the map, when the characters it plays with stand on this map; an event or
    /// room map without them gets none.
    /// </summary>
    string? EnterFeedbackCutscene()
    {
        var id = FeedbackConfig.Current.GetEnterMapCutsceneId();
        if (string.IsNullOrEmpty(id)) return id;
        return CutsceneAssets.CharacterActors(id).All(StandsOnThisMap) ? id : null;
    }

    /// <summary>A cutscene's actor is one of this map's characters, by its id (the path's last name) or found in the scene.</summary>
    bool StandsOnThisMap(string actor)
        => Charactors.ContainsKey(actor[(actor.LastIndexOf('/') + 1)..]) || GameObject.Find(actor)?.GetComponent<MapRoleObject>() != null;

    /// <summary>Every area reloads its views, every object puts on its skin, every animal area follows its task.</summary>
    public void UpdateViews()
    {
        foreach (var area in mapArea.Values) area.LoadResource(true);
        foreach (var obj in MapObjects.Values.ToList()) obj.RecoverSkin();
        foreach (var area in _mapAnimalAreas) area.UpdateActive();
    }

    public void RefreshMapWishingTree() => EventManager.ExecuteEvent(WISHING_TREE_REFRUSH_EVENT);

    public MapPoint? GetPoint(string? id) => string.IsNullOrEmpty(id) ? null : MapPoints.GetValueOrDefault(id);

    public MapRoleObject? GetMapCharactorObject(string id) => Charactors.GetValueOrDefault(id);

    public MapEnviromentObject? GetMapEnviromentObject(string id) => Environments.GetValueOrDefault(id);

    /// <summary>The character's idle points, made empty when missing.</summary>
    public HashSet<MapPoint> GetIdelPoints(string charactorKey)
    {
        if (!_charactorIdelPoints.TryGetValue(charactorKey, out var points)) _charactorIdelPoints[charactorKey] = points = [];
        return points;
    }

    /// <summary>The points a stopping cutscene asks to run next, in list order; unknown ids are skipped.</summary>
    public void LockMapPoints(IEnumerable<string> ids)
    {
        _lockMapPoints.Clear();
        foreach (var id in ids)
            if (GetPoint(id) is { } point) _lockMapPoints.Add(point);
    }

    public void ResetLockMapPoints() => _lockMapPoints.Clear();

    /// <summary>Marks a pause change; it reaches the objects on a later frame, never while a blocking cutscene plays.</summary>
    public void SetPause(bool value)
    {
        _pause = value;
        _pauseDirtyFrameCount = Time.FrameCount;
    }

    public bool IsPause() => _pause;

    public void OnItemsSpecialActiveCountChange(HashSet<string> keys)
    {
        foreach (var key in keys)
            if (MapObjects.TryGetValue(key, out var obj)) obj.RecoverSkin();
    }

    public void OnTaskFinished(string task) => LoadUnlockCharactors();

    public void TransformItemLoadGO(GameObject go)
    {
        if (go.GetComponent<MapRoleObject>() != null) CharactorLoaded(go);
    }

    public void RecoverCharactorDefaultSkin(string key)
    {
        if (Charactors.TryGetValue(key, out var character)) character.SetSkin(0);
    }

    /// <summary>Opens the naming popup for the object.</summary>
    public void SetObjectName(string key) => QDRuna.UI.PopupPanelManager.Current?.ShowInputNameBox(key, null);

    /// <summary>The point of the "EnvCollider" layer straight below (x, 50, z) within 100 units; the source itself when there is none.</summary>
    public System.Numerics.Vector3 GetEnvColliderVector(System.Numerics.Vector3 source)
    {
        var origin = new System.Numerics.Vector3(source.X, 50, source.Z);
        int mask = Platform.Physics.LayerMask.GetMask(EnvColliderLayer);
        if (Platform.Physics.Physics.Raycast(origin, -System.Numerics.Vector3.UnitY, out var hit, 100, mask)) return hit.Point;
        QDDebug.LogError("[MapManager]GetEnvColliderVector not found pos, source = " + source);
        return source;
    }

    public const string EnvColliderLayer = "EnvCollider";
}
