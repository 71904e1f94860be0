using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// A home-map object that puts on its Christmas skin (skin 1) while the Christmas progress reaches its threshold,
/// and its default skin (0) otherwise; its "Skins" child shows until the Christmas ending has played. Objects whose
/// threshold the waiting claim's progress hits exactly hide before the map is entered.
/// </summary>
public sealed class ChristmasMapObejct : Behaviour
{
    public const string SkinsChild = "Skins";

    public int _progress;
    MapEnviromentObject? _mapObject;
    GameObject? _skinsObj;
    bool _started;

    /// <summary>The user whose home the object decorates; the live user by default.</summary>
    public Func<Data.UserModel?> User { get; set; } = () => MapManager.Current?.User ?? GameManager.Instance?.User;

    public GameObject? SkinsObject => _skinsObj;

    protected override void Awake()
    {
        EventManager.RegisterEvent<int>(ChristmasActivityMapController.CHRISTMAS_PROGRESS_CHAGNE, OnProgressChange);
        EventManager.RegisterEvent<int>(ChristmasActivityMapController.CHRISTMAS_HIDE_TOPOBJECT, HideObject);
        EventManager.RegisterEvent<int>(ChristmasActivityMapController.SHOW_CHRISTMAS_SKIN, OnShowChristmasSkin);
        EventManager.RegisterEvent(ChristmasActivityMapController.CHRISTMAS_OVER_CUTSCENE, OnActivityEnd);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStart);
        _mapObject = GetComponent<MapEnviromentObject>();
        if (_mapObject == null) QDDebug.LogError("The MapEnviromentObject script is not exist!");
        _skinsObj = Transform.Find(SkinsChild)?.GameObject;
        if (_skinsObj == null) QDDebug.LogError("child skins is null!");
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<int>(ChristmasActivityMapController.CHRISTMAS_PROGRESS_CHAGNE, OnProgressChange);
        EventManager.UnregisterEvent<int>(ChristmasActivityMapController.CHRISTMAS_HIDE_TOPOBJECT, HideObject);
        EventManager.UnregisterEvent<int>(ChristmasActivityMapController.SHOW_CHRISTMAS_SKIN, OnShowChristmasSkin);
        EventManager.UnregisterEvent(ChristmasActivityMapController.CHRISTMAS_OVER_CUTSCENE, OnActivityEnd);
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStart);
    }

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        _skinsObj?.SetActive(NeedShow());
        GetComponent<MapObject>()?.RecoverSkin();
    }

    /// <summary>The decoration shows while a user exists whose Christmas ending has not played.</summary>
    public bool NeedShow() => User()?.GetDataModel<ChristmasOverModel>() is { HasPlayed: false };

    void Record(int skin)
    {
        if (_mapObject?.MapObjectItem is { skinId.Length: > 0 } row && User()?.GetSkinStatus(row.skinId, true) is { } status) status.CurrSkin = skin;
    }

    public void OnProgressChange(int progress)
    {
        int skin = progress >= _progress && _mapObject != null ? 1 : 0;
        Record(skin);
        _mapObject?.SetSkin(skin);
    }

    public void OnShowChristmasSkin(int progress) => _mapObject?.SetSkin(progress >= _progress ? 1 : 0);

    public void HideObject(int progress)
    {
        if (progress == _progress) GameObject.SetActive(false);
    }

    public void OnActivityStart(ActivityType type)
    {
        if (type != ActivityType.ChristmasLogin) return;
        _skinsObj?.SetActive(true);
        Record(0);
        _mapObject?.SetSkin(0);
    }

    public void OnActivityEnd()
    {
        _skinsObj?.SetActive(false);
        Record(0);
        _mapObject?.SetSkin(0);
    }
}
