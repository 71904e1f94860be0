using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The home environment controller at the root of the map scene. It chooses and loads the home map (and changes
/// it), keeps the home status with the camera operability and map pause that follow from it, counts the time
/// spent on a map, sets the scene up once its map has loaded and raises the home events. While it lives it is
/// also the window manager's home host: windows pause the map and take its camera input, and the last one closed
/// gives them back; a popup over the map takes the camera input too, until the last one has closed.
/// </summary>
public sealed partial class KelEnvController : Behaviour, IHomeWindowHost
{
    public const string StatusUpdateEvent = "KelEnvControllerStatusUpdateEvent";
    public const string InitFinishedEvent = "KelEnvControllerInitFinishedEvent";
    public const string MapChangeStartEvent = "MapChangeStartEvent";
    public const string MapChangeFinishedEvent = "MapChangeFinishedEvent";
    public const string BeforeEnterMapAnimEvent = "BeforeEnterMapAnimEvent";
    public const string AfterEnterMapAnimEvent = "AfterEnterMapAnimEvent";
    /// <summary>Opens (or, with an empty id, closes) the skin choice for a decor object; the skin choice panel and the home listen.</summary>
    public const string UpdateEditerSkinEvent = SkinCustomizePanel.UpdateEditerSkinEvent;
    /// <summary>The main window's animator event on which it hides its buttons.</summary>
    public const string AnimtorOpenNormal = "animtor_open_normal";

    sealed class Holder
    {
        public KelEnvController? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    /// <summary>Scene references, set when the scene is built.</summary>
    public MapCamera? mapCamera;
    public GameObject? uiRoot;
    public GameObject? uiOverlayRoot;

    KelEnvStatus _status = KelEnvStatus.None;
    KelEnvStatus _lastStatus = KelEnvStatus.None;
    string? _editerSkinId = "";

    /// <summary>The controller of the map scene; none once that scene has gone.</summary>
    public static KelEnvController? Current => live.Value.instance is { IsDestroyed: false } home ? home : null;

    /// <summary>What the player does on the home map. Every assignment, also of the same value, is recorded and announced.</summary>
    public KelEnvStatus Status
    {
        get => _status;
        set
        {
            _lastStatus = _status;
            _status = value;
            if (IsEditor) UserInfo.Current?.SetBase(EditorUserInfoBase(value));
            else if (value is KelEnvStatus.Cutscene or KelEnvStatus.Visit && UserInfoWindow.Instance is { } topBar)
            {
                EventManager.ExecuteEvent(AnimtorOpenNormal);
                topBar.HideUIInfo(null);
            }
            UpdateOperable();
            EventManager.ExecuteEvent(StatusUpdateEvent, _status);
        }
    }

    static readonly UserInfoParams userInfoParams = new(true);
    static readonly UserInfoParams activityUserInfoParams = new(true, true, true, true, false);

    /// <summary>The editor's resource bar by status: stars hidden on the event maps, nothing in cutscenes and visits.</summary>
    public static UserInfoParams? EditorUserInfoBase(KelEnvStatus status) => status switch
    {
        KelEnvStatus.BeachPartyMap or KelEnvStatus.HalloweenMap => activityUserInfoParams,
        KelEnvStatus.Cutscene or KelEnvStatus.Visit => null,
        _ => userInfoParams,
    };

    /// <summary>The status before the last assignment.</summary>
    public KelEnvStatus LastStatus => _lastStatus;

    /// <summary>The status is that of an event map.</summary>
    public bool IsActivityStatus => IsActivity(_status);

    public bool OnEventMap => IsActivityStatus;

    public static bool IsActivity(KelEnvStatus status)
        => status is KelEnvStatus.BeachPartyMap or KelEnvStatus.HalloweenMap or KelEnvStatus.TimeLimitedDecorMap;

    /// <summary>The id of the skin the skin choice panel edits, "" when none.</summary>
    public string? EditerSkinId => _editerSkinId;

    protected override void Awake()
    {
        live.Value.instance = this;
        FairyUIManager.HomeHost = this;
        Subscribe();
        if (IsEditor) return;
        if (mapCamera != null) StartRoutine(LoadMap(true, OnMapLoadFinished, KelEnvStatus.None));
        else Log.Warning("[KelEnvController] The controller has no map camera, so it loads no map.");
        SetMapTimeStatus(-1);
        InitScene(false);
    }

    /// <summary>The map-editor form: an editor environment sits beside this controller.</summary>
    public bool IsEditor => GetComponent<KelEnvEditor>() != null;

    /// <summary>The editor's map start, once its launcher has finished.</summary>
    public void LoadEditorMap()
    {
        StartRoutine(LoadMap(true, OnMapLoadFinished, KelEnvStatus.None));
        SetMapTimeStatus(-1);
        InitScene(false);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (ReferenceEquals(FairyUIManager.HomeHost, this)) FairyUIManager.HomeHost = null;
    }

    void Subscribe()
    {
        EventManager.RegisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, OnUIBoxOverlayInfoChangedEvent);
        EventManager.RegisterEvent<string, SkinCustomizePanelEntry, int, bool>(UpdateEditerSkinEvent, UpdateEditerSkin);
        EventManager.RegisterEvent<string>(TaskInfo.NewTaskEvent, OnNewTaskEvent);
        EventManager.RegisterEvent<string>(TutorialStartEvent, OnTuorialStart);
        EventManager.RegisterEvent<bool>(SkinPreviewUI.ActiveUpdateEvent, OnPreviewActived);
        EventManager.RegisterEvent<string>(CutsceneManager.EventCutsceneTrigger, OnEventCutSceneTrigger);
        EventManager.RegisterEvent<QDJSONObject?>(GameServerHelper.VisitFinishedEvent, OnVisitInitEnd);
    }

    void Unsubscribe()
    {
        EventManager.UnregisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, OnUIBoxOverlayInfoChangedEvent);
        EventManager.UnregisterEvent<string, SkinCustomizePanelEntry, int, bool>(UpdateEditerSkinEvent, UpdateEditerSkin);
        EventManager.UnregisterEvent<string>(TaskInfo.NewTaskEvent, OnNewTaskEvent);
        EventManager.UnregisterEvent<string>(TutorialStartEvent, OnTuorialStart);
        EventManager.UnregisterEvent<bool>(SkinPreviewUI.ActiveUpdateEvent, OnPreviewActived);
        EventManager.UnregisterEvent<string>(CutsceneManager.EventCutsceneTrigger, OnEventCutSceneTrigger);
        EventManager.UnregisterEvent<QDJSONObject?>(GameServerHelper.VisitFinishedEvent, OnVisitInitEnd);
    }

    /// <summary>
    /// A story event fired: its row names the characters and fun facts it unlocks for the character book. An event
    /// without a row is logged and ignored.
    /// </summary>
    public void OnEventCutSceneTrigger(string eventCutsceneName)
    {
        if (EventConfig.Current.GetConfigItem(eventCutsceneName) is not { } row)
        {
            QDDebug.LogError("[KelEnvController] OnEventCutSceneTrigger: no story event row " + eventCutsceneName);
            return;
        }
        if (GameManager.Instance?.User?.GetDataModel<CharacterInfoUserModel>() is not { } book) return;
        book.UnlockCharactors(row.unlockCharactors);
        book.UnlockFunFacts(row.unlockFacts);
    }

    /// <summary>The map tutorials' start event.</summary>
    public const string TutorialStartEvent = "TutorialManagerTutorialStartEvent";

    /// <summary>
    /// The camera follows the player's gestures only while no window or popup stands over the map and no blocking
    /// cutscene or map tutorial plays, and only in the statuses that let the player look around; the map's life
    /// runs in the playing statuses while no window is open, and is paused in every other status.
    /// </summary>
    public void UpdateOperable()
    {
        bool hasBox = UIBoxOverlay.HasBox();
        bool free = !hasBox && !PopupOverMap && CutsceneManager.Current?.Has(CutsceneStartType.Block) != true && !MapTutorialPlaying;
        if (mapCamera != null) mapCamera.Operable = free && StatusLetsCameraMove(_status, _editerSkinId);
        if (MapManager.Current is { } map) map.SetPause(!StatusRunsMap(_status) || hasBox);
    }

    /// <summary>The statuses in which the player may move the camera; in editing only while no skin is chosen.</summary>
    public static bool StatusLetsCameraMove(KelEnvStatus status, string? editerSkinId) => status switch
    {
        KelEnvStatus.Normal or KelEnvStatus.Visit or KelEnvStatus.BeachPartyMap or KelEnvStatus.HalloweenMap
            or KelEnvStatus.TimeLimitedDecorMap => true,
        KelEnvStatus.Editer => editerSkinId == "",
        _ => false,
    };

    /// <summary>The statuses in which the map's life runs (while no popup box is up).</summary>
    public static bool StatusRunsMap(KelEnvStatus status) => status == KelEnvStatus.Normal || IsActivity(status);

    /// <summary>The skin choice panel reports the skin it edits; an empty id frees the camera again in editing.</summary>
    public void UpdateEditerSkin(string id, SkinCustomizePanelEntry entry, int selectedIndex, bool allowCancel)
    {
        _editerSkinId = id;
        UpdateOperable();
    }

    public void OnUIBoxOverlayInfoChangedEvent()
    {
        if (GameManager.Instance?.IsActiveMapScene == true) UpdateOperable();
    }

    public void OnTuorialStart(string tutorialId)
    {
        if (GameManager.Instance?.IsActiveMapScene == true) UpdateOperable();
    }

    // ---- the window manager's view of the home ----

    public bool IsNormal => _status == KelEnvStatus.Normal;

    public bool InCutscene => _status == KelEnvStatus.Cutscene;

    /// <summary>A map tutorial is on screen.</summary>
    public bool MapTutorialPlaying => TutorialManager.Current?.Tutorial != null;

    /// <summary>A popup of the popup queue stands over the map, or a request for one is still loading: the map takes no wheel, drag or tap.</summary>
    static bool PopupOverMap => PopupPanelManager.HasPopupOnScreen();

    /// <summary>The window manager hands the camera back when its last window closes; a popup still standing keeps it.</summary>
    public void SetMapOperable(bool operable)
    {
        if (MapManager.Current?.mapCamera is { } camera) camera.Operable = operable && !PopupOverMap;
    }

    public void SetMapPause(bool pause) => MapManager.Current?.SetPause(pause);

    // ---- the loading screens ----

    /// <summary>Loading is complete and the loading screen is about to uncover the map.</summary>
    public void OnLoadingFinishedBeforeAnim(bool changeScene)
    {
        EventManager.ExecuteEvent(BeforeEnterMapAnimEvent, changeScene);
        if (!changeScene) EventManager.ExecuteEvent(MapChangeFinishedEvent);
        UpdateOperable();
    }

    /// <summary>The loading screen has gone from the map.</summary>
    public void OnLoadingFinished(bool changeScene) => EventManager.ExecuteEvent(AfterEnterMapAnimEvent, changeScene);
}
