using Platform;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The Halloween map's tie to the Halloween event: before the map's entry animation the map points follow the
/// event's period and win count (those not yet active off first, then the active ones on), C1 and C4 wear their
/// Halloween skin, and the progress is announced so the Halloween decor follows it.
/// </summary>
public sealed class HalloweenActivityMapController : Behaviour
{
    public const string HALLOWEEN_PROGRESS_CHAGNE_EVENT = "HALLOWEEN_PROGRESS_CHAGNE_EVENT";
    public const int HalloweenSkin = 3;
    public static readonly string[] _charactorsName = ["C1", "C4"];

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public HalloweenActivityMapController? instance; }

    /// <summary>The Halloween event's user model while it runs; the activity manager's by default.</summary>
    public Func<HalloweenActivityUserModel?> UserModel { get; set; } =
        () => ActivityManager.Instance?.GetUserModel<HalloweenActivityUserModel>(ActivityType.Halloween_Event_A);

    /// <summary>The Halloween table; the shared one by default.</summary>
    public Func<HalloweenActivityConfig> Config { get; set; } = () => HalloweenActivityConfig.Current;

    /// <summary>The map's points by name; the map manager's by default.</summary>
    public Func<IReadOnlyDictionary<string, MapPoint>?> Points { get; set; } = () => MapManager.Current?.MapPoints;

    /// <summary>Finds a character of the map; the map manager's by default.</summary>
    public Func<string, MapObject?> FindCharacter { get; set; } = name => MapManager.Current?.GetMapCharactorObject(name);

    public static HalloweenActivityMapController? Current => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        holder.Value.instance = this;
        EventManager.RegisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, BeforeEnterLoadingAnim);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, BeforeEnterLoadingAnim);
        if (holder.Value.instance == this) holder.Value.instance = null;
    }

    public void BeforeEnterLoadingAnim(bool changeScene)
    {
        if (UserModel() is not { } model) return;
        EventMapCharactors.JoinPoints(this);
        UpdateZuvorevIdlePoint(model.period, model.winCount);
        SetCharactorSkin();
        EventMapCharactors.Place(this, _charactorsName, FindCharacter);
        EventManager.ExecuteEvent(HALLOWEEN_PROGRESS_CHAGNE_EVENT, model.period, model.winCount);
    }

    public void UpdateZuvorevIdlePoint(int period, int winCount)
    {
        var points = Points() ?? new Dictionary<string, MapPoint>();
        var config = Config();
        Switch(points, config.GetUnActivePoints(period, winCount), false, "unActivePointsConfig{0}在MapManager里不存在");
        Switch(points, config.GetActivePoints(period, winCount), true, "activePointsConfig{0}在MapManager里不存在");
    }

    static void Switch(IReadOnlyDictionary<string, MapPoint> points, IEnumerable<string> names, bool enable, string missing)
    {
        foreach (var name in names)
        {
            if (points.TryGetValue(name, out var point)) point.Enable = enable;
            else QDDebug.LogErrorFormat(missing, name);
        }
    }

    public void SetCharactorSkin()
    {
        foreach (var name in _charactorsName)
        {
            if (FindCharacter(name) is { } character) character.SetSkin(HalloweenSkin);
            else QDDebug.LogErrorFormat("角色{0}在MapManager找不着", name);
        }
    }
}
