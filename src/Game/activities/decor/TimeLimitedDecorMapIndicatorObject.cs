using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The tappable marker of one decoration task in the house (its scene object is named by the task id): the task's
/// icon, the inspiration symbol and the price. It shows only while the task is offered, grows with the camera's
/// zoom and, in the house's own status, hands its tap to the map controller.
/// </summary>
public sealed class TimeLimitedDecorMapIndicatorObject : Behaviour
{
    public const float minScale = 1.0f;
    public const float maxScale = 2.0f;
    public const string ContentName = "Content", EditorIconName = "EditorIcon", NumName = "Num", InspirationIconName = "InspirationIcon";
    public const string InspirationIconPicture = "UI/Icon/Brush";
    const string Log = "[TimeLimitedDecorMapIndicatorObject]";

    public GameObject? _contentObj;
    public Collider? _collider;
    public bool IsCleanTask;
    public string id = "";
    public SpriteRenderer? _editorIcon;
    public SpriteRenderer? _inspirationIcon;
    public TextRenderer? _gainTaskCostNum;
    MapCameraViewPoint? _cameraViewPoint;
    bool _viewPointLooked;
    bool _isActive;

    public MapCameraViewPoint? ViewPoint
    {
        get
        {
            if (!_viewPointLooked) _cameraViewPoint = GetComponent<MapCameraViewPoint>();
            _viewPointLooked = true;
            return _cameraViewPoint;
        }
    }

    public bool IsActive => _isActive;

    protected override void Awake()
    {
        id = GameObject.Name;
        AutoAddReference();
        EventTriggerListener.Get(GameObject).onClick = OnClick;
        EventManager.RegisterEvent(MapCamera.OrthographicUpdateEvent, OnOrthographicUpdate);
        SetActive(false);
        InitIconDisplay();
    }

    protected override void OnEnable() => SetTextContent();

    protected override void OnDestroy() => EventManager.UnregisterEvent(MapCamera.OrthographicUpdateEvent, OnOrthographicUpdate);

    public void SetActive(bool active)
    {
        _isActive = active;
        _contentObj?.SetActive(active);
        _collider?.GameObject.SetActive(active);
    }

    public void InitIconDisplay()
    {
        if (_editorIcon != null) SetEditorIcon();
        if (_inspirationIcon != null) _inspirationIcon.Sprite = Platform.Art.ArtLibrary.Current.Sprite(InspirationIconPicture);
        SetTextContent();
    }

    /// <summary>The price from the house; a task costing 0 keeps the template's text.</summary>
    public void SetTextContent()
    {
        if (_gainTaskCostNum == null) return;
        int cost = TimeLimitedDecorMapController.Current?.GetTaskCostNum(id) ?? 0;
        if (cost != 0) _gainTaskCostNum.Text = cost.ToString(CultureInfo.InvariantCulture);
    }

    public void SetEditorIcon()
    {
        var user = GameManager.Instance?.User;
        string map = user?.CurrentMap.ToString() ?? "";
        if (TimeLimitedDecorHouseUserDataModel.Of(user)?.GetHouseInfo(map) is not { } house)
        {
            QDDebug.LogErrorFormat(Log + "当前地图{0}，在TimeLimitedDecorHouseUserDataModel里找不到对应的房间信息", map);
            return;
        }
        if (TimeLimitedDecorPiecePicture.NameOf(house, id, Log) is { } picture) _editorIcon!.Sprite = Platform.Art.ArtLibrary.Current.Sprite(picture);
    }

    /// <summary>Forgets the selection look of an earlier offer.</summary>
    public void Reset()
    {
        if (_contentObj != null) _contentObj.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Grows from <see cref="minScale"/> to <see cref="maxScale"/> as the camera zooms out.</summary>
    public void OnOrthographicUpdate()
    {
        if (MapManager.Current?.mapCamera is not { } camera) return;
        float scale = minScale + (maxScale - minScale) * camera.CurrOrthographicSizePercent();
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    public void OnClick(GameObject? go)
    {
        if (TimeLimitedDecorMapController.Current is not { } controller || KelEnvController.Current?.Status != KelEnvStatus.TimeLimitedDecorMap) return;
        if (IsCleanTask) controller.FinishCleanTask(id);
        else controller.FinishTask(id);
    }

    /// <summary>Fills unset references from the children "Content", "EditorIcon", "Num" and "InspirationIcon".</summary>
    public void AutoAddReference()
    {
        _contentObj ??= Transform.Find(ContentName)?.GameObject;
        _collider ??= GetComponentsInChildren<BoxCollider>(true).FirstOrDefault();
        if (_contentObj == null)
        {
            QDDebug.LogError("The contentObj is null!");
            return;
        }
        var content = _contentObj.Transform;
        _editorIcon ??= content.Find(EditorIconName)?.GetComponent<SpriteRenderer>();
        _gainTaskCostNum ??= content.Find(NumName)?.GetComponent<TextRenderer>();
        _inspirationIcon ??= content.Find(InspirationIconName)?.GetComponent<SpriteRenderer>();
    }
}
