using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The Christmas calendar's saved state: days opened and claimed, whether a claim waits for its calendar, and which
/// day cutscenes have started. Only the base part travels in the archive value, so a model restored from it starts
/// again at day 1; a closed run whose close cutscene was triggered writes only the base part, cleared.
/// </summary>
public sealed class ChristmasLoginActivityUserModel : ActivityUserModel
{
    public const int DayCount = 14;

    public int mayGetCount = 1;
    public int alreadyGetCount;
    public bool isCanUpdateProgress;
    public readonly List<bool> cutsceneFinishStateList = [];

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        mayGetCount = 1;
        alreadyGetCount = 0;
        isCanUpdateProgress = false;
        cutsceneFinishStateList.Clear();
        cutsceneFinishStateList.AddRange(Enumerable.Repeat(false, DayCount));
    }

    /// <summary>Whether day <paramref name="day"/>'s cutscene has started; false for a day the list does not hold.</summary>
    public bool IsDayCutsceneStarted(int day) => day >= 1 && day <= cutsceneFinishStateList.Count && cutsceneFinishStateList[day - 1];

    /// <summary>Marks day <paramref name="day"/>'s cutscene started, growing the list when a save held fewer entries.</summary>
    public void MarkDayCutsceneStarted(int day)
    {
        if (day < 1) return;
        while (cutsceneFinishStateList.Count < day) cutsceneFinishStateList.Add(false);
        cutsceneFinishStateList[day - 1] = true;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("mayGetCount", mayGetCount);
        data.Add("alreadyGetCount", alreadyGetCount);
        data.Add("isCanUpdateProgress", isCanUpdateProgress);
        var list = QDJSONObject.CreateList();
        foreach (var started in cutsceneFinishStateList) list.Add(started);
        data.Add("cutSceneStateList", list);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        mayGetCount = data.GetInt("mayGetCount", 0);
        alreadyGetCount = data.GetInt("alreadyGetCount", 0);
        isCanUpdateProgress = data.GetBool("isCanUpdateProgress", false);
        cutsceneFinishStateList.Clear();
        if (data.Get("cutSceneStateList") is { isList: true } list)
            foreach (var entry in list.list!) cutsceneFinishStateList.Add(entry?.b ?? false);
    }
}
