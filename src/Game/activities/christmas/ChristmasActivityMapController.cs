using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The "ChristmasMap" object that keeps the home map's Christmas decoration while the event and its after-phase
/// run. It is <see cref="Current"/> while it exists, and before each map entry tells the decorated objects the
/// progress they follow. It outlives scene loads but belongs to the map: another scene hides it, and the event
/// shows it again on the next map entry.
/// </summary>
public sealed class ChristmasActivityMapController : Behaviour
{
    public const string ObjectName = "ChristmasMap";
    public const string CHRISTMAS_PROGRESS_CHAGNE = "CHRISTMAS_PROGRESS_CHAGNE_EVENT";
    public const string CHRISTMAS_HIDE_TOPOBJECT = "CHRISTMAS_HIDE_TOP_OBJECT_FOR_CUTSCENE_EVENT";
    public const string SHOW_CHRISTMAS_SKIN = "SHOW_CHRISTMAS_SKIN_EVENT";
    public const string CHRISTMAS_OVER_CUTSCENE = "CHRISTMAS_OVER_CUTSCENE_EVENT";

    static readonly string[] _charactorsName = ["C1", "C9", "C4"];

    sealed class Slot
    {
        public ChristmasActivityMapController? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static ChristmasActivityMapController? Current => current.Value.live;

    protected override void Awake()
    {
        current.Value.live = this;
        EventManager.RegisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, BeforeEnterLoadingAnim);
        Runtime.Scenes.SceneLoaded += HideOutsideTheMap;
    }

    protected override void OnDestroy()
    {
        if (current.Value.live == this) current.Value.live = null;
        EventManager.UnregisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, BeforeEnterLoadingAnim);
        Runtime.Scenes.SceneLoaded -= HideOutsideTheMap;
    }

    void HideOutsideTheMap(Platform.Scenes.Scene scene, Platform.Scenes.LoadSceneMode mode)
    {
        if (scene.Name != SceneNames.LevelMapScene) GameObject.SetActive(false);
    }

    /// <summary>An empty "ChristmasMap" object kept across scene loads, holding this component.</summary>
    public static ChristmasActivityMapController CreateEmpty()
    {
        var made = new GameObject(ObjectName);
        DontDestroyOnLoad(made);
        return made.AddComponent<ChristmasActivityMapController>();
    }

    public void BeforeEnterLoadingAnim(bool changeScene)
    {
        int progress = GameManager.Instance?.User?.GetDataModel<ChristmasOverModel>()?.GetActivityProgress() ?? 0;
        EventManager.ExecuteEvent(CHRISTMAS_PROGRESS_CHAGNE, progress);
        var model = ActivityManager.Instance?.GetController(ActivityType.ChristmasLogin, false)?.GetUserModel<ChristmasLoginActivityUserModel>();
        if (model is { isCanUpdateProgress: true }) EventManager.ExecuteEvent(CHRISTMAS_HIDE_TOPOBJECT, 0);
    }

    /// <summary>The Christmas cast members on the map put their default skins back on.</summary>
    public static void RecoverCharactorSkin()
    {
        if (MapManager.Current is not { } map) return;
        foreach (var id in _charactorsName) map.GetMapCharactorObject(id)?.SetSkin(0);
    }
}
