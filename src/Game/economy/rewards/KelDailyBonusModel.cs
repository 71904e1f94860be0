using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Social;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>One stored day of the sign-in calendar and its rewards.</summary>
public sealed class DailyRewardDataItem(int dayIndex, List<SystemAwardItem> reward)
{
    public readonly int _dayIndex = dayIndex;
    public readonly List<SystemAwardItem> _reward = reward;
}

/// <summary>
/// The player's daily-bonus state: the day of the sign-in sequence to claim next, when the bonus was last
/// claimed and whether today's tip was shown. Saved under "dailyBonus" and in the archive part of the daily bonus.
/// </summary>
public sealed class KelDailyBonusModel
{
    public const int CYCLE_COUNT = 5;
    public const int CYCLE_TIME = 72000;

    readonly UserModel _user;
    public int nextShowTime = -1;
    public long lastShowTime = -1;
    public int dayIndex = 1;
    public bool hasShowTipToday;
    public long lastShowTipTime = -1;
    readonly List<DailyRewardDataItem> _dailyRewardData = [];

    public KelDailyBonusModel(UserModel user) => _user = user;

    /// <summary>The day within the five-day cycle, 1 to 5.</summary>
    public int dayIndexInCycle => (dayIndex - 1) % CYCLE_COUNT + 1;

    static long ServerNow => TimeManager.Instance?.ServerTime ?? TimeUtil.GetUTCTimestamp(true);

    /// <summary>The development switches that make the bonus due every time; they count only in the Development profile.</summary>
    static bool AlwaysDue =>
        (GameManager.IsInstantiated && GameManager.IsCheat && CheatPanel.dailyBonusAlwaysOpen)
        || (GameBaseInit.Profile == BuildProfile.Development && GameBaseInit.Instance is { beOpenDailyWindow: true });

    /// <summary>Due once level 6 is passed and, after a claim, on a later server game day; a new day also re-arms the tip.</summary>
    public bool Check(int dayIndexArg)
    {
        if (AlwaysDue) return true;
        if (nextShowTime == -1) nextShowTime = _user.InstallTime + CommonConfig.Instance.dailyBonusTimeFirstDayMinutes * 60;
        if (CommonConfig.Instance.dailyBonuesEnableLevel >= _user.CurrMaxLevel) return false;
        if (ClaimedToday) return false;
        if (TimeManager.IsCrossDayServer(lastShowTipTime, false)) hasShowTipToday = false;
        return true;
    }

    /// <summary>Whether the bonus was claimed on the current server game day.</summary>
    public bool ClaimedToday => lastShowTime != -1 && !TimeManager.IsCrossDayServer(lastShowTime, false);

    /// <summary>Records a claim and credits the given rewards with the daily-bonus source.</summary>
    public void Claim(IReadOnlyList<SystemAwardItem>? rewards)
    {
        nextShowTime = (int)(TimeUtil.GetUTCTimestamp(true) + CYCLE_TIME);
        lastShowTime = ServerNow;
        lastShowTipTime = lastShowTime;
        foreach (var reward in rewards ?? []) _user.GetAward(reward, TrackGotSource.DailyBonus);
        dayIndex++;
        RunaSocial.Instance?.TryDailyBoundsIndexAchievement(dayIndex);
    }

    public void MarkHasShowTipToday()
    {
        hasShowTipToday = true;
        lastShowTipTime = ServerNow;
    }

    public void Reset()
    {
        nextShowTime = -1;
        lastShowTime = -1;
        dayIndex = 1;
        hasShowTipToday = false;
        lastShowTipTime = -1;
        _dailyRewardData.Clear();
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("nextShowTime", ArchiveNumber.Format(nextShowTime));
        json.Add("lastShowTime", ArchiveNumber.Format(lastShowTime));
        json.Add("dayIndex", ArchiveNumber.Format(dayIndex));
        json.Add("hasShowTipToday", hasShowTipToday ? "True" : "False");
        json.Add("lastShowTipTime", ArchiveNumber.Format(lastShowTipTime));
        var days = QDJSONObject.CreateList();
        foreach (var day in _dailyRewardData.Where(d => d._reward.Count > 0))
        {
            var entry = QDJSONObject.CreateDict();
            entry.Add("dayIndex", ArchiveNumber.Format(day._dayIndex));
            var rewards = QDJSONObject.CreateList();
            foreach (var reward in day._reward) rewards.Add(reward.SerializeToJson());
            entry.Add("rewards", rewards);
            days.Add(entry);
        }
        json.Add("dailyRewardData", days);
        return json;
    }

    /// <summary>Numbers and numeric texts read alike; missing keys take the creation values.</summary>
    public void DeserializeFromJson(QDJSONObject json)
    {
        nextShowTime = (int)Number(json, "nextShowTime", -1);
        lastShowTime = Number(json, "lastShowTime", -1);
        dayIndex = (int)Number(json, "dayIndex", 1);
        hasShowTipToday = json.Get("hasShowTipToday") is { } tip && (tip.s is { } text ? bool.TryParse(text, out bool b) && b : tip.b);
        lastShowTipTime = Number(json, "lastShowTipTime", -1);
        if (json.Get("dailyRewardData")?.list is not { Count: > 0 } days) return;
        _dailyRewardData.Clear();
        foreach (var day in days)
        {
            if (day == null) continue;
            var rewards = (day.Get("rewards")?.list ?? []).Where(r => r is { isDict: true }).Select(r => new SystemAwardItem(r!)).ToList();
            if (rewards.Count > 0) _dailyRewardData.Add(new DailyRewardDataItem((int)Number(day, "dayIndex", 0), rewards));
        }
    }

    /// <summary>A number or a numeric text; anything else present reads as 0.</summary>
    static long Number(QDJSONObject json, string key, long def)
    {
        if (json.Get(key) is not { isNull: false } value) return def;
        if (value.s is { } text) return ArchiveNumber.TryParse(text, out long parsed) ? parsed : 0;
        return value.l;
    }

    public string SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 0, false).AddAttr(nextShowTime).AddAttr(lastShowTime).AddAttr(dayIndex)
            .AddAttr(hasShowTipToday).AddAttr(lastShowTipTime).ToString();

    public void DeserializeFromVBO(string? text)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(text ?? "", 0, true);
        nextShowTime = vbo.GetSplitAttrInt(0, -1);
        lastShowTime = vbo.GetSplitAttrLong(1, -1);
        dayIndex = vbo.GetSplitAttrInt(2, 1);
        hasShowTipToday = vbo.GetSplitAttr(3) == "1";
        lastShowTipTime = vbo.GetSplitAttrLong(4, -1);
    }
}
