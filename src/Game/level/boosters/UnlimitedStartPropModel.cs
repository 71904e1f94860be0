using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The timers of unlimited start props: per kind, the time until which the prop is free in every level. Time
/// won by setting the clock back is taken off, so a remaining time never grows.
/// </summary>
public sealed class UnlimitedStartPropModel : IDataModel
{
    public const string SERIALIZE_KEY_MAIN = "UnlimitedStartPropModel";
    public const string SERIALIZE_KEY_PROP_LIST = "propList";
    public const string SERIALIZE_KEY_TUTOR_SHOWED = "tutorialShowed";

    /// <summary>One kind's timer.</summary>
    public sealed class UnlimitedItemModel
    {
        public readonly StartPropType type;
        public double nextOverTime;
        public double lastRefreshTime;

        public UnlimitedItemModel(StartPropType kind)
        {
            type = kind;
            Reset();
        }

        /// <summary>Seconds left while the prop is free, else 0 (a stopped timer would otherwise answer about minus now).</summary>
        public double remainTime
        {
            get
            {
                TryCorrectTime();
                return Math.Max(0, nextOverTime - lastRefreshTime);
            }
        }

        public void Reset()
        {
            nextOverTime = 0;
            lastRefreshTime = TimeUtil.GetUTCTimestamp();
        }

        /// <summary>Ends a run-out or broken timer and moves the end back by any time the clock went back.</summary>
        public void TryCorrectTime()
        {
            double now = TimeUtil.GetUTCTimestamp();
            if (nextOverTime <= 0 || lastRefreshTime <= 0 || now > nextOverTime)
            {
                nextOverTime = 0;
                lastRefreshTime = now;
                return;
            }
            if (now < lastRefreshTime) nextOverTime -= lastRefreshTime - now;
            lastRefreshTime = now;
        }

        /// <summary>Adds to a running period or starts one now; a negative amount shortens it.</summary>
        public void AddTimeSeconds(int seconds)
        {
            TryCorrectTime();
            if (nextOverTime <= 0) nextOverTime = TimeUtil.GetUTCTimestamp();
            nextOverTime += seconds;
            TryCorrectTime();
        }

        public QDJSONObject SerializeToJson()
        {
            TryCorrectTime();
            var json = QDJSONObject.CreateDict();
            json.Add("nextOverTime", nextOverTime);
            json.Add("lastRefreshTime", lastRefreshTime);
            return json;
        }

        public void DeserializeFromJson(QDJSONObject json)
        {
            nextOverTime = json.GetDouble("nextOverTime", 0);
            lastRefreshTime = json.GetDouble("lastRefreshTime", 0);
            TryCorrectTime();
        }
    }

    Dictionary<StartPropType, UnlimitedItemModel> _props = [];
    UserModel? _userModel;

    public bool tutorialShowed { get; set; }

    public string GetMainKey() => SERIALIZE_KEY_MAIN;

    public DataModelPriority GetPriority() => DataModelPriority.High;

    public void SetUserModel(UserModel user) => _userModel = user;

    public void ChangeUID()
    {
        // The timers hold no player id: they stay as they are when another player signs in.
    }

    /// <summary>Not shown yet, and some kind is free right now.</summary>
    public bool CanShowTutor() => !tutorialShowed && _props.Values.Any(item => item.remainTime > 0);

    public void Reset()
    {
        tutorialShowed = false;
        _props = [];
        for (int kind = (int)StartPropType.Stripe; kind <= (int)StartPropType.DoublePlane; kind++)
            _props[(StartPropType)kind] = new UnlimitedItemModel((StartPropType)kind);
    }

    public UnlimitedItemModel? GetPropModel(StartPropType kind)
    {
        if (_props.TryGetValue(kind, out var item)) return item;
        QDDebug.LogError("[UnlimitedStartPropModel]GetPropModel:" + kind);
        return null;
    }

    /// <summary>Whole seconds left, 0 when the prop is not free; 64-bit, so no date overflows it.</summary>
    public long GetRemainTime(StartPropType kind)
    {
        if (_props.TryGetValue(kind, out var item)) return (long)Math.Truncate(item.remainTime);
        QDDebug.LogError("[UnlimitedStartPropModel]GetRemainTime:" + kind);
        return 0;
    }

    /// <summary>Adds unlimited seconds to a start prop; the player's own gain goes to the game log with the seconds left after it.</summary>
    public void AddTime(StartPropType kind, int seconds, TrackGotSource trackSource)
    {
        if (!_props.TryGetValue(kind, out var item))
        {
            QDDebug.LogError("[UnlimitedStartPropModel]AddTime:" + kind);
            return;
        }
        item.AddTimeSeconds(seconds);
        if (_userModel is { CurrUser: true })
            Sdk.Tracker.Instance?.TrackItemGet(Sdk.SDKDataExtra.GetSDKItemID(SysteItemType.UnlimitedStartProp, kind), seconds, (int)GetRemainTime(kind), trackSource);
    }

    /// <summary>Only the player's own model is saved.</summary>
    public QDJSONObject? SerializeToJson(UserDataSerializeType type)
    {
        if (_userModel is not { CurrUser: true }) return null;
        var list = QDJSONObject.CreateDict();
        foreach (var (kind, item) in _props) list.Add(ArchiveNumber.Format((int)kind), item.SerializeToJson());
        var json = QDJSONObject.CreateDict();
        json.Add(SERIALIZE_KEY_TUTOR_SHOWED, tutorialShowed);
        json.Add(SERIALIZE_KEY_PROP_LIST, list);
        return json;
    }

    public void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type)
    {
        if (_userModel is not { CurrUser: true } || jsonData.dict is not { Count: > 0 }) return;
        tutorialShowed = jsonData.GetBool(SERIALIZE_KEY_TUTOR_SHOWED, tutorialShowed);
        var list = jsonData.Get(SERIALIZE_KEY_PROP_LIST);
        if (list == null || list.isNull)
        {
            Platform.Log.Error("[UnlimitedStartPropModel:DeserializeFromJson]: json is null");
            return;
        }
        if (list.dict is not { } entries)
        {
            Platform.Log.Error("[UnlimitedStartPropModel:DeserializeFromJson]: json is not dic");
            return;
        }
        foreach (var (key, value) in entries)
        {
            if (!ArchiveNumber.TryParse(key, out int number))
            {
                QDDebug.LogError("[UnlimitedStartPropModel]DeserializeFromJson:" + key);
                continue;
            }
            if (!_props.TryGetValue((StartPropType)number, out var item))
            {
                QDDebug.LogError("[UnlimitedStartPropModel]DeserializeFromJson:" + (StartPropType)number);
                continue;
            }
            if (value is { isNull: false }) item.DeserializeFromJson(value);
        }
    }
}
