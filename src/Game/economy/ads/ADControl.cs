using System.Globalization;
using Pelk;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The one road to rewarded videos. It lives on the game manager's persistent object, created before the user
/// loads, because the user save reads and writes its ads record (<see cref="adUserModel"/>) through it. Places
/// with a configuration (<see cref="WatchVideoConfig"/>) have a daily cap and a reward; their daily counts live in
/// the preferences and start again on a new local date.
/// </summary>
public sealed partial class ADControl : Behaviour
{
    public const string UserModelKey = ADUserModel.UserKey;
    public const string IOSControlSaving = "ADControlSaving";
    public const string AD_Watch_Success = "AD_Watch_Success";
    public const string DataTimeKey = "ADControl_DataTime";
    public const string NoDate = "NULL";
    /// <summary>The built-in table of the configured places, read when the component is created.</summary>
    public const string WatchConfigResource = "GameConfig/ADControlWatchVideo";

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public ADControl? instance;
    }

    public static ADControl? Instance => live.Value.instance is { IsDestroyed: false } found ? found : null;

    public readonly ADUserModel adUserModel = new();
    public List<WatchVideoConfig> watchVideoConfigs = [];
    /// <summary>False after the SDK answered that the day's videos are used up; true again after any other answer.</summary>
    public bool BeServerHasWatchTime = true;
    /// <summary>Set from a video request until its answer is handled.</summary>
    public bool BeShowVideo;
    public bool checkNextDay = true;
    public DefaultAwardItem? awardItemByLevelStart, awardItemByLevelFail;
    /// <summary>The local time of the last daily reset; none before the first.</summary>
    DateTime? _nextDateTime;

    /// <summary>The SDK's ad road (position, answer); a test puts a scripted one in its place.</summary>
    public Action<int, Action<bool, PushType, AdPlayResultCode, float>?> AdService { get; set; } = PelkSDK.ShowAdAndVideo;

    protected override void Awake()
    {
        live.Value.instance = this;
        watchVideoConfigs = ReadWatchConfigs(Runtime.Resources.LoadText(WatchConfigResource));
        ReadData();
    }

    protected override void Update()
    {
        if (checkNextDay) CheckNextDay();
    }

    /// <summary>The configured places of a watch table ({"watchVideoConfigs": [rows]}); none for a missing or broken table.</summary>
    public static List<WatchVideoConfig> ReadWatchConfigs(string? text)
    {
        var rows = QDJSON.Deserialize(text)?.Get("watchVideoConfigs");
        if (rows is not { isList: true })
        {
            QDDebug.LogError("[ADControl] No video places in " + WatchConfigResource);
            return [];
        }
        return [.. rows.list!.Where(row => row is { isDict: true }).Select(row => WatchVideoConfig.FromJson(row!))];
    }

    void ReadData()
    {
        _nextDateTime = ParseDate(UPlayerUtils.GetString(DataTimeKey, NoDate));
        foreach (var config in watchVideoConfigs) config.saveShowTimes = GetWatchVideoSaveTimes(config.watchType);
    }

    /// <summary>A stored reset date, or none for "NULL" and for text that is no round-trip date.</summary>
    static DateTime? ParseDate(string text)
        => text != NoDate && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date) ? date : null;

    /// <summary>Starts the day's counts again when the local date differs from the last reset's (or none was stored).</summary>
    public void CheckNextDay()
    {
        checkNextDay = false;
        if (_nextDateTime is not { } last || last.Date != TimeUtil.LocalNow.Date) ResetData();
    }

    void ResetData()
    {
        var now = TimeUtil.LocalNow;
        _nextDateTime = now;
        var saved = new List<(string, object)> { (DataTimeKey, now.ToString("o", CultureInfo.InvariantCulture)) };
        foreach (var config in watchVideoConfigs)
        {
            config.saveShowTimes = 0;
            saved.Add((SaveTimesKey(config.watchType), 0));
        }
        UPlayerUtils.SaveAll(saved);
    }

    /// <summary>The daily reset, which also forgets the SDK's refusal for the day.</summary>
    public void ResetDataByDaily()
    {
        ResetData();
        BeServerHasWatchTime = true;
    }

    public WatchVideoConfig? GetWatchVideoConfig(WatchVideoType type) => watchVideoConfigs.FirstOrDefault(config => config.watchType == type);

    /// <summary>The cap when <paramref name="beMax"/>, else today's count; 0 for a place without configuration.</summary>
    public int GetWatchVideoShowTime(WatchVideoType type, bool beMax)
        => GetWatchVideoConfig(type) is { } config ? beMax ? config.MaxShowTimes : config.saveShowTimes : 0;

    /// <summary>
    /// Whether the place has used up its videos today: never while the SDK's refusal holds (it decides then), and
    /// always for a place without configuration, which has nothing to offer.
    /// </summary>
    public bool CheckWatchVideoShowTimeOver(WatchVideoType type)
    {
        if (!BeServerHasWatchTime) return false;
        return GetWatchVideoConfig(type) is not { } config || config.IsCapped;
    }

    /// <summary>The reward of one watched video of the place; empty without configuration.</summary>
    public List<DefaultAwardItem> GetWatchVideoReward(WatchVideoType type) => GetWatchVideoConfig(type)?.awardItems ?? [];

    static string SaveTimesKey(WatchVideoType type) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}_Time", IOSControlSaving, type.StoredName());

    public int GetWatchVideoSaveTimes(WatchVideoType type) => UPlayerUtils.GetInt(SaveTimesKey(type), 0);

    public void SetWatchVideoSaveTimes(WatchVideoType type, int times) => UPlayerUtils.Save(SaveTimesKey(type), times);

    /// <summary>Draws the start prop offered before a hard level.</summary>
    public void UpdateRewardItemByLevelStart() => awardItemByLevelStart = DrawReward(WatchVideoType.LevelStartProp);

    /// <summary>Draws the start prop offered after a failed attempt.</summary>
    public void UpdateRewardItemByLevelFail() => awardItemByLevelFail = DrawReward(WatchVideoType.LevelFailProp);

    /// <summary>One candidate drawn uniformly; none (with a log line) when the place offers nothing.</summary>
    DefaultAwardItem? DrawReward(WatchVideoType type)
    {
        var candidates = GetWatchVideoReward(type);
        if (candidates.Count == 0)
        {
            QDDebug.LogError("[ADControl] No start prop to offer for " + type);
            return null;
        }
        return candidates[SharedRandom.Range(0, candidates.Count)];
    }
}
