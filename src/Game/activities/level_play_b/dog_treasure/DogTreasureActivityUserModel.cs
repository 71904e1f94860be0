/*
 * Holds the dog-treasure counters between sessions and lends them to the controller's
 * CachedCounter, which reads and writes them through ICachedCountModel. The controller's Refresh
 * restarts the daily fields, and the main window reads the counts and flags to choose what it
 * shows. The state is saved in two forms, JSON by key and VBO by position, so a new field has to
 * be added to Reset and to both writers and both readers.
 */
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The dog-treasure event's saved state: bones counted and cached, rewards paid, the day's bones and its limit
/// window, and whether the main window has opened in this run. A closed run whose close cutscene was triggered
/// writes only the base part.
/// </summary>
public sealed class DogTreasureActivityUserModel : ActivityUserModel, ICachedCountModel
{
    /// <summary>
    /// Running total, not the progress shown: the window prints bonesCount % 5 + bonesCache, so 12
    /// counted and 4 cached reads "6/5".
    /// </summary>
    public int bonesCount;
    public int bonesCache;
    /// <summary>
    /// Selects the reward step as awardReceivedCount % 5, so after 7 payouts step 2 is next.
    /// </summary>
    public int awardReceivedCount;
    /// <summary>
    /// Marks the server day the daily fields belong to: Refresh stamps it when it zeroes them on a
    /// later day, not when a bone is won.
    /// </summary>
    public long lastPutDucksTime;
    public bool isOncePlayedLevel;
    public int ducksCountOneDay;
    public bool hasAlertedMaxBoneCount;
    /// <summary>
    /// Cleared whenever the main window shows, however it was opened, which stops the automatic
    /// opening for the rest of the run.
    /// </summary>
    public bool isFirstStart = true;

    int ICachedCountModel.CountedItems { get => bonesCount; set => bonesCount = value; }
    int ICachedCountModel.CachedItems { get => bonesCache; set => bonesCache = value; }
    int ICachedCountModel.RewardsPaid { get => awardReceivedCount; set => awardReceivedCount = value; }
    int ICachedCountModel.WonToday { get => ducksCountOneDay; set => ducksCountOneDay = value; }

    /// <summary>
    /// Both flags are required, so a closed run keeps its full record until the close cutscene is
    /// marked triggered.
    /// </summary>
    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        bonesCount = 0;
        bonesCache = 0;
        awardReceivedCount = 0;
        lastPutDucksTime = 0;
        isOncePlayedLevel = false;
        ducksCountOneDay = 0;
        hasAlertedMaxBoneCount = false;
        isFirstStart = true;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        // A true clear reaches only the base here; the event's own keys are still written unless
        // WritesBaseOnly holds.
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("bonesCount", bonesCount);
        data.Add("bonesCache", bonesCache);
        data.Add("awardReceivedCount", awardReceivedCount);
        data.Add("lastPutDucksTime", lastPutDucksTime);
        data.Add("isOncePlayedLevel", isOncePlayedLevel);
        data.Add("ducksCountOneDay", ducksCountOneDay);
        data.Add("hasAlertedMaxBoneCount", hasAlertedMaxBoneCount);
        data.Add("isFirstStart", isFirstStart);
        return data;
    }

    /// <summary>Missing keys read 0 or false, except "isFirstStart", which reads true.</summary>
    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        bonesCount = data.GetInt("bonesCount", 0);
        bonesCache = data.GetInt("bonesCache", 0);
        awardReceivedCount = data.GetInt("awardReceivedCount", 0);
        lastPutDucksTime = data.GetLong("lastPutDucksTime", 0);
        isOncePlayedLevel = data.GetBool("isOncePlayedLevel", false);
        ducksCountOneDay = data.GetInt("ducksCountOneDay", 0);
        hasAlertedMaxBoneCount = data.GetBool("hasAlertedMaxBoneCount", false);
        isFirstStart = data.GetBool("isFirstStart", true);
    }

    public override ArchivesVBO SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO());
        if (WritesBaseOnly) return vbo;
        // Positions 1 to 8 follow the base record at 0 and must match the indexes in
        // DeserializeFromVBO; inserting a field midway would shift every later value in existing
        // saves.
        return vbo.AddAttr(bonesCount).AddAttr(bonesCache).AddAttr(awardReceivedCount).AddAttr(lastPutDucksTime)
            .AddAttr(isOncePlayedLevel).AddAttr(ducksCountOneDay).AddAttr(hasAlertedMaxBoneCount).AddAttr(isFirstStart);
    }

    /// <summary>Resets, then reads each field by position; a missing or unreadable field keeps its reset value.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        // The current value is the fallback, so a base-only record, which ends at position 0,
        // changes none of these fields.
        bonesCount = vbo.GetSplitAttrInt(1, bonesCount);
        bonesCache = vbo.GetSplitAttrInt(2, bonesCache);
        awardReceivedCount = vbo.GetSplitAttrInt(3, awardReceivedCount);
        lastPutDucksTime = vbo.GetSplitAttrLong(4, lastPutDucksTime);
        isOncePlayedLevel = vbo.GetSplitAttrBool(5, isOncePlayedLevel);
        ducksCountOneDay = vbo.GetSplitAttrInt(6, ducksCountOneDay);
        hasAlertedMaxBoneCount = vbo.GetSplitAttrBool(7, hasAlertedMaxBoneCount);
        isFirstStart = vbo.GetSplitAttrBool(8, isFirstStart);
    }
}
