using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The find-ducks event's saved state: ducks counted and cached, rewards paid, the last daily reset, the day's
/// ducks and its limit alert. Only the base part travels in the archive value; a closed run whose close cutscene
/// was triggered writes only the base part, cleared.
/// </summary>
public sealed class FindDucksActivityUserModel : ActivityUserModel, ICachedCountModel
{
    public int ducksCount;
    public int ducksCache;
    public int awardReceivedCount;
    public long lastPutDucksTime;
    public bool isOncePlayedLevel;
    public int ducksCountOneDay;
    public bool hasAlertedMaxDuckCount;

    int ICachedCountModel.CountedItems { get => ducksCount; set => ducksCount = value; }
    int ICachedCountModel.CachedItems { get => ducksCache; set => ducksCache = value; }
    int ICachedCountModel.RewardsPaid { get => awardReceivedCount; set => awardReceivedCount = value; }
    int ICachedCountModel.WonToday { get => ducksCountOneDay; set => ducksCountOneDay = value; }

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        ducksCount = 0;
        ducksCache = 0;
        awardReceivedCount = 0;
        lastPutDucksTime = 0;
        isOncePlayedLevel = false;
        ducksCountOneDay = 0;
        hasAlertedMaxDuckCount = false;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("ducksCount", ducksCount);
        data.Add("ducksCache", ducksCache);
        data.Add("awardReceivedCount", awardReceivedCount);
        data.Add("lastPutDucksTime", lastPutDucksTime);
        data.Add("isOncePlayedLevel", isOncePlayedLevel);
        data.Add("ducksCountOneDay", ducksCountOneDay);
        data.Add("hasAlertedMaxDuckCount", hasAlertedMaxDuckCount);
        return data;
    }

    /// <summary>No data resets the model; otherwise each missing key reads 0 or false.</summary>
    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        ducksCount = data.GetInt("ducksCount", 0);
        ducksCache = data.GetInt("ducksCache", 0);
        awardReceivedCount = data.GetInt("awardReceivedCount", 0);
        lastPutDucksTime = data.GetLong("lastPutDucksTime", 0);
        isOncePlayedLevel = data.GetBool("isOncePlayedLevel", false);
        ducksCountOneDay = data.GetInt("ducksCountOneDay", 0);
        hasAlertedMaxDuckCount = data.GetBool("hasAlertedMaxDuckCount", false);
    }
}
