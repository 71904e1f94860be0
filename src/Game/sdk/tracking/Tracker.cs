using QDRuna.Utils;
using QDRuna.Board;
using LAnalytics;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;

namespace QDRuna.Sdk;

/// <summary>
/// The game log tracker: turns game happenings into game logs (an event name and a compact JSON object whose
/// keys are fixed per event) and hands each to the analytics log upload. Calls never report a result.
/// </summary>
public sealed partial class Tracker : QDTracker
{
    const string ObjectName = "Tracker";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder
    {
        public Tracker? instance;
    }

    /// <summary>The one tracker, made on a scene object of its own that survives scene loads; none while the game quits.</summary>
    public static new Tracker? Instance
    {
        get
        {
            if (Runtime.Current.IsQuitting) return null;
            var h = holder.Value;
            if (h.instance is { IsDestroyed: false } live) return live;
            var node = new GameObject(ObjectName);
            h.instance = node.AddComponent<Tracker>();
            DontDestroyOnLoad(node);
            return h.instance;
        }
    }

    public static bool IsInstantiated => holder.Value.instance is { IsDestroyed: false };

    public int confVersion
    {
        get => ConfVersion;
        set => ConfVersion = value;
    }

    /// <summary>The current level of the game manager, 0 when none is set or there is no game manager.</summary>
    public static int UserLevel => GameManager.Instance is { currLevel: var level and not -1 } ? level : 0;

    /// <summary>The current level, else the level after the highest passed one; 0 without a game manager or user.</summary>
    public static int UserMainLevel => GameManager.Instance switch
    {
        null => 0,
        { currLevel: var level and not -1 } => level,
        { User: { } user } => user.CurrMaxLevel + 1,
        _ => 0,
    };

    public static NetworkStatusConnectType NetStatus => NetworkStatus.ConnectType;

    public static int CurrSenceType => GameManager.Instance?.isLevelScene == true ? 0 : 1;

    public static int CurrLeftMoves => LevelController.Current?.level?.moves ?? -1;

    /// <summary>"use": an item spent on something; nothing for a count of 0.</summary>
    public void TrackItemUse(int item, int count, int total, int forItem, int forCount, TrackGotSource type)
    {
        if (count == 0) return;
        Send("use", ("items", item), ("count", count), ("page", (int)type), ("total", total), ("object", forItem),
            ("ocount", forCount), ("stage", UserLevel));
    }

    /// <summary>"gain": an item received; nothing for a count of 0.</summary>
    public void TrackItemGet(int itemId, int count, int total, TrackGotSource source)
    {
        if (count == 0) return;
        Send("gain", ("items", itemId), ("count", count), ("total", total), ("page", (int)source), ("stage", UserLevel));
    }

    public void TrackLevelStart(LevelModeInfo? info, int seedId)
        => Send("levelStart", ("level", UserLevel), ("seedId", seedId),
            ("playCount", GameManager.Instance?.CurrLevelStatus?.PlayCount ?? 0));

    /// <summary>"stage": the attempt's outcome with the activities running while it was played.</summary>
    public void TrackLevelDetail(LevelLog lvLog, LevelLogResult result)
    {
        int moveLeft = lvLog.moveStepLevelBeforeJammingTime >= 1 ? lvLog.moveStepLevelBeforeJammingTime : lvLog.moveStepLeft;
        var json = Log(("id", UserLevel), ("seedId", lvLog.seedId), ("result", (int)result),
            ("time", (int)(GameManager.Instance?.CurrLevelStatus?.PlayTime ?? 0)), ("playCount", lvLog.challengeCount),
            ("coinAward", lvLog.coinObtained), ("initMoves", lvLog.initMoves), ("moveLeft", moveLeft),
            ("revive", lvLog.addFiveStep));
        json.Add("activity", ActivityManager.Instance?.GetStartedActivityID() ?? "");
        Upload("stage", json);
    }

    /// <summary>"buildtask": a decor task built; nothing without a task or a skin group.</summary>
    public void TrackTaskBuild(TaskItem? task, string? skinId, int skinIndex, float time, bool skip)
    {
        if (task == null || string.IsNullOrEmpty(skinId)) return;
        Send("buildtask", ("areaid", AreaConfig.Current.GetItem(task.areaId)?.intID ?? 0), ("taskid", task.intID),
            ("skinid", skinIndex < 0 ? -999 : skinIndex + 1), ("skip", skip ? 1 : 0), ("build", task.buildForSkin ? 1 : 0));
    }

    public void TrackChangeBuild(SkinStatus skinStatus)
        => Send("buildchange", ("skinId", SkinConfig.Current.GetSkinItem(skinStatus.Id)?.intID ?? 0), ("skinIndex", skinStatus.CurrSkin));

    public void TrackShowPage(TrackGotSource page) => TrackShowPage((int)page);

    public void TrackShowPage(int page) => Send("page", ("id", page));

    public void TrackClickBtn(int id) => Send("click", ("id", id));

    /// <summary>The "click" id of each event's entry or card button, by the event's page.</summary>
    public static readonly IReadOnlyDictionary<TrackGotSource, int> EntryClickIds = new Dictionary<TrackGotSource, int>
    {
        [TrackGotSource.RiDoKitchenStreakActivity] = 1, [TrackGotSource.MusicShowActivity] = 2, [TrackGotSource.DogTreasureActivity] = 3,
        [TrackGotSource.HuntingActivity] = 4, [TrackGotSource.ManuscriptsActivity] = 5, [TrackGotSource.SeasonActivity] = 6,
        [TrackGotSource.StarterPack] = 7, [TrackGotSource.TurntableActivity] = 10, [TrackGotSource.SmallPlaneActivity] = 11,
        [TrackGotSource.FlowerPlantingActivity] = 12, [TrackGotSource.MiniTravelerActivity] = 13, [TrackGotSource.WhackMoleActivity] = 14,
        [TrackGotSource.SailingOnActivity] = 15, [TrackGotSource.PiggyBankActivity] = 16, [TrackGotSource.PremiumGiftActivity] = 17,
        [TrackGotSource.DiscountGiftActivity] = 18, [TrackGotSource.PetGiftActivity] = 19, [TrackGotSource.ParrotSeasonActivity] = 20,
    };

    /// <summary>An event's entry or card button was pressed: its "page", then its "click" when the event has a click id.</summary>
    public void TrackEntryClick(TrackGotSource page)
    {
        TrackShowPage(page);
        if (EntryClickIds.TryGetValue(page, out int id)) TrackClickBtn(id);
    }

    /// <summary>"guide": a tutorial step, numbered by the level it belongs to (level × 10 + step).</summary>
    public void TrackGuide(int id) => Send("guide", ("id", UserMainLevel * 10 + id));

    public void TrackSeason(int lv, int pay) => Send("pass", ("lv", lv), ("pay", pay));

    /// <summary>Hands an event to the base's queue, which sends nothing in this game.</summary>
    public void Track(string action, params string[] values) => Track(action, UserLevel, values);

    /// <summary>An event's opening goes to no analytics service in this game.</summary>
    public void TrackActivityOpen(string actName, string actId) { }

    void Send(string eventName, params (string key, int value)[] entries) => Upload(eventName, Log(entries));

    static QDJSONObject Log(params (string key, int value)[] entries)
    {
        var json = QDJSONObject.CreateDict();
        foreach (var (key, value) in entries) json.Add(key, value);
        return json;
    }

    static void Upload(string eventName, QDJSONObject json) => LogUploader.sendGameLog(eventName, json.ToString());
}
